using Jitter2.Dynamics;

namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private readonly List<ContactEvent3D> _contacts = new(JitterCapacity.StockedContacts);
    private readonly List<TriggerEvent3D> _events = new();
    private readonly ReportDelivery _delivery = new();
    private readonly Dictionary<ulong, ColliderShape3D> _shapesById = new();
    private readonly Action<Arbiter> _recordContact;
    private Arbiter? _lastArbiter;

    /// <summary>Inside the library's step, when two shapes first touch: copy the first contact point out at once.</summary>
    private void RecordContact(Arbiter arbiter)
    {
        // The library raises the begin once on each of the two bodies, one right after the other.
        if (arbiter == _lastArbiter) return;
        _lastArbiter = arbiter;
        ref var data = ref arbiter.Handle.Data;
        if (!_shapesById.TryGetValue(data.Key.Key1, out var shapeA) || !_shapesById.TryGetValue(data.Key.Key2, out var shapeB)) return;
        if (shapeA.Record.Body != arbiter.Body1) (shapeA, shapeB) = (shapeB, shapeA);
        var contact = data.Contact0;
        var point = (arbiter.Body1.Position + contact.RelativePosition1).ToNumerics();
        // The library's normal points from the first body towards the second.
        _contacts.Add(new ContactEvent3D(shapeA.Collider, shapeB.Collider, point, contact.Normal.ToNumerics()));
    }

    /// <summary>Hands every queued report to both sides: contacts, then triggers; reports that handlers cause go out in the same pass.</summary>
    private void Dispatch()
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            var report = _contacts[i];
            DeliverContact(report.A.SceneObject, new Contact3D(report.A, report.B, report.Point, -report.Normal));
            DeliverContact(report.B.SceneObject, new Contact3D(report.B, report.A, report.Point, report.Normal));
        }
        _contacts.Clear();

        for (var i = 0; i < _events.Count; i++)
        {
            var report = _events[i];
            Deliver(report.Trigger.SceneObject, report.Other, report.Entered);
            Deliver(report.Other.SceneObject, report.Trigger, report.Entered);
        }
        _events.Clear();
    }

    private void DeliverContact(SceneObject receiver, Contact3D contact) =>
        _delivery.ToEveryBehaviour(receiver, contact, static (b, c) => b.OnContactBegin3D(c));

    /// <summary>To every behaviour of the receiving object while it is active in the hierarchy, enabled or not.</summary>
    private void Deliver(SceneObject receiver, Collider3D other, bool entered)
    {
        if (entered) _delivery.ToEveryBehaviour(receiver, other, static (b, collider) => b.OnTriggerEnter3D(collider));
        else _delivery.ToEveryBehaviour(receiver, other, static (b, collider) => b.OnTriggerExit3D(collider));
    }
}
