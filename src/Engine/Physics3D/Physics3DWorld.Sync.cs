using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private static readonly Comparison<Body3DRecord> ParentsFirst = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);

    /// <summary>Steps without a node move after which a pose counts as standing still (0.1 s at 60 steps/s).</summary>
    private const int StillPoseSteps = 6;

    private readonly List<Body3DRecord> _writeBack = new();

    private void RefreshLayers()
    {
        for (var i = 0; i < _records.Count; i++) _records[i].Layer = _records[i].Owner.Layer;
    }

    /// <summary>
    /// Node to body. Posed bodies become kinematic and get the velocities that reach their node's pose
    /// in one step, so that their motion carries over when posing stops; static bodies and dynamic
    /// bodies moved by game code jump to their node.
    /// </summary>
    private void SyncBeforeStep(float dt)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var node = record.Owner.Node;
            var moved = node.PoseVersion != record.SyncedPoseVersion;
            if (moved && Vector3.Abs(node.LossyScale) != record.SyncedScale)
            {
                record.SyncedScale = Vector3.Abs(node.LossyScale);
                TearDownJointsOf(record);
                RebuildShapes(record);
                moved = false;
            }

            var settings = record.RigidBody;
            if (settings == null)
            {
                if (moved) Teleport(record);
                continue;
            }

            var posed = IsPosed(record, settings);
            if (posed != record.Posed)
            {
                record.Posed = posed;
                var body = record.Body;
                body.MotionType = posed ? MotionType.Kinematic : MotionType.Dynamic;
                body.SetActivationState(true);
                if (!posed)
                {
                    body.Velocity = record.PoseVelocity.ToJitter();
                    body.AngularVelocity = record.PoseAngularVelocity.ToJitter();
                }
                record.PoseVelocity = Vector3.Zero;
                record.PoseAngularVelocity = Vector3.Zero;
                record.StillSteps = 0;
            }
            if (posed)
            {
                settings.DropPendingImpulses();
                Drive(record, dt, moved);
            }
            else
            {
                if (moved) Teleport(record);
                settings.ApplyPendingImpulses();
                SweepIfFast(record, settings);
            }
        }
    }

    /// <summary>
    /// Continuous parts are swept only in steps they start fast enough to cross the thinnest plank: the
    /// library's sweeps cost even for slow parts, and a slow part cannot tunnel.
    /// </summary>
    private static void SweepIfFast(Body3DRecord record, RigidBody3D settings)
    {
        var body = record.Body;
        var fast = settings.CollisionDetection != CollisionDetection3D.Discrete
            && body.Velocity.LengthSquared() > SweepSpeed * SweepSpeed;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
    }

    /// <summary>Body to node for dynamic bodies awake in the library, parents before children.</summary>
    private void WriteBack()
    {
        _writeBack.Clear();
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (record.RigidBody == null || record.Posed || !record.Body.IsActive) continue;
            record.Depth = DepthOf(record.Owner.Node);
            _writeBack.Add(record);
        }
        if (_writeBack.Count > 1) _writeBack.Sort(ParentsFirst);

        for (var i = 0; i < _writeBack.Count; i++)
        {
            var record = _writeBack[i];
            var node = record.Owner.Node;
            var rotation = record.Body.Orientation.ToNumerics();
            node.Rotation = rotation;
            node.Position = record.Body.Position.ToNumerics() - Vector3.Transform(record.CentreOfMass, rotation);
            record.SyncedPoseVersion = node.PoseVersion;
        }
        _writeBack.Clear();
    }

    /// <summary>The posed rule: the body's own switch, or the nearest pose driver on its object or above.</summary>
    private static bool IsPosed(Body3DRecord record, RigidBody3D body)
    {
        if (body.IsKinematic) return true;
        var version = body.Scene.StructureVersion;
        if (record.DriverVersion != version)
        {
            record.Driver = body.SceneObject.GetComponentInAncestors<IPoseDriver>();
            record.DriverVersion = version;
        }
        var driver = record.Driver;
        if (driver is Component { IsActiveAndEnabled: false }) return false;
        return driver is { IsPosing: true };
    }

    /// <summary>
    /// The body jumps to its node's pose. Each of the library's pose setters moves the body's shapes in
    /// its tree, so the position is written straight into the body and goes along with the orientation's move.
    /// </summary>
    private static void Teleport(Body3DRecord record)
    {
        var node = record.Owner.Node;
        var body = record.Body;
        body.Data.Position = record.BodyPositionFor(node).ToJitter();
        body.Orientation = node.Rotation.ToJitter();
        record.SyncedPoseVersion = node.PoseVersion;
    }

    /// <summary>Velocities that carry the kinematic body onto its node's pose within this step.</summary>
    private static void Drive(Body3DRecord record, float dt, bool nodeMoved)
    {
        var body = record.Body;
        var node = record.Owner.Node;
        var inverseDt = 1f / dt;
        var velocity = (record.BodyPositionFor(node) - body.Position.ToNumerics()) * inverseDt;

        var turn = node.Rotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sine = axis.Length();
        var angularVelocity = sine < 1e-7f ? Vector3.Zero : axis * (2f * MathF.Atan2(sine, turn.W) / sine * inverseDt);

        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        // A sleeping body would not move by its velocity.
        if (!body.IsActive && (velocity != Vector3.Zero || angularVelocity != Vector3.Zero)) body.SetActivationState(true);
        record.SyncedPoseVersion = node.PoseVersion;

        if (nodeMoved)
        {
            // A frame of several steps moves the node once: spread the motion over the steps it took.
            var steps = record.StillSteps < StillPoseSteps ? record.StillSteps + 1 : 1;
            record.PoseVelocity = velocity / steps;
            record.PoseAngularVelocity = angularVelocity / steps;
            record.StillSteps = 0;
        }
        else if (++record.StillSteps >= StillPoseSteps)
        {
            record.PoseVelocity = Vector3.Zero;
            record.PoseAngularVelocity = Vector3.Zero;
        }
    }

    private static int DepthOf(Node node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent != null; parent = parent.Parent) depth++;
        return depth;
    }
}
