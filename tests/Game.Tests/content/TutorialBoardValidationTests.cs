/*
 * Checks that the boards of the first two levels hold what the tutorial needs, by varying their
 * two cells and reading the validator's verdict.
 */
namespace Game.Tests.Content;

public class TutorialBoardValidationTests
{
    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces stay as JSON.
    /// </summary>
    private static string LevelWith(string name, string firstCell, string secondCell) => $$"""
        { "Name": "Level", "Stages": [ {
          "Name": "{{name}}",
          "Layout": { "Grid": [ { "Row": [ { "Type": "{{firstCell}}", "Level": 1 }, { "Type": "{{secondCell}}", "Level": 1 } ] } ] },
          "Pieces": [ { "Points": [ [-4, 1], [4, 1], [4, -3], [-4, -3] ] } ],
          "Hero": { "X": -3, "Y": 1 },
          "Enemies": [ { "X": 2, "Y": 1 } ] } ] }
        """;

    /// <summary>
    /// Two equal items are valid on the second board, as they merge by levelling up; Wood and
    /// Slingshot are both items but do not merge.
    /// </summary>
    [Theory]
    // first level's first two cells, second level's, a piece of the expected fault (none when valid)
    [InlineData("Wood", "Slingshot", "Rock", "Wood", null)]
    [InlineData("Wood", "Slingshot", "Wood", "Wood", null)]
    [InlineData("Slingshot", "Rock", "Rock", "Wood", "One.json: must be a weapon, not Rock")]
    [InlineData("Wood", "Slingshot", "Wood", "Empty", "Two.json: both cells need an item")]
    [InlineData("Wood", "Slingshot", "Wood", "Slingshot", "Two.json: Slingshot and Wood do not merge")]
    public void FirstTwoLevels_BoardsTheTutorialPointsAt_MustHoldWhatItsLessonsUse(string a, string b, string c, string d, string? fault)
    {
        using var assets = new AssetFolder()
            .Write("Levels/LevelList.json", """{ "Levels": [ "One", "Two", "Three" ] }""")
            .Write("Levels/One.json", LevelWith("Stage 1", a, b))
            .Write("Levels/Two.json", LevelWith("Stage 2", c, d))
            // Later levels have no lesson.
            .Write("Levels/Three.json", LevelWith("Stage 3", "Empty", "Empty"));

        var errors = ContentValidator.Validate(assets.Root);

        if (fault == null)
        {
            Assert.Empty(errors);
            return;
        }
        var error = Assert.Single(errors);
        // Splits at the first colon and skips the space after it: "One.json" is the file and "must
        // be a weapon, not Rock" the problem.
        var (file, problem) = (fault[..fault.IndexOf(':')], fault[(fault.IndexOf(':') + 2)..]);
        Assert.Equal("Levels/" + file, error.File);
        Assert.Contains(problem, error.Problem);
    }
}
