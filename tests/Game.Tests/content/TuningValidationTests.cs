/*
 * Damages values in the shipped tuning files and checks that the validator reports them, and
 * nothing else, at the right place. Values that can be read but are not acceptable are reported by
 * JSON path; text that cannot be read is reported by line and column. Break makes the damaged text
 * and LineOf computes the expected line from that same text, so the tests keep working when lines
 * move in the shipped files. The last test checks finished report lines for two files at once.
 */
namespace Game.Tests.Content;

public class TuningValidationTests
{
    /// <summary>
    /// Break changes the first match in the file, so the reported place also depends on the order
    /// of the shipped entries: the first "Speed": 100 has to belong to Laser. Changing a shipped
    /// value quoted here needs the same change in its row.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenTunings => new()
    {
        // file, shipped text, broken text, the place reported, a piece of the problem
        { "WeaponTunings.json", "\"Speed\": [110, 115, 120]", "\"Speed\": [110, 115, 125]", "$.Rifle.Speed[2]", "outside 0 to 120" },
        { "WeaponTunings.json", "\"Speed\": 100", "\"Speed\": 0", "$.Laser.Speed", "needs a speed above 0" },
        { "WeaponTunings.json", "\"BulletsCount\": [5, 6, 7]", "\"BulletsCount\": [5, 0, 7]", "$.Laser.BulletsCount[1]", "outside 1 to 30" },
        { "WeaponTunings.json", "\"Look\": \"RifleBullet\"", "\"Look\": \"Dart\"", "$.Rifle.Bullet.Look", "no bullet look is named \"Dart\"" },
        { "WeaponTunings.json", "\"Trajectory\": \"Straight\"", "\"Trajectory\": \"Spiral\"", "$.RocketLauncher.Trajectory", "no trajectory is named \"Spiral\"" },
        { "WeaponTunings.json", "\"Name\": \"Axe\"", "\"Name\": \" \"", "$.Axe.Bullet.Name", "needs a name" },
        { "WeaponTunings.json", "\"Time\": 0.45", "\"Time\": 0", "$.Trajectories.Lob[1].Time", "forward in time" },
        { "HazardKinds.json", "\"MassPerArea\": 12", "\"MassPerArea\": 0", "$.HeavyBox.MassPerArea", "outside 0.1 to 100" },
        { "HazardKinds.json", "\"Radius\": 3", "\"Radius\": 40", "$.TNT.Radius", "outside 0.1 to 10" },
        { "HazardKinds.json", "\"Time\": 2", "\"Time\": -1", "$.MovingBox.Time", "outside 0.1 to 30" },
        { "HazardKinds.json", "\"Count\": 40", "\"Count\": -4", "$.TNT.Debris.Count", "outside 0 to 200" },
    };

    [Theory]
    [MemberData(nameof(BrokenTunings))]
    public void Validate_TuningOutOfRange_OneErrorAtItsMember(string file, string shipped, string broken, string place, string problem)
    {
        using var assets = new AssetFolder().Write(file, Break(file, shipped, broken));

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal((file, place), (error.File, error.Place));
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// These faults stop the file from being read: a wrong array length, an unknown member or enum
    /// name, a wrong type, a null.
    /// </summary>
    public static TheoryData<string, string, string, string> UnreadableTunings => new()
    {
        // file, shipped text, broken text, a piece of the problem
        { "WeaponTunings.json", "\"Speed\": [110, 115, 120]", "\"Speed\": [110, 115]", "one for each level from 1 to 3, not 2" },
        { "WeaponTunings.json", "\"Speed\": [110, 115, 120]", "\"Sped\": [110, 115, 120]", "Sped" },
        { "WeaponTunings.json", "\"Action\": \"Burst\"", "\"Action\": \"Blast\"", "\"Blast\" names no WeaponAction" },
        { "HazardKinds.json", "\"CanBreakByBullet\": false", "\"CanBreakByBullet\": \"no\"", "CanBreakByBullet" },
        { "HazardKinds.json", "\"Ease\": \"InOutSine\"", "\"Ease\": null", "Ease" },
    };

    [Theory]
    [MemberData(nameof(UnreadableTunings))]
    public void Validate_UnreadableTuning_OneErrorWithItsLine(string file, string shipped, string broken, string problem)
    {
        var text = Break(file, shipped, broken);
        using var assets = new AssetFolder().Write(file, text);

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal(file, error.File);
        Assert.StartsWith($"line {LineOf(text, broken)}, column ", error.Place);
        // Place and problem are searched together, so the piece may stand in either.
        Assert.Contains(problem, error.Place + " " + error.Problem);
    }

    [Fact]
    public void Report_BrokenWeaponAndHazard_NamesFileLineColumnAndMember()
    {
        var weapons = Break("WeaponTunings.json", "\"Speed\": [110, 115, 120]", "\"Speed\": [110, 115, 125]");
        var hazards = Break("HazardKinds.json", "\"Radius\": 3", "\"Radius\": 0");
        using var assets = new AssetFolder().Write("WeaponTunings.json", weapons).Write("HazardKinds.json", hazards);

        var lines = ContentReport.Faults(assets.Root);

        var speedLine = LineOf(weapons, "[110, 115, 125]");
        // An array entry is located at its value, so the column is that of 125; the Radius fault
        // below is located at the quote that opens the member's name. Adding 1 turns the
        // zero-based index into a column.
        var speedColumn = weapons.Split('\n')[speedLine - 1].IndexOf("125", StringComparison.Ordinal) + 1;
        var radiusLine = LineOf(hazards, "\"Radius\": 0");
        var radiusColumn = hazards.Split('\n')[radiusLine - 1].IndexOf("\"Radius\"", StringComparison.Ordinal) + 1;
        // Whole lines are compared in order, the weapon fault before the hazard fault.
        Assert.Equal(
            [
                $"{Path.Combine(assets.Root, "WeaponTunings.json")}:{speedLine}:{speedColumn}: $.Rifle.Speed[2]: 125 is outside 0 to 120 units per second (the 2D library's limit per step).",
                $"{Path.Combine(assets.Root, "HazardKinds.json")}:{radiusLine}:{radiusColumn}: $.TNT.Radius: 0 is outside 0.1 to 10 world units.",
            ],
            lines);
    }

    /// <summary>
    /// Replaces only the first occurrence of the shipped text. The assertion comes before the
    /// search so that a shipped value that has changed fails with a readable message, not with an
    /// index of -1 in the slice.
    /// </summary>
    private static string Break(string file, string shipped, string broken)
    {
        var text = AssetFolder.Shipped(file);
        Assert.Contains(shipped, text);
        var at = text.IndexOf(shipped, StringComparison.Ordinal);
        return text[..at] + broken + text[(at + shipped.Length)..];
    }

    private static int LineOf(string text, string piece) => text[..text.IndexOf(piece, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
}
