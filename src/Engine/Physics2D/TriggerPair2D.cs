namespace Engine.Physics2D;

/// <summary>A trigger collider and a solid collider that overlap.</summary>
internal readonly struct TriggerPair2D(Collider2D trigger, Collider2D other) : IEquatable<TriggerPair2D>
{
    public Collider2D Trigger { get; } = trigger;
    public Collider2D Other { get; } = other;

    public bool Involves(Collider2D collider) => Trigger == collider || Other == collider;

    public bool Equals(TriggerPair2D other) => ReferenceEquals(Trigger, other.Trigger) && ReferenceEquals(Other, other.Other);

    public override bool Equals(object? obj) => obj is TriggerPair2D pair && Equals(pair);

    // From the colliders' own numbers: the default hash of an object asks the runtime, twice per pair and
    // several times per pair each step.
    public override int GetHashCode() => unchecked(Trigger.PairKey * 31 + Other.PairKey);
}
