/// <summary>Paths of the game's shipped data assets, as the resources answer them (no ".json").</summary>
public static class GameAssets
{
    /// <summary>The recipe table, a <c>TableConfig</c>.</summary>
    public const string RecipeTable = "RecipeTable";

    /// <summary>The item factory's ordered list of item configurations.</summary>
    public const string ItemConfigs = "ItemConfigs";

    /// <summary>The layout that gives the board its shape and first filling.</summary>
    public const string InitialGridState = "InitialGridState";

    /// <summary>Folder of the stages' board layouts, found by a name made from the stage's name.</summary>
    public const string GridStates = "GridStates";

    /// <summary>The levels in play order, a <c>LevelListAsset</c>; each level is "Levels/&lt;name&gt;".</summary>
    public const string LevelList = "Levels/LevelList";

    /// <summary>Folder of the levels.</summary>
    public const string Levels = "Levels";

    /// <summary>The level palettes, a <c>PaletteListAsset</c>.</summary>
    public const string Palettes = "Palettes";

    /// <summary>The floating kill texts, a <c>FlavorTextListAsset</c>.</summary>
    public const string FlavorTexts = "FlavorTexts";

    /// <summary>The sound presets and the music bed, a <c>SoundListAsset</c>.</summary>
    public const string Sounds = "Sounds";

    /// <summary>How every weapon kind fires at each level, a <c>WeaponTuningsAsset</c>.</summary>
    public const string WeaponTunings = "WeaponTunings";

    /// <summary>What the level elements of each kind share, a <c>HazardKindsAsset</c>.</summary>
    public const string HazardKinds = "HazardKinds";
}
