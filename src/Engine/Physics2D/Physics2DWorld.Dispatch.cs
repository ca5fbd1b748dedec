using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    private readonly List<PhysicsEvent2D> _events = new();
    private readonly ReportDelivery _delivery = new();

    /// <summary>Inside the library's step: copy the contact out at once (the library pools them).</summary>
    private bool RecordContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        contact.GetWorldManifold(out var normal, out var points);
        var count = Math.Max(contact.Manifold.PointCount, 1);
        _events.Add(PhysicsEvent2D.Contact(a, b, normal.ToNumerics(), count, points[0].ToNumerics(), points[1].ToNumerics()));
        return true;
    }

    /// <summary>
    /// Hands every queued report to both sides, in the order they arose. Reports that handlers cause
    /// (a collider leaving ends its overlaps) join the end of the queue and go out in the same pass.
    /// </summary>
    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var report = _events[i];
            Deliver(report, receiverIsA: true);
            Deliver(report, receiverIsA: false);
        }
        _events.Clear();
    }

    /// <summary>To every behaviour of the receiving object while it is active in the hierarchy, enabled or not.</summary>
    private void Deliver(in PhysicsEvent2D report, bool receiverIsA)
    {
        var own = receiverIsA ? report.A : report.B;
        var other = receiverIsA ? report.B : report.A;
        var receiver = own.SceneObject;
        switch (report.Kind)
        {
            case PhysicsEventKind2D.ContactBegin:
                _delivery.ToEveryBehaviour(receiver, report.ContactFor(receiverIsA), static (b, contact) => b.OnContactBegin2D(contact));
                break;
            case PhysicsEventKind2D.TriggerEnter:
                _delivery.ToEveryBehaviour(receiver, other, static (b, collider) => b.OnTriggerEnter2D(collider));
                break;
            default:
                _delivery.ToEveryBehaviour(receiver, other, static (b, collider) => b.OnTriggerExit2D(collider));
                break;
        }
    }
}
