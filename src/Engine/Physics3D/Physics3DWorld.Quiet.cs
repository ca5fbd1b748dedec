using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private readonly List<IDynamicTreeProxy> _wakeCandidates = new();

    /// <summary>
    /// While nothing moves under physics (every body posed, asleep or static), the library's step
    /// would only carry the posed bodies onto their poses. Those steps are done here directly, which
    /// is the whole cost of standing enemies, unless a posed body reaches a sleeping one that the
    /// library would have to wake. The same rule holds in the window and headless.
    /// </summary>
    private bool TryQuietStep(float dt)
    {
        var anyPosedMoving = false;
        var anyAsleep = false;
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (record.RigidBody == null) continue;
            if (!record.Posed)
            {
                if (record.Body.IsActive) return false;
                anyAsleep = true;
                continue;
            }
            if (record.Body.Velocity != JVector.Zero || record.Body.AngularVelocity != JVector.Zero) anyPosedMoving = true;
        }
        // Before the first death there is nobody asleep to reach.
        if (anyPosedMoving && anyAsleep && PosedBodyReachesSleepingOne(dt)) return false;

        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (!record.Posed) continue;
            var body = record.Body;
            if (body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero) continue;
            Teleport(record);
        }
        return true;
    }

    private bool PosedBodyReachesSleepingOne(float dt)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (!record.Posed) continue;
            var body = record.Body;
            var reach = body.Velocity * dt;
            var shapes = body.Shapes;
            for (var s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                var box = shape.WorldBoundingBox;
                // Where the shape goes this step, with room for its turn.
                var margin = new JVector(MathF.Abs(reach.X), MathF.Abs(reach.Y), MathF.Abs(reach.Z)) + new JVector(0.05f);
                box.Min -= margin;
                box.Max += margin;
                _wakeCandidates.Clear();
                _world.DynamicTree.Query(_wakeCandidates, box);
                for (var c = 0; c < _wakeCandidates.Count; c++)
                {
                    if (_wakeCandidates[c] is not ColliderShape3D other) continue;
                    var otherRecord = other.Record;
                    if (otherRecord.RigidBody == null || otherRecord.Posed) continue;
                    if (!_world.BroadPhaseFilter!.Filter(shape, other)) continue;
                    _wakeCandidates.Clear();
                    return true;
                }
            }
        }
        _wakeCandidates.Clear();
        return false;
    }
}
