using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// The world's entry for one scene object: its library body, the body component if any, and its
/// colliders. A collider without a body component sits on a static entry of its own object.
/// </summary>
internal sealed class Body2DRecord
{
    public Body2DRecord(Physics2DWorld world, SceneObject owner, Body body)
    {
        World = world;
        Owner = owner;
        Body = body;
    }

    public Physics2DWorld World { get; }
    public SceneObject Owner { get; }
    public Body Body { get; }

    /// <summary>Order of joining the world (a kept body that comes back takes a new one), for a stable order of work.</summary>
    public int Id { get; set; }

    public RigidBody2D? RigidBody { get; set; }
    public List<Collider2D> Colliders { get; } = new(2);

    /// <summary>The node's pose version when body and node last agreed.</summary>
    public int SyncedPoseVersion { get; set; }
    public Vector2 SyncedScale { get; set; }
    public int Layer { get; set; }

    /// <summary>A kinematic body carried towards its node's new pose in the last step.</summary>
    public bool Driven { get; set; }

    /// <summary>Node depth, refreshed before write-back so that parents are written before children.</summary>
    public int Depth { get; set; }

    /// <summary>Bumped whenever the record's fixtures, their filters or trigger flags change.</summary>
    public int ShapeVersion { get; set; } = 1;

    /// <summary>Pose and shape version at the last trigger pass, to tell whether the record moved since.</summary>
    public AetherVector2 TriggerPassPosition { get; set; }
    public float TriggerPassRotation { get; set; }
    public int TriggerPassShapeVersion { get; set; }

    /// <summary>Moved, reshaped or refiltered since the trigger pass before this one.</summary>
    public bool MovedForTriggers { get; set; }

    public BodyType2D BodyType => RigidBody?.BodyType ?? BodyType2D.Static;
    public bool IsEmpty => RigidBody == null && Colliders.Count == 0;
}
