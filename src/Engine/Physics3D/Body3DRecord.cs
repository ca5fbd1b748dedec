using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics3D;

/// <summary>
/// The world's entry for one library body: an object's body component with its solid colliders,
/// an object's solid colliders without a body component (static), or one trigger collider (static,
/// following its node). The library body sits at the node's pose shifted by the shapes' centre of
/// mass, so that it turns about its true centre.
/// </summary>
internal sealed class Body3DRecord
{
    public Body3DRecord(Physics3DWorld world, SceneObject owner, RigidBody body, int id, Collider3D? trigger)
    {
        World = world;
        Owner = owner;
        Body = body;
        Id = id;
        Trigger = trigger;
    }

    public Physics3DWorld World { get; }
    public SceneObject Owner { get; }
    public RigidBody Body { get; }
    public int Id { get; }

    /// <summary>Set for a trigger's own record, which holds only that collider.</summary>
    public Collider3D? Trigger { get; }

    public RigidBody3D? RigidBody { get; set; }
    public List<Collider3D> Colliders { get; } = new();

    /// <summary>Where the library body sits relative to the node, in the node's axes (scale applied).</summary>
    public Vector3 CentreOfMass { get; set; }

    public int SyncedPoseVersion { get; set; }
    public Vector3 SyncedScale { get; set; }
    public int Layer { get; set; }

    /// <summary>The body followed its node in the last step (kinematic by velocity).</summary>
    public bool Posed { get; set; }

    /// <summary>
    /// The velocity of the pose while posed: the node's last move over the steps it took (a frame
    /// may hold several steps and move the node once), zero once the pose stands still.
    /// The body takes it when posing stops.
    /// </summary>
    public Vector3 PoseVelocity { get; set; }

    public Vector3 PoseAngularVelocity { get; set; }

    /// <summary>Posed steps in a row in which the node did not move.</summary>
    public int StillSteps { get; set; }

    public int Depth { get; set; }

    /// <summary>The pose driver found above the body, valid while the scene's structure version is <see cref="DriverVersion"/>.</summary>
    public IPoseDriver? Driver { get; set; }
    public int DriverVersion { get; set; } = -1;

    /// <summary>Records joined to this one by a built joint that keeps the two from colliding.</summary>
    public List<Body3DRecord> Jointed { get; } = new();

    public bool IsEmpty => RigidBody == null && Colliders.Count == 0;

    public Vector3 BodyPositionFor(Node node) => node.Position + Vector3.Transform(CentreOfMass, node.Rotation);
}
