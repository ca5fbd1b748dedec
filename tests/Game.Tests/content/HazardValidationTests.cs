/*
 * Runs the content validator over small asset folders built from inline JSON and checks what it
 * reports about a stage's hazards. One test packs sixteen hazards into a single stage, most of
 * them broken in a known way, and compares the reports with a list of expected beginnings. The
 * other gives a hazard kind that cannot be read, so the report names a line of the file instead of
 * a JSON path. Each test has an asset folder of its own, released by `using`.
 */
namespace Game.Tests.Content;

public class HazardValidationTests
{
    /// <summary>
    /// Hazard indexes in the expected places are positions in this JSON array, so inserting or
    /// reordering a hazard shifts them. X is the middle of a box and Y its bottom: Hazards[1] at
    /// 4.6, 1 is reported as (4.1, 1)..(5.1, 2). Hazards[0] and Hazards[14] get no line of their
    /// own and appear only as the partner in another hazard's fault.
    /// </summary>
    [Fact]
    public void Validate_BrokenHazards_ReportsEachWithItsPlaceAndProblem()
    {
        // A floor at y = 1 from -4 to 4, a wall on it at x 1..1.6, the hero at -3 and one enemy at 3.
        using var assets = new AssetFolder().Write("Levels/One.json", """
            { "Name": "Level 1", "Stages": [ {
              "Name": "Stage 1",
              "Layout": { "Grid": [ { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Slingshot", "Level": 1 } ] } ] },
              "Pieces": [ { "Points": [ [-4, 1], [4, 1], [4, -3], [-4, -3] ] }, { "Points": [ [1, 1], [1.6, 1], [1.6, 4], [1, 4] ] } ],
              "Hero": { "X": -3, "Y": 1 },
              "Enemies": [ { "X": 3, "Y": 1 } ],
              "Hazards": [
                { "Kind": "Box", "X": -1, "Y": 1 },
                { "Kind": "Box", "X": 4.6, "Y": 1 },
                { "Kind": "TNT", "X": 3, "Y": 2.86 },
                { "Kind": "SafeBox", "X": 2.3, "Y": 1, "Width": 0.8 },
                { "Kind": "Box", "X": 1.3, "Y": 3 },
                { "Kind": "MovingBox", "X": 3, "Y": 6, "To": [ 3, 2.88 ], "Radius": 2 },
                { "Kind": "MovingBox", "X": 0, "Y": 7, "To": [ 3, 3 ] },
                { "Kind": "Acid", "X": -1, "Y": -1, "HangFrom": 8, "Time": 0 },
                { "Kind": "HeavyBox", "X": 3, "Y": 4, "HangFrom": 5 },
                { "Kind": "TNT", "X": -0.5, "Y": 1.2, "Width": 0, "Power": -1 },
                { "Kind": "MovingBox", "X": -2, "Y": 6 },
                { "Kind": "Box", "X": -3, "Y": 2 },
                { "Kind": "SafeBox", "X": -0.6, "Y": 1.5 },
                { "Kind": "SafeBox", "X": 3.2, "Y": 1.2, "Width": 0.6, "Height": 0.6 },
                { "Kind": "SafeBox", "X": 4.2, "Y": 6 },
                { "Kind": "HeavyBox", "X": 4.2, "Y": 7 }
              ] } ] }
            """);

        var errors = ContentValidator.Validate(assets.Root).Select(e => $"{e.Place}: {e.Problem}").ToList();

        // One hazard can earn several lines: Hazards[5] is listed for its radius, its path and the
        // crate it reaches.
        var expected = new[]
        {
            "$.Stages[0].Hazards[1]: (4.1, 1)..(5.1, 2) reaches outside the play area",
            "$.Stages[0].Hazards[2]: touches Enemies[0] at the start",
            "$.Stages[0].Hazards[3]: overlaps Enemies[0].",
            "$.Stages[0].Hazards[4]: is inside the level geometry, Pieces[1]",
            "$.Stages[0].Hazards[5].Radius: only a TNT crate explodes; this is a MovingBox",
            "$.Stages[0].Hazards[5]: its path crosses Enemies[0]",
            "$.Stages[0].Hazards[5]: a box reaches the crate Hazards[2]",
            "$.Stages[0].Hazards[6]: is inside the level geometry, Pieces[1]",
            "$.Stages[0].Hazards[6]: a box reaches the crate Hazards[2]",
            "$.Stages[0].Hazards[7].HangFrom: a Acid cannot hang on a chain",
            "$.Stages[0].Hazards[7].Time: only a MovingBox travels; this is a Acid",
            "$.Stages[0].Hazards[8].HangFrom: the chain's anchor at 5 is not above the top",
            "$.Stages[0].Hazards[9]: a size of 0 × 0.9: both need to be above 0",
            "$.Stages[0].Hazards[9].Power: a blast needs a power above 0",
            "$.Stages[0].Hazards[9]: a box reaches the crate Hazards[0]",
            "$.Stages[0].Hazards[10]: a MovingBox needs \"To\"",
            "$.Stages[0].Hazards[11]: stands in the hero's place",
            "$.Stages[0].Hazards[12]: overlaps Hazards[0]",
            "$.Stages[0].Hazards[13]: overlaps Enemies[0].",
            "$.Stages[0].Hazards[15]: a heavy box and a safe box touch (with Hazards[14])",
        };
        // Matching by beginning leaves the tail of a message free to change, and the order of the
        // reports is not checked.
        foreach (var line in expected) Assert.True(errors.Any(e => e.StartsWith(line)), $"missing: {line}\nreported:\n{string.Join("\n", errors)}");
        // No expected line is the beginning of another, so finding all twenty with an equal count
        // rules out any extra report.
        Assert.True(expected.Length == errors.Count, string.Join("\n", errors));
    }

    [Fact]
    public void Validate_UnknownHazardKind_ReportsTheLineAndTheKnownKinds()
    {
        // The kind stands on the fifth line of this text, which the place asserted below depends
        // on.
        using var assets = new AssetFolder().Write("Levels/One.json", """
            { "Name": "Level 1", "Stages": [ {
              "Name": "Stage 1",
              "Layout": { "Grid": [ { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Rock", "Level": 1 } ] } ] },
              "Hero": { "X": -3, "Y": 1 },
              "Hazards": [ { "Kind": "Barrel", "X": 0, "Y": 1 } ] } ] }
            """);

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal("Levels/One.json", error.File);
        Assert.StartsWith("line 5", error.Place);
        Assert.Contains("\"Barrel\" names no HazardKind", error.Problem);
    }
}
