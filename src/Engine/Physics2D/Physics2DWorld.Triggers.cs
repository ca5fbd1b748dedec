using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    // The library makes no contact at all between two non-dynamic bodies, sensors included, so a
    // static trigger riding a moving node would never notice a kinematic collider. Every trigger
    // overlap is therefore our own pass after the step, against solid colliders of any body type.
    // An overlap between two colliders that both stood still since the last pass stands as it was,
    // so only pairs with a side that moved are tested again. Most pieces the tree hands a trigger are
    // other triggers (a dead enemy's parts lie on one another), so a trigger piece first goes through
    // the solid pieces alone, with the tree's own boxes: when that finds at most one new pair, the tree
    // would have found the same; only two or more need the tree, whose order the reports keep.
    private readonly List<Collider2D> _triggers = new();
    private readonly List<SolidBox2D> _solidBoxes = new();
    private readonly QueryReportFixtureDelegate _triggerCallback;
    private HashSet<TriggerPair2D> _overlaps = new();
    private HashSet<TriggerPair2D> _overlapsNow = new();
    private List<TriggerPair2D> _overlapList = new();
    private List<TriggerPair2D> _overlapListNow = new();

    private Collider2D? _probeTrigger;
    private bool _probeMoved;
    private int _triggerMatrixVersion = -1;
    private DistanceProxy _probeProxy;
    private AetherTransform _probeTransform;

    private void UpdateTriggers()
    {
        _overlapsNow.Clear();
        _overlapListNow.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            var record = _triggers[i].Record!;
            // A trigger on a node that the write-back (or the other world) just moved must test where it is now.
            if (record.BodyType == BodyType2D.Static && record.Owner.Node.PoseVersion != record.SyncedPoseVersion) Teleport(record);
        }
        var anyMoved = MarkMovedRecords();
        CarryStillOverlaps();
        if (anyMoved) GatherSolidBoxes();

        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var record = trigger.Record!;
            _probeMoved = record.MovedForTriggers;
            if (!_probeMoved && !anyMoved) continue;
            record.Body.GetTransform(out _probeTransform);
            _probeTrigger = trigger;
            for (var f = 0; f < trigger.Fixtures.Count; f++)
            {
                var shape = trigger.Fixtures[f].Shape;
                var proxies = trigger.Proxies[f];
                for (var child = 0; child < proxies.Length; child++)
                {
                    _probeProxy = proxies[child];
                    shape.ComputeAABB(out var box, ref _probeTransform, child);
                    ProbePiece(box);
                }
            }
        }
        _probeTrigger = null;
        _probeProxy = default;
        _solidBoxes.Clear();

        foreach (var pair in _overlapListNow)
            if (!_overlaps.Contains(pair)) _events.Add(PhysicsEvent2D.Trigger(PhysicsEventKind2D.TriggerEnter, pair.Trigger, pair.Other));
        foreach (var pair in _overlapList)
            if (!_overlapsNow.Contains(pair)) _events.Add(PhysicsEvent2D.Trigger(PhysicsEventKind2D.TriggerExit, pair.Trigger, pair.Other));

        (_overlaps, _overlapsNow) = (_overlapsNow, _overlaps);
        (_overlapList, _overlapListNow) = (_overlapListNow, _overlapList);
    }

    private bool OnTriggerCandidate(Fixture fixture)
    {
        var trigger = _probeTrigger!;
        if (fixture.Tag is not Collider2D other || other.IsTrigger || other.Record == trigger.Record) return true;
        // Both still: the pair was carried over as it stood.
        if (!_probeMoved && !other.Record!.MovedForTriggers) return true;
        if (!CollisionMatrix.Collides(trigger.Record!.Layer, other.Record!.Layer)) return true;
        var pair = new TriggerPair2D(trigger, other);
        if (_overlapsNow.Contains(pair) || !ProbeOverlaps(other, other.Fixtures.IndexOf(fixture))) return true;
        _overlapsNow.Add(pair);
        _overlapListNow.Add(pair);
        return true;
    }

    /// <summary>Whether any piece of the solid collider's fixture overlaps the probe piece.</summary>
    private bool ProbeOverlaps(Collider2D other, int fixtureIndex)
    {
        other.Record!.Body.GetTransform(out var otherTransform);
        var proxies = other.Proxies[fixtureIndex];
        for (var child = 0; child < proxies.Length; child++)
            if (ShapeOverlap.Test(_probeProxy, _probeTransform, proxies[child], otherTransform)) return true;
        return false;
    }

    /// <summary>The tree's boxes of every solid piece, as the tree has them for this pass's queries.</summary>
    private void GatherSolidBoxes()
    {
        _solidBoxes.Clear();
        var broadPhase = _world.ContactManager.BroadPhase;
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            for (var c = 0; c < record.Colliders.Count; c++)
            {
                var collider = record.Colliders[c];
                if (collider.IsTrigger) continue;
                for (var f = 0; f < collider.Fixtures.Count; f++)
                {
                    var fixture = collider.Fixtures[f];
                    for (var p = 0; p < fixture.ProxyCount; p++)
                    {
                        broadPhase.GetFatAABB(fixture.Proxies[p].ProxyId, out var box);
                        _solidBoxes.Add(new SolidBox2D(box, collider, f));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Finds the probe piece's new pairs: the solid pieces of other records on layers it senses, whose
    /// tree box meets the probe's, with one side moved, and whose shape overlaps it. One such collider is
    /// paired at once; from a second on, the tree is asked after all, as it decides the order of several.
    /// </summary>
    private void ProbePiece(AABB box)
    {
        var trigger = _probeTrigger!;
        var triggerRecord = trigger.Record!;
        Collider2D? found = null;
        for (var i = 0; i < _solidBoxes.Count; i++)
        {
            var solid = _solidBoxes[i];
            var other = solid.Collider;
            var otherRecord = other.Record!;
            if (otherRecord == triggerRecord || other == found || (!_probeMoved && !otherRecord.MovedForTriggers)) continue;
            if (!CollisionMatrix.Collides(triggerRecord.Layer, otherRecord.Layer)) continue;
            var solidBox = solid.Box;
            if (!AABB.TestOverlap(ref solidBox, ref box)) continue;
            if (_overlapsNow.Contains(new TriggerPair2D(trigger, other)) || !ProbeOverlaps(other, solid.FixtureIndex)) continue;
            if (found != null)
            {
                _world.QueryAABB(_triggerCallback, ref box);
                return;
            }
            found = other;
        }
        if (found == null) return;
        var pair = new TriggerPair2D(trigger, found);
        _overlapsNow.Add(pair);
        _overlapListNow.Add(pair);
    }

    /// <summary>Marks the records that moved, changed shape or filter since the last pass; whether any did.</summary>
    private bool MarkMovedRecords()
    {
        var matrixChanged = _triggerMatrixVersion != CollisionMatrix.Version;
        _triggerMatrixVersion = CollisionMatrix.Version;
        var anyMoved = false;
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var body = record.Body;
            var position = body.Position;
            var rotation = body.Rotation;
            var moved = matrixChanged || position != record.TriggerPassPosition || rotation != record.TriggerPassRotation
                || record.ShapeVersion != record.TriggerPassShapeVersion;
            record.MovedForTriggers = moved;
            if (!moved) continue;
            anyMoved = true;
            record.TriggerPassPosition = position;
            record.TriggerPassRotation = rotation;
            record.TriggerPassShapeVersion = record.ShapeVersion;
        }
        return anyMoved;
    }

    private void CarryStillOverlaps()
    {
        for (var i = 0; i < _overlapList.Count; i++)
        {
            var pair = _overlapList[i];
            var triggerRecord = pair.Trigger.Record;
            var otherRecord = pair.Other.Record;
            if (triggerRecord == null || otherRecord == null || triggerRecord.MovedForTriggers || otherRecord.MovedForTriggers) continue;
            _overlapsNow.Add(pair);
            _overlapListNow.Add(pair);
        }
    }

    /// <summary>A collider leaving the world, or turning solid or trigger, ends its overlaps: the other side hears an exit.</summary>
    private void EndTriggerPairs(Collider2D collider)
    {
        for (var i = _overlapList.Count - 1; i >= 0; i--)
        {
            var pair = _overlapList[i];
            if (!pair.Involves(collider)) continue;
            _overlapList.RemoveAt(i);
            _overlaps.Remove(pair);
            _events.Add(PhysicsEvent2D.Trigger(PhysicsEventKind2D.TriggerExit, pair.Trigger, pair.Other));
        }
    }
}
