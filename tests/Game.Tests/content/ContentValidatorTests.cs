/*
 * Runs the validator over temporary asset folders and pins what it reports: the file, the place,
 * the wording and, in several tests, the order of errors. Each test starts from the valid set of
 * AssetFolder, or from an empty folder, and overwrites the files it wants broken, so the errors
 * come from those changes. A file that cannot be read gives one error with a line and column; one
 * that reads is checked further and can give several, placed by JSON path.
 */
namespace Game.Tests.Content;

public class ContentValidatorTests
{
    [Fact]
    public void Validate_SmallValidSet_NoErrors()
    {
        using var assets = new AssetFolder();

        Assert.Empty(ContentValidator.Validate(assets.Root));
    }

    [Fact]
    public void Validate_RecipeNamingUnknownKind_ReportsFileLineAndPath()
    {
        using var assets = new AssetFolder().Write("RecipeTable.json", """
            {
              "Rows": [
                { "Item1": "Wod", "Item2": "Rock", "Result": "Slingshot" }
              ]
            }
            """);

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal("RecipeTable.json", error.File);
        Assert.StartsWith("line 3, column ", error.Place);
        Assert.Contains("$.Rows[0].Item1", error.Place);
        Assert.Contains("\"Wod\" names no ItemType", error.Problem);
    }

    /// <summary>
    /// The rows are a weapon template left out, one given as null, a misspelt property, an unknown
    /// $type, a number in place of a kind's name, a kind in the wrong letter case, a missing level
    /// and a level given twice.
    /// </summary>
    public static TheoryData<string, string> UnreadableConfigs => new()
    {
        // the configuration's body, a piece of the expected message
        { """{ "$type": "WeaponConfig", "Data": { "Type": "Axe", "Level": 1 } }""", "weaponTemplate" },
        { """{ "$type": "WeaponConfig", "Data": { "Type": "Axe", "Level": 1 }, "weaponTemplate": null }""", "weaponTemplate" },
        { """{ "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 }, "Sprit": "Wood" }""", "Sprit" },
        { """{ "$type": "GunConfig", "Data": { "Type": "Axe", "Level": 1 } }""", "GunConfig" },
        { """{ "$type": "ResourceConfig", "Data": { "Type": 11, "Level": 1 } }""", "11 is not the number" },
        { """{ "$type": "ResourceConfig", "Data": { "Type": "wood", "Level": 1 } }""", "\"wood\" names no" },
        { """{ "$type": "ResourceConfig", "Data": { "Type": "Wood" } }""", "level" },
        { """{ "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1, "Level": 2 } }""", "Level" },
    };

