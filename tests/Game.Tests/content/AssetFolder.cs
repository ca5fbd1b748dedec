/*
 * Writes a small set of asset files into a new temporary folder that tests hand to the validator,
 * and deletes it on dispose. The constants form one consistent set: the kinds used by the recipe,
 * the board and the level have entries in Configs. A test breaks an asset by calling Write after
 * construction, which replaces the valid text. Some tests edit the constants by exact text search,
 * so their spacing matters as much as their values.
 */
namespace Game.Tests.Content;

/// <summary>A throwaway assets folder, by default holding a small valid set of board assets.</summary>
internal sealed class AssetFolder : IDisposable
{
    /// <summary>
    /// Wood is entry 0, Rock 1 and Slingshot 2; tests expect those indexes in error places such as
    /// $[2].weaponTemplate.
    /// </summary>
    public const string Configs = """
        [
          { "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 }, "Template": "Wood" },
          { "$type": "ResourceConfig", "Data": { "Type": "Rock", "Level": 1 } },
          { "$type": "WeaponConfig", "Data": { "Type": "Slingshot", "Level": 1 }, "weaponTemplate": "SlingshotWeapon" }
        ]
        """;

    public const string Table = """
        { "Rows": [ { "Item1": "Wood", "Item2": "Rock", "Result": "Slingshot" } ] }
        """;

    public const string Board = """
        { "Grid": [
          { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Empty", "Level": 0 } ] },
          { "Row": [ { "Type": "Rock", "Level": 1 }, { "Type": "Empty", "Level": 0 } ] }
        ] }
        """;

    public const string Palettes = """
        { "LevelsPerPalette": 5, "Palettes": [ {
          "surfaceMaterial": { "Name": "S", "Color": "#80C060" }, "depthMaterial": { "Name": "D", "Color": "#806040" },
          "chamferMaterial": { "Name": "C", "Color": "#A0E080" }, "fogMaterial": { "Name": "F", "Color": "#C0E0F0" },
          "bgTopColor": "#60C0F0", "bgBottomColor": "#E0F0FF" } ] }
        """;

    public const string FlavorTexts = """
        { "TextParamsList": [
          { "Type": "TNT", "Text": "BOOM!", "Color1": "#FFE14D", "Color2": "#FF6A1F" },
          { "Type": "Fall", "Text": "TIMBER!", "Color1": "#C6F57A", "Color2": "#2FA84F" },
          { "Type": "Box", "Text": "CRUSHED!", "Color1": "#FFE0A0", "Color2": "#D27A2C" },
          { "Type": "Bullet", "Text": "NICE SHOT!", "Color1": "#FFFFFF", "Color2": "#4FC3FF" },
          { "Type": "Headshot", "Text": "HEADSHOT!", "Color1": "#FFF27A", "Color2": "#FF3B30" } ] }
        """;

    /// <summary>
    /// "One" is a file name without its extension: it leads to Levels/One.json and is not the
    /// level's own name, "Level 1".
    /// </summary>
    public const string LevelList = """{ "Levels": [ "One" ] }""";

    /// <summary>
    /// The outline is 8 wide and 4 deep, with its top edge at y = 1, the same height at which the
    /// hero and the enemy are placed.
    /// </summary>
    public const string Level = """
        { "Name": "Level 1", "Stages": [ {
          "Name": "Stage 1",
          "Layout": { "Grid": [ { "Row": [ { "Type": "Wood", "Level": 1 }, { "Type": "Slingshot", "Level": 1 } ] } ] },
          "Pieces": [ { "Points": [ [-4, 1], [4, 1], [4, -3], [-4, -3] ] } ],
          "Hero": { "X": -3, "Y": 1 },
          "Enemies": [ { "X": 2, "Y": 1 } ] } ] }
        """;

    public AssetFolder(bool withValidSet = true)
    {
        // A fresh GUID gives each instance its own folder, so tests running in parallel do not
        // overwrite each other's files.
        Root = Path.Combine(Path.GetTempPath(), "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        if (!withValidSet) return;
        Write("ItemConfigs.json", Configs);
        Write("RecipeTable.json", Table);
        Write("InitialGridState.json", Board);
        Write("Palettes.json", Palettes);
        Write("FlavorTexts.json", FlavorTexts);
        // The sounds, weapon tunings and hazard kinds are copied from the shipped assets, so this
        // set is valid only while those are.
        Write("Sounds.json", File.ReadAllText(Path.Combine(GameJson.AssetsFolder, "Sounds.json")));
        Write("WeaponTunings.json", Shipped("WeaponTunings.json"));
        Write("HazardKinds.json", Shipped("HazardKinds.json"));
        Write("Levels/LevelList.json", LevelList);
        Write("Levels/One.json", Level);
    }

    public string Root { get; }

    /// <summary>The text of a shipped asset, to copy whole or with a fault written into it.</summary>
    public static string Shipped(string relativePath) => File.ReadAllText(Path.Combine(GameJson.AssetsFolder, relativePath));

    /// <summary>
    /// Overwrites an existing file. Returning the same instance lets a using declaration take the
    /// end of a chain and still dispose the folder.
    /// </summary>
    public AssetFolder Write(string relativePath, string text)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
