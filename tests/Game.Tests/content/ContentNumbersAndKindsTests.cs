/*
 * Breaks one spot of an otherwise valid asset and checks that the validator reports exactly one
 * error there. Each theory row gives the text to find, its replacement, and the expected place and
 * problem; the test swaps the text in a constant of AssetFolder, writes the result to a temporary
 * folder and validates it. Rows depend on the exact text of those constants, so changing a
 * constant can mean changing rows.
 */
namespace Game.Tests.Content;

/// <summary>Content that reads but would crash or quietly break the game: each fault named with its file, place and what was expected.</summary>
public class ContentNumbersAndKindsTests
{
    /// <summary>
    /// Must match the outline in AssetFolder.Level character for character. Rows add " }" to it to
    /// find the end of the piece, and insert a further property before that brace.
    /// </summary>
    private const string Points = "[ [-4, 1], [4, 1], [4, -3], [-4, -3] ]";
    private const string Enemies = "\"Enemies\": [ { \"X\": 2, \"Y\": 1 } ]";

    /// <summary>
    /// The overflowing numbers are valid JSON but exceed the float maximum of about 3.4e38, so
    /// 3.5e38 is just too large. Later rows hold readable numbers outside the accepted ranges, or
    /// values of the wrong JSON type. For example, "far point" turns [4, -3] into [400, -3]; that
    /// is the third point, hence Points[2].
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenLevels() => new()
    {
        // what, replaced, by, place, problem
        { "overflowing depth", Points + " }", Points + ", \"Depth\": 1e39 }", "$.Stages[0].Pieces[0].Depth", "1e39 is too large a number here." },
        { "overflowing point", "[4, -3]", "[4, -1e39]", "$.Stages[0].Pieces[0].Points[2]", "-1e39 is too large a number here." },
        { "overflowing leg time", Enemies, Enemies + ", \"Hazards\": [ { \"Kind\": \"MovingBox\", \"X\": -1, \"Y\": 6, \"To\": [1, 6], \"Time\": 1E40 } ]", "$.Stages[0].Hazards[0].Time", "1E40 is too large a number here." },
        { "overflowing blast", Enemies, Enemies + ", \"Hazards\": [ { \"Kind\": \"TNT\", \"X\": -1, \"Y\": 1, \"Power\": 3.5e38 } ]", "$.Stages[0].Hazards[0].Power", "3.5e38 is too large a number here." },
        { "huge chamfer", Points + " }", Points + ", \"Chamfer\": 3 }", "$.Stages[0].Pieces[0].Chamfer", "a chamfer of 3: from 0 up to less than 2" },
        { "negative chamfer", Points + " }", Points + ", \"Chamfer\": -0.1 }", "$.Stages[0].Pieces[0].Chamfer", "a chamfer of -0.1" },
        { "deep piece", Points + " }", Points + ", \"Depth\": 40 }", "$.Stages[0].Pieces[0].Depth", "a depth of 40: a number above 0 and up to 10" },
        { "far point", "[4, -3]", "[400, -3]", "$.Stages[0].Pieces[0].Points[2]", "(400, -3) lies farther than 50" },
        { "strong blast", Enemies, Enemies + ", \"Hazards\": [ { \"Kind\": \"TNT\", \"X\": -1, \"Y\": 1, \"Power\": 90000 } ]", "$.Stages[0].Hazards[0].Power", "a blast power of 90000: up to 20000" },
        { "slow leg", Enemies, Enemies + ", \"Hazards\": [ { \"Kind\": \"MovingBox\", \"X\": -1, \"Y\": 6, \"To\": [1, 6], \"Time\": 600 } ]", "$.Stages[0].Hazards[0].Time", "a leg of 600 s: up to 60 s" },
        { "no enemy", Enemies, "\"Enemies\": [ ]", "$.Stages[0].Enemies", "a stage needs at least one enemy" },
        { "item level past the last", "{ \"Type\": \"Wood\", \"Level\": 1 }", "{ \"Type\": \"Wood\", \"Level\": 4 }", "$.Grid[0].Row[0].Level", "level 4: a whole number from 1 to 3 is expected here." },
        { "text for a number", "\"X\": -3", "\"X\": \"left\"", "$.Stages[0].Hero.X", "a number is expected here, not text." },
        { "fraction for a level", "{ \"Type\": \"Wood\", \"Level\": 1 }", "{ \"Type\": \"Wood\", \"Level\": 1.5 }", "$.Stages[0].Layout.Grid[0].Row[0].Level", "1.5 is not a whole number in range here." },
        { "one number for a point", "[4, -3]", "[4]", "$.Stages[0].Pieces[0].Points[2]", "a number is expected here, not the end of the list." },
        { "number for a name", "\"Name\": \"Stage 1\"", "\"Name\": 7", "$.Stages[0].Name", "text in quotes is expected here." },
        { "object for a list", Enemies, "\"Enemies\": { \"X\": 2 }", "$.Stages[0].Enemies", "a list in [ ] is expected here." },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void Validate_BrokenLevelNumbers_NamesFilePlaceAndWhatWasExpected(string what, string replaced, string by, string place, string problem)
    {
        // Replace returns the text unchanged when it finds nothing, so without this check an
        // outdated row would validate an unbroken level and the failure would seem to lie in the
        // validator.
        Assert.Contains(replaced, AssetFolder.Level);
        using var assets = new AssetFolder().Write("Levels/One.json", AssetFolder.Level.Replace(replaced, by));

        var errors = ContentValidator.Validate(assets.Root);

        // The place is matched by its end because a line and column may stand before the path, and
        // the problem by its start so that rows can leave out the rest of the message.
        var error = Assert.Single(errors, e => e.Place.EndsWith(place, StringComparison.Ordinal) && e.Problem.StartsWith(problem, StringComparison.Ordinal));
        Assert.Equal("Levels/One.json", error.File);
        Assert.DoesNotContain("System.", error.Problem);
        // Single with a filter passes even when other errors exist; this rules them out and lists
        // them all on failure.
        Assert.True(errors.Count == 1, $"{what}: {string.Join(Environment.NewLine, errors)}");
    }

    /// <summary>
    /// The third row's search text runs on to "Template" so that it hits just the Wood entry:
    /// "Level": 1 alone occurs in all three.
    /// </summary>
    public static TheoryData<string, string, string, string> WrongKinds() => new()
    {
        { "\"weaponTemplate\": \"SlingshotWeapon\"", "\"weaponTemplate\": \"AxeWeapon2\"", "$[2].weaponTemplate", "\"AxeWeapon2\" is the Axe's weapon; a Slingshot fires one of \"SlingshotWeapon\"" },
        { "\"Template\": \"Wood\"", "\"Template\": \"Rock3\"", "$[0].Template", "\"Rock3\" is the look of Rock; a Wood is drawn with one of \"Wood\", \"Wood2\", \"Wood3\"" },
        { "\"Level\": 1 }, \"Template\"", "\"Level\": 0 }, \"Template\"", "$[0].Data.Level", "level 0: a whole number from 1 to 3" },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void Validate_ConfigurationNamingAnotherKindsLookOrWeapon_IsAnError(string replaced, string by, string place, string problem)
    {
        Assert.Contains(replaced, AssetFolder.Configs);
        using var assets = new AssetFolder().Write("ItemConfigs.json", AssetFolder.Configs.Replace(replaced, by));

        // One fault must give one error: a Wood set to level 0 must not also bring complaints
        // about the recipe or the board that use Wood.
        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal("ItemConfigs.json", error.File);
        Assert.Equal(place, error.Place);
        Assert.StartsWith(problem, error.Problem);
    }
}
