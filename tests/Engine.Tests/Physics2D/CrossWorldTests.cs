/*
 * Drops a 3D rigid body that carries a 2D static trigger as a child node, so the 2D world must
 * follow a node that the 3D simulation moves.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Engine.Tests.Physics2D;

public class CrossWorldTests
{
    [Fact]
    public void StaticTriggerPinnedToAFallingRagdollBone_EntersTheKinematicPartItLandsOn()
    {
        var scene = Physics2DScene.Create();
        var bone = scene.CreateObject("RagdollRoot");
        bone.Node.Position = new Vector3(0f, 3f, 0f);
        bone.AddComponent(new RigidBody3D());
        bone.AddComponent(new SphereCollider3D { Radius = 0.2f });
        var part = scene.Box("DeadPart", new Vector2(0f, 3f), new Vector2(0.4f, 0.4f), BodyType2D.Static);
        part.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        part.Node.SetParent(bone.Node);
        var living = scene.Box("LivingPart", new Vector2(0f, 0f), new Vector2(1f, 1f), BodyType2D.Kinematic);
        var livingLog = living.AddComponent<Physics2DLog>();

        // The scene has no floor, so the bone falls past y = 0.7, where the two boxes' half
        // heights of 0.2 and 0.5 first meet.
        scene.Run(1f);

        Assert.True(bone.Node.Position.Y < 0.5f);
        Assert.Same(part.GetComponent<Collider2D>(), Assert.Single(livingLog.Entered));
    }
}
