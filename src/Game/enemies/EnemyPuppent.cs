using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.Services;

/// <summary>
/// A ragdoll on its own, kept in the stage's plane: whatever touches it is logged, marked with a
/// cube where it touched, and sends every bone off along the contact's normal.
/// </summary>
public sealed class EnemyPuppent : Behaviour
{
    private const float PushSpeed = 25f;

    public List<RigidBody3D> Rigidbodies = new();

    protected override void OnCreate()
    {
        Rigidbodies = SceneObject.GetComponentsInSubtree<RigidBody3D>();
        for (var i = 0; i < Rigidbodies.Count; i++) Rigidbodies[i].Freeze = FreezeAxes3D.PositionZ;
    }

    protected override void OnContactBegin2D(Contact2D contact)
    {
        Scene.Log.Info(contact.Other.Name);
        Primitives.Create(Scene, MeshKind.Cube, new Vector3(contact.Point, 0f));
        var normal = contact.Normal;
        var velocity = new Vector3(normal.X * PushSpeed, normal.Y * PushSpeed, 0f);
        for (var i = 0; i < Rigidbodies.Count; i++) Rigidbodies[i].Velocity = velocity;
    }
}
