using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    // The library has no sensors, and a narrow-phase filter never sees kinematic bodies and reports
    // a false exit when a body falls asleep inside. So triggers are static bodies that collide with
    // nothing, and their overlaps are our own pass after the step, against bodies that move.
    private readonly List<Body3DRecord> _triggers = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private HashSet<TriggerPair3D> _overlaps = new();
    private HashSet<TriggerPair3D> _overlapsNow = new();
    private List<TriggerPair3D> _overlapList = new();
    private List<TriggerPair3D> _overlapListNow = new();

    private void UpdateTriggers()
    {
        _overlapsNow.Clear();
        _overlapListNow.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            var record = _triggers[i];
            if (record.Owner.Node.PoseVersion != record.SyncedPoseVersion) Teleport(record);
            // A trigger whose layer senses nothing (a surface that only answers rays) has nothing to test.
            if (CollisionMatrix.CollisionMask(record.Layer) == 0) continue;
            var trigger = record.Trigger!;
            var body = record.Body;
            var shape = (ColliderShape3D)body.Shapes[0];
            var box = shape.WorldBoundingBox;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, box);
            foreach (var candidate in _candidates)
            {
                if (candidate is not ColliderShape3D other) continue;
                var otherRecord = other.Record;
                if (otherRecord.Trigger != null || otherRecord.Owner == record.Owner) continue;
                if (otherRecord.Body.MotionType == MotionType.Static) continue;
                if (!CollisionMatrix.Collides(record.Layer, otherRecord.Layer)) continue;
                var pair = new TriggerPair3D(trigger, other.Collider);
                if (_overlapsNow.Contains(pair)) continue;

                var orientation = body.Orientation;
                var otherOrientation = otherRecord.Body.Orientation;
                var position = body.Position;
                var otherPosition = otherRecord.Body.Position;
                if (!NarrowPhase.Overlap(shape, other, orientation, otherOrientation, position, otherPosition)) continue;
                _overlapsNow.Add(pair);
                _overlapListNow.Add(pair);
            }
        }
        _candidates.Clear();

        foreach (var pair in _overlapListNow)
            if (!_overlaps.Contains(pair)) _events.Add(new TriggerEvent3D(entered: true, pair.Trigger, pair.Other));
        foreach (var pair in _overlapList)
            if (!_overlapsNow.Contains(pair)) _events.Add(new TriggerEvent3D(entered: false, pair.Trigger, pair.Other));

        (_overlaps, _overlapsNow) = (_overlapsNow, _overlaps);
        (_overlapList, _overlapListNow) = (_overlapListNow, _overlapList);
    }

    /// <summary>A collider leaving the world ends its overlaps: the other side hears an exit.</summary>
    private void EndTriggerPairs(Collider3D collider)
    {
        for (var i = _overlapList.Count - 1; i >= 0; i--)
        {
            var pair = _overlapList[i];
            if (!pair.Involves(collider)) continue;
            _overlapList.RemoveAt(i);
            _overlaps.Remove(pair);
            _events.Add(new TriggerEvent3D(entered: false, pair.Trigger, pair.Other));
        }
    }
}
