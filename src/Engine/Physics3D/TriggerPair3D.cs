namespace Engine.Physics3D;

/// <summary>A trigger collider and a solid collider of a moving body that overlap.</summary>
internal readonly record struct TriggerPair3D(Collider3D Trigger, Collider3D Other)
{
    public bool Involves(Collider3D collider) => Trigger == collider || Other == collider;
}
