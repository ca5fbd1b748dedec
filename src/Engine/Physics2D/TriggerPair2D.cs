namespace Engine.Physics2D;

/// <summary>A trigger collider and a solid collider that overlap.</summary>
internal readonly record struct TriggerPair2D(Collider2D Trigger, Collider2D Other)
{
    public bool Involves(Collider2D collider) => Trigger == collider || Other == collider;
}
