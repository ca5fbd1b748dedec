using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics2D;

/// <summary>The box the library's tree keeps for one piece of a solid collider's fixture.</summary>
internal readonly struct SolidBox2D(AABB box, Collider2D collider, int fixtureIndex)
{
    public AABB Box { get; } = box;
    public Collider2D Collider { get; } = collider;

    /// <summary>The fixture's place in the collider's <see cref="Collider2D.Fixtures"/>.</summary>
    public int FixtureIndex { get; } = fixtureIndex;
}
