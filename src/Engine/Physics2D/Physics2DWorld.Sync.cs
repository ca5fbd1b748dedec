/*
 * Carries poses between scene nodes and library bodies on both sides of the library's step. Before
 * it, RefreshFilters and then SyncBeforeStep bring layers, scale and pose from the nodes into the
 * bodies; after it, WriteBack brings the poses of self-moving bodies back. The two directions are
 * kept apart by SyncedPoseVersion: a node whose PoseVersion differs from it was moved by something
 * else, so each path that matches node and body must store the version again.
 */
using System.Numerics;
using nkast.Aether.Physics2D;

namespace Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    /// <summary>
    /// The id settles equal depths, because List.Sort is unstable and would otherwise leave
    /// siblings in no fixed order.
    /// </summary>
    private static readonly Comparison<Body2DRecord> ParentsFirst = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);

    private readonly List<Body2DRecord> _writeBack = new();
    private int _matrixVersion;

    /// <summary>Layer bits and the collision matrix, for objects whose layer or matrix changed since the last step.</summary>
    private void RefreshFilters()
    {
        var matrixChanged = _matrixVersion != CollisionMatrix.Version;
        _matrixVersion = CollisionMatrix.Version;
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            // A changed matrix can alter the mask of any layer, so every record is then filtered
            // again.
            if (!matrixChanged && record.Layer == record.Owner.Layer) continue;
            // Set before the loop, since ApplyFilter reads the layer from the record.
            record.Layer = record.Owner.Layer;
            foreach (var collider in record.Colliders)
                foreach (var fixture in collider.Fixtures)
                    ApplyFilter(collider, fixture);
        }
    }

    /// <summary>Node to body: statics jump to their node, kinematics get the velocity that reaches it
    /// in one step, dynamics moved by game code take the new pose; then the gravity-scale forces.</summary>
    private void SyncBeforeStep(float dt)
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var body = record.Body;
            var node = record.Owner.Node;
            var moved = node.PoseVersion != record.SyncedPoseVersion;
            // Goes first, because Teleport and Drive mark the pose as synced.
            if (moved) RefreshScale(record);

            switch (record.BodyType)
            {
                case BodyType2D.Static:
                    if (moved) Teleport(record);
                    break;
                case BodyType2D.Kinematic:
                    if (moved) Drive(record, dt);
                    else if (record.Driven) Stop(record);
                    break;
                default:
                    if (moved) Teleport(record);
                    var scale = record.RigidBody!.GravityScale;
                    // ApplyBodySettings turns library gravity off for any scale but 1. Scale 0.5
                    // on mass 2 under -9.81 gives a force of -9.81, an acceleration of -4.905.
                    // Sleeping bodies are skipped because a force would wake them.
                    if (scale != 1f && scale != 0f && body.Awake) body.ApplyForce(gravity * (body.Mass * scale));
                    break;
            }
        }
    }

    /// <summary>Body to node for everything that moved on its own, parents before children so that
    /// writing a parent does not shift a child already written.</summary>
    private void WriteBack()
    {
        _writeBack.Clear();
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var body = record.Body;
            // A driven kinematic is left out: its node already holds the pose it was sent to.
            var movesItself = record.BodyType switch
            {
                BodyType2D.Dynamic => body.Awake,
                BodyType2D.Kinematic => !record.Driven && (body.LinearVelocity != default || body.AngularVelocity != 0f),
                _ => false,
            };
            if (!movesItself) continue;
            record.Depth = DepthOf(record.Owner.Node);
            _writeBack.Add(record);
        }
        if (_writeBack.Count > 1) _writeBack.Sort(ParentsFirst);

        for (var i = 0; i < _writeBack.Count; i++)
        {
            var record = _writeBack[i];
            var node = record.Owner.Node;
            var position = record.Body.Position;
            node.Position = new Vector3(position.X, position.Y, node.Position.Z);
            var turn = AetherMath.WrapAngle(record.Body.Rotation - AetherMath.PlanarAngle(node));
            // The turn is multiplied on the left, so it acts about Z after the node's existing
            // rotation and keeps any tilt out of the plane.
            if (MathF.Abs(turn) > 1e-6f) node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * node.Rotation;
            // Read after both writes, or the next step would take them for a move by game code and
            // teleport the body.
            record.SyncedPoseVersion = node.PoseVersion;
        }
        _writeBack.Clear();
    }

    private static void Teleport(Body2DRecord record)
    {
        var node = record.Owner.Node;
        record.Body.SetTransform(node.Position.XY().ToAether(), AetherMath.PlanarAngle(node));
        record.SyncedPoseVersion = node.PoseVersion;
    }

    /// <summary>A kinematic body moves by velocity, so that what it pushes keeps the push.</summary>
    private static void Drive(Body2DRecord record, float dt)
    {
        var body = record.Body;
        var node = record.Owner.Node;
        var target = node.Position.XY();
        var step = target - body.Position.ToNumerics();
        var turn = AetherMath.WrapAngle(AetherMath.PlanarAngle(node) - body.Rotation);
        // The library clamps a step's travel; a longer jump is a teleport.
        if (step.Length() > Settings.MaxTranslation * 0.9f || MathF.Abs(turn) > Settings.MaxRotation * 0.9f)
        {
            Teleport(record);
            // Clears velocity left from an earlier drive, which would carry the body off its new
            // pose.
            Stop(record);
            return;
        }
        // A step of 0.1 with dt 0.02 gives 5 units per second, which covers 0.1 in the coming
        // step; dt must not be zero.
        body.LinearVelocity = (step / dt).ToAether();
        body.AngularVelocity = turn / dt;
        record.Driven = true;
        record.SyncedPoseVersion = node.PoseVersion;
    }

    private static void Stop(Body2DRecord record)
    {
        record.Body.LinearVelocity = default;
        record.Body.AngularVelocity = 0f;
        record.Driven = false;
    }

    private void RefreshScale(Body2DRecord record)
    {
        var scale = record.Owner.Node.LossyScale.XY();
        if (scale == record.SyncedScale) return;
        // Stored before the rebuild, because CreateFixtures sizes the shapes by it; the mass
        // follows, as it is spread over the new areas.
        record.SyncedScale = scale;
        foreach (var collider in record.Colliders)
        {
            DestroyFixtures(collider);
            CreateFixtures(collider);
        }
        ApplyMass(record);
    }

    /// <summary>
    /// Counts ancestors: 0 for a root, 2 for a grandchild.
    /// </summary>
    private static int DepthOf(Node node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent != null; parent = parent.Parent) depth++;
        return depth;
    }
}