    [Theory]
    [MemberData(nameof(UnreadableConfigs))]
    public void Validate_UnreadableConfiguration_OneErrorWithLineAndWhatIsWrong(string body, string expected)
    {
        using var assets = new AssetFolder().Write("ItemConfigs.json", "[\n" + body + "\n]");

        var errors = ContentValidator.Validate(assets.Root);

        // The recipe's result loses its configuration too, but only once the file can be read.
        var error = Assert.Single(errors);
        Assert.Equal("ItemConfigs.json", error.File);
        Assert.StartsWith("line 2, column ", error.Place);
        // Ignoring case lets "level" match whether the message writes Level or level.
        Assert.Contains(expected, error.Problem, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("LineNumber", error.Problem);
    }

    [Fact]
    public void Validate_SeveralFaultsAcrossFiles_ReportsEveryOneWithItsPlace()
    {
        // In ItemConfigs.json, entry 1 has a blank weapon template, 2 repeats entry 0, 3 has no
        // $type, and 4 is wrong in both kind and level. In RecipeTable.json, row 1 yields a kind
        // with no configuration, row 2 uses Empty as an ingredient, and row 3 repeats row 0 with
        // its ingredients swapped. Level2_GridState.json breaks off before its closing brackets.
        using var assets = new AssetFolder()
            .Write("ItemConfigs.json", """
                [
                  { "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 } },
                  { "$type": "WeaponConfig", "Data": { "Type": "Slingshot", "Level": 1 }, "weaponTemplate": " " },
                  { "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 } },
                  { "Data": { "Type": "Rock", "Level": 1 } },
                  { "$type": "ResourceConfig", "Data": { "Type": "Empty", "Level": -1 } }
                ]
                """)
            .Write("RecipeTable.json", """
                { "Rows": [
                  { "Item1": "Wood", "Item2": "Rock", "Result": "Slingshot" },
                  { "Item1": "Wood", "Item2": "Slingshot", "Result": "Laser" },
                  { "Item1": "Empty", "Item2": "Rock", "Result": "Slingshot" },
                  { "Item1": "Rock", "Item2": "Wood", "Result": "Empty" }
                ] }
                """)
            .Write("InitialGridState.json", """
                { "Grid": [
                  { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Empty", "Level": 0 } ] },
                  { "Row": [ { "Type": "Rock", "Level": 1 } ] }
                ] }
                """)
            .Write("GridStates/Level1_GridState.json", """
                { "Grid": [
                  { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Wood", "Level": 1 }, { "Type": "Wood", "Level": 1 } ] },
                  { "Row": [ { "Type": "Rock", "Level": -2 }, { "Type": "Bomb", "Level": 1 } ] },
                  { "Row": [ { "Type": "Rock", "Level": 1 }, { "Type": "Rock", "Level": 1 } ] }
                ] }
                """)
            .Write("GridStates/Level2_GridState.json", "{ \"Grid\": [ { \"Row\": [] } ");

        var errors = ContentValidator.Validate(assets.Root);

        // The order is part of the check: within Level1_GridState.json the faults of single
        // entries come before those of size. That layout has three entries in its first row and a
        // third row, while the board has two rows, the first of two entries.
        Assert.Equal(
            [
                ("ItemConfigs.json", "$[1].weaponTemplate"),
                ("ItemConfigs.json", "$[2]"),
                ("ItemConfigs.json", "$[3]"),
                ("ItemConfigs.json", "$[4].Data.Type"),
                ("ItemConfigs.json", "$[4].Data.Level"),
                ("RecipeTable.json", "$.Rows[1].Result"),
                ("RecipeTable.json", "$.Rows[2]"),
                ("RecipeTable.json", "$.Rows[3]"),
                ("InitialGridState.json", "$.Grid[1].Row"),
                ("GridStates/Level1_GridState.json", "$.Grid[1].Row[0].Level"),
                ("GridStates/Level1_GridState.json", "$.Grid[1].Row[1].Type"),
                ("GridStates/Level1_GridState.json", "$.Grid[0].Row"),
                ("GridStates/Level1_GridState.json", "$.Grid[2]"),
            ],
            errors.Where(e => e.File != "GridStates/Level2_GridState.json").Select(e => (e.File, e.Place)));
        // Checked apart from the list because its place holds the column where reading stopped,
        // not a fixed path.
        var truncated = Assert.Single(errors, e => e.File == "GridStates/Level2_GridState.json");
        Assert.StartsWith("line 1, column ", truncated.Place);
        // Indexes count from 0 in the full list: 1 is the repeated Wood, 5 the Laser result and 7
        // the swapped pair, which shows that the order of ingredients does not matter.
        Assert.Contains("never used: $[0] already describes Wood 1", errors[1].Problem);
        Assert.Contains("Laser has no item configuration", errors[5].Problem);
        Assert.Contains("never applies: $.Rows[0] already pairs Rock and Wood", errors[7].Problem);
    }

    [Fact]
    public void Validate_EmptyFolder_EachAssetReportedMissing()
    {
        using var assets = new AssetFolder(withValidSet: false);

        var errors = ContentValidator.Validate(assets.Root);

        // No level file is reported, because the missing LevelList.json is what names them.
        Assert.Equal(["ItemConfigs.json", "RecipeTable.json", "InitialGridState.json", "Palettes.json", "FlavorTexts.json", "Sounds.json", "WeaponTunings.json", "HazardKinds.json", "Levels/LevelList.json"], errors.Select(e => e.File));
        Assert.All(errors, e => Assert.Equal("the file is missing.", e.Problem));
    }

    [Fact]
    public void Validate_BoardUnreadable_StageLayoutsStillCheckedForTheirEntries()
    {
        // The board text lacks its closing bracket, so there is no board to measure a stage layout
        // against; the fault in the Boss layout's one entry must come through all the same.
        using var assets = new AssetFolder()
            .Write("InitialGridState.json", "{ \"Grid\": [ }")
            .Write("GridStates/Boss_GridState.json", """
                { "Grid": [ { "Row": [ { "Type": "Laser", "Level": 1 } ] } ] }
                """);

        var errors = ContentValidator.Validate(assets.Root);

        Assert.Equal(["InitialGridState.json", "GridStates/Boss_GridState.json"], errors.Select(e => e.File));
        Assert.Equal("$.Grid[0].Row[0].Type", errors[1].Place);
    }

    [Fact]
    public void EnsureValid_BrokenAssets_StopsWithEveryErrorAndTheCount()
    {
        // Fire has no configuration either, but as an ingredient it is not reported, so the count
        // stays at 2.
        using var assets = new AssetFolder().Write("RecipeTable.json", """
            { "Rows": [
              { "Item1": "Wood", "Item2": "Rock", "Result": "Axe" },
              { "Item1": "Wood", "Item2": "Fire", "Result": "Laser" }
            ] }
            """);

        var failure = Assert.Throws<InvalidDataException>(() => ContentValidator.EnsureValid(assets.Root));

        // The message puts each error on a line of its own, written as file, place and problem,
        // with the count on the line after them.
        var lines = failure.Message.Split(Environment.NewLine);
        Assert.Equal(
            [
                "RecipeTable.json: $.Rows[0].Result: Axe has no item configuration.",
                "RecipeTable.json: $.Rows[1].Result: Laser has no item configuration.",
            ],
            lines[..2]);
        Assert.StartsWith("2 error(s) in the data assets", lines[2]);
    }

    [Fact]
    public void Validate_BrokenStages_ReportsEachWithItsLevelFileAndPlace()
    {
        // Five faults in two stages: the first has no layout, an outline of two points and an
        // enemy at x = 12; the second reuses the name Stage 9 and has no enemies. The fallback
        // layout looked for, Level9_GridState.json, carries the 9 of the stage's name, not the 1
        // of the level's.
        using var assets = new AssetFolder().Write("Levels/One.json", """
            { "Name": "Level 1", "Stages": [
              { "Name": "Stage 9", "Pieces": [ { "Points": [ [0, 0], [1, 0] ] } ], "Hero": { "X": -3, "Y": 1 },
                "Enemies": [ { "X": 12, "Y": 1 } ] },
              { "Name": "Stage 9", "Layout": { "Grid": [ { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Wood", "Level": 1 } ] } ] },
                "Hero": { "X": -3, "Y": 1 } } ] }
            """);

        var errors = ContentValidator.Validate(assets.Root).Select(e => $"{e.File} {e.Place}: {e.Problem}").ToList();

        // With the count fixed at 5, the five prefix checks below cover the whole list without
        // fixing its order.
        Assert.Equal(5, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[1].Enemies: a stage needs at least one enemy"));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[0]: no \"Layout\" and no GridStates/Level9_GridState.json"));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[0].Pieces[0].Points: a piece's outline needs at least three points"));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[0].Enemies[0]: (12, 1) lies outside the play area"));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[1].Name: another stage is already named \"Stage 9\""));
    }

