using System.Numerics;
using Solver;

namespace Game.Tests.Replays;

/// <summary>The ease counts only the aims a player would try: previews that head towards an enemy or a level element.</summary>
public class PlayerAimsTests
{
    // The hero's shoulder at the left; an enemy standing on the floor at x = 2 (0.9 wide, 1.85 tall);
    // a box hanging on a chain from y = 8 at x = -1; an acid pool on the right.
    private static readonly StageAsset Stage = new()
    {
        Name = "Stage 1",
        Hero = new ActorAsset { X = -3.2f, Y = 1f },
        Enemies = { new ActorAsset { X = 2f, Y = 1f } },
        Hazards =
        {
            new HazardAsset { Kind = HazardKind.Box, X = -1f, Y = 5f, HangFrom = 8f },
            new HazardAsset { Kind = HazardKind.Acid, X = 3.5f, Y = -0.8f },
        },
    };

    [Theory]
    [InlineData(-3f, 2.3f, 4f, 2.3f, true)] // straight at the enemy
    [InlineData(-3f, 2.3f, 4f, 3.2f, true)] // over its head, within half a unit
    [InlineData(-3f, 2.3f, 4f, 4.5f, false)] // well over it
    [InlineData(-3f, 2.3f, -2f, 1f, false)] // into the floor at the hero's feet
    [InlineData(-3f, 7.5f, 0f, 7.5f, true)] // across the hanging box's chain
    [InlineData(-3f, 2.3f, -4f, 8f, false)] // off into the sky behind the hero
    public void Preview_TwoPointLine_HeadsTowardsTargetOrNot(float x0, float y0, float x1, float y1, bool expected)
    {
        var aims = new PlayerAims(Stage);

        Assert.Equal(expected, aims.HeadsTowardsTarget([new Vector2(x0, y0), new Vector2(x1, y1)]));
    }

    [Fact]
    public void Preview_BounceTowardsTheEnemy_Counts()
    {
        var aims = new PlayerAims(Stage);

        // Down into the floor first, then up along the bounce into the enemy.
        Assert.True(aims.HeadsTowardsTarget([new Vector2(-3f, 2.3f), new Vector2(0f, 1f), new Vector2(2f, 1.8f)]));
    }

    [Fact]
    public void Preview_IntoTheAcidPool_DoesNotCount()
    {
        var aims = new PlayerAims(Stage);

        Assert.False(aims.HeadsTowardsTarget([new Vector2(4.8f, 2.5f), new Vector2(4.2f, 0f)]));
    }
}
