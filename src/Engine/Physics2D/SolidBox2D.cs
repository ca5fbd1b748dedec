using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics2D;

/// <summary>The box the library's tree keeps for one piece of a solid collider, and the record it belongs to.</summary>
internal readonly struct SolidBox2D(AABB box, Body2DRecord record)
{
    public AABB Box { get; } = box;
    public Body2DRecord Record { get; } = record;
}
