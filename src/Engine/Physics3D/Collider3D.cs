using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

/// <summary>
/// A 3D collider on a scene object (metres; the node's scale applies along the node's axes). It
/// joins the scene's <see cref="Physics3DWorld"/> when enabled and active in the hierarchy and leaves
/// at once when disabled, deactivated or destroyed. A solid collider is part of the
/// <see cref="RigidBody3D"/> on the same object, or static without one. A trigger senses the
/// moving bodies (dynamic or kinematic) that overlap it and never blocks anything; it follows its node.
/// </summary>
public abstract class Collider3D : Component
{
    private bool _isTrigger;
    private Vector3 _offset;
    private Quaternion _rotation = Quaternion.Identity;
    private float _friction = 0.5f;
    private float _bounciness;

    internal Body3DRecord? Record { get; set; }

    /// <summary>Switchable at any time; the collider rejoins the world as the other kind at once.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Rejoin();
        }
    }

    /// <summary>Centre of the shape in the node's local space, metres before scale.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { _offset = value; Rejoin(); }
    }

    /// <summary>Turn of the shape relative to the node (capsules lie along the shape's local y).</summary>
    public Quaternion Rotation
    {
        get => _rotation;
        set { _rotation = Quaternion.Normalize(value); Rejoin(); }
    }

    /// <summary>Friction coefficient of the body this collider belongs to (its first solid collider decides).</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); if (Record != null) Physics3DWorld.ApplySurface(Record); }
    }

    /// <summary>Restitution from 0 to 1 of the body this collider belongs to (its first solid collider decides).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); if (Record != null) Physics3DWorld.ApplySurface(Record); }
    }

    public bool IsInWorld => Record != null;

    /// <summary>The body component on this collider's object while both are in the world, else null.</summary>
    public RigidBody3D? AttachedBody => Record == null ? null : Record.RigidBody ?? Record.World.BodyOf(SceneObject);

    /// <summary>The shape centred on the collider's own origin, sizes scaled by <paramref name="scale"/> (absolute node scale).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Leaves and joins again after a setting that shapes the body changed; joints on the
    /// body come apart and are built again from the pose of the next step.</summary>
    protected void Rejoin()
    {
        var world = Record?.World;
        if (world == null) return;
        world.RemoveCollider(this);
        world.AddCollider(this);
    }

    protected internal override void OnEnabled() => Scene.GetSystem<Physics3DWorld>().AddCollider(this);

    protected internal override void OnDisabled() => Record?.World.RemoveCollider(this);

    private protected static float Largest(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
