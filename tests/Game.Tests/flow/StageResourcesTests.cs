/*
 * Checks two lookups that depend on a stage's name or a level's number: the path of its grid state
 * and its palette.
 */
namespace Game.Tests.Flow;

public class StageResourcesTests
{
    /// <summary>
    /// The clone suffix is dropped and "Stage " with a number becomes "Level"; the match is
    /// case-sensitive, so "stage 3" keeps its name.
    /// </summary>
    [Theory]
    [InlineData("Stage 7(Clone)", "GridStates/Level7_GridState")]
    [InlineData("Stage 12(Clone)", "GridStates/Level12_GridState")]
    [InlineData("Boss(Clone)", "GridStates/Boss_GridState")]
    [InlineData("stage 3(Clone)", "GridStates/stage 3_GridState")]
    public void GridStatePath_FollowsTheNameRule(string stageName, string path) =>
        Assert.Equal(path, StageResorcesLoader.GridStatePath(stageName));

    /// <summary>
    /// The index is the level divided by the levels per palette, wrapped at the palette count:
    /// level 20 with 5 and 4 gives 4, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, new[] { 0, 4, 5, 9, 10, 14, 15, 19, 20, 24 }, new[] { 0, 0, 1, 1, 2, 2, 3, 3, 0, 0 })]
    [InlineData(1, 3, new[] { 0, 1, 2, 3, 4, 5 }, new[] { 0, 1, 2, 0, 1, 2 })]
    public void GetPaletteForLevel_SharesAndCyclesPalettes(int levelsPerPalette, int paletteCount, int[] levels, int[] expected)
    {
        var shipped = GameContent.Load(GameJson.AssetsFolder).Palettes.Palettes;
        var palettes = Enumerable.Range(0, paletteCount).Select(i => shipped[i % shipped.Count]).ToList();
        var setter = new LevelPaletteSetter { Palettes = palettes, LevelsPerPalette = levelsPerPalette };

        var chosen = levels.Select(l => palettes.IndexOf(setter.GetPaletteForLevel(l)));

        Assert.Equal(expected, chosen);
    }
}
