using System.Numerics;

namespace Engine.Physics2D;

internal enum PhysicsEventKind2D
{
    ContactBegin,
    TriggerEnter,
    TriggerExit,
}

/// <summary>
/// A report copied out of the step, waiting for dispatch. For contacts, <see cref="Normal"/> points
/// from A towards B; for triggers, A is the trigger.
/// </summary>
internal readonly struct PhysicsEvent2D
{
    private PhysicsEvent2D(PhysicsEventKind2D kind, Collider2D a, Collider2D b, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        Kind = kind;
        A = a;
        B = b;
        Normal = normal;
        PointCount = pointCount;
        Point0 = point0;
        Point1 = point1;
    }

    public PhysicsEventKind2D Kind { get; }
    public Collider2D A { get; }
    public Collider2D B { get; }
    public Vector2 Normal { get; }
    public int PointCount { get; }
    public Vector2 Point0 { get; }
    public Vector2 Point1 { get; }

    public static PhysicsEvent2D Contact(Collider2D a, Collider2D b, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1) =>
        new(PhysicsEventKind2D.ContactBegin, a, b, normal, pointCount, point0, point1);

    public static PhysicsEvent2D Trigger(PhysicsEventKind2D kind, Collider2D trigger, Collider2D other) =>
        new(kind, trigger, other, Vector2.Zero, 0, Vector2.Zero, Vector2.Zero);

    /// <summary>The contact as the A side (or the B side) sees it: the normal turns to face the receiver.</summary>
    public Contact2D ContactFor(bool receiverIsA)
    {
        var normal = receiverIsA ? -Normal : Normal;
        return new Contact2D(
            receiverIsA ? A : B,
            receiverIsA ? B : A,
            PointCount,
            new ContactPoint2D(Point0, normal),
            new ContactPoint2D(Point1, normal));
    }
}