    [Fact]
    public void Validate_NamesThatMatchNothing_WeaponTemplateAndEnemyKind_ReportedWithTheirPlace()
    {
        // Brute is an accepted look for an enemy but not for the hero. Enemy 0, a Goon, is valid,
        // so the error for Grunty must name index 1.
        using var assets = new AssetFolder()
            .Write("ItemConfigs.json", """
                [
                  { "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 } },
                  { "$type": "ResourceConfig", "Data": { "Type": "Rock", "Level": 1 } },
                  { "$type": "WeaponConfig", "Data": { "Type": "Slingshot", "Level": 1 }, "weaponTemplate": "SlingshotWeapom" }
                ]
                """)
            .Write("Levels/One.json", """
                { "Name": "Level 1", "Stages": [ {
                  "Name": "Stage 1",
                  "Layout": { "Grid": [ { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Slingshot", "Level": 1 } ] } ] },
                  "Hero": { "X": -3, "Y": 1, "Kind": "Brute" },
                  "Enemies": [ { "X": 2, "Y": 1, "Kind": "Goon" }, { "X": 3, "Y": 1, "Kind": "Grunty" } ] } ] }
                """);

        var errors = ContentValidator.Validate(assets.Root).Select(e => $"{e.File} {e.Place}: {e.Problem}").ToList();

        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("ItemConfigs.json $[2].weaponTemplate: no weapon template is named \"SlingshotWeapom\""));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[0].Hero.Kind: the hero has one look"));
        Assert.Contains(errors, e => e.StartsWith("Levels/One.json $.Stages[0].Enemies[1].Kind: no enemy look is named \"Grunty\" (write one of \"Grunt\", \"Brute\", \"Goon\""));
    }
}
