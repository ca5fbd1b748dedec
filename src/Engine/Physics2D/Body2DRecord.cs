using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// The world's entry for one scene object: its library body, the body component if any, and its
/// colliders. A collider without a body component sits on a static entry of its own object.
/// </summary>
internal sealed class Body2DRecord
{
    public Body2DRecord(Physics2DWorld world, SceneObject owner, Body body, int id)
    {
        World = world;
        Owner = owner;
        Body = body;
        Id = id;
    }

    public Physics2DWorld World { get; }
    public SceneObject Owner { get; }
    public Body Body { get; }

    /// <summary>Creation order, for a stable order of work.</summary>
    public int Id { get; }

    public RigidBody2D? RigidBody { get; set; }
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>The node's pose version when body and node last agreed.</summary>
    public int SyncedPoseVersion { get; set; }
    public Vector2 SyncedScale { get; set; }
    public int Layer { get; set; }

    /// <summary>A kinematic body carried towards its node's new pose in the last step.</summary>
    public bool Driven { get; set; }

    /// <summary>Node depth, refreshed before write-back so that parents are written before children.</summary>
    public int Depth { get; set; }

    public BodyType2D BodyType => RigidBody?.BodyType ?? BodyType2D.Static;
    public bool IsEmpty => RigidBody == null && Colliders.Count == 0;
}
