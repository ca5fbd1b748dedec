using Engine.Services;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>The game's authored data, loaded once from the assets and shared by the scene that is built from it.</summary>
public sealed class GameContent
{
    private GameContent(IResources resources)
    {
        Resources = resources;
        Table = Require<TableConfig>(GameAssets.RecipeTable);
        ItemConfigs = Require<List<ItemConfig>>(GameAssets.ItemConfigs);
        InitialGridState = Require<GridState>(GameAssets.InitialGridState);
        Palettes = Require<PaletteListAsset>(GameAssets.Palettes);
        FlavorTexts = Require<FlavorTextListAsset>(GameAssets.FlavorTexts);
        Sounds = Require<SoundListAsset>(GameAssets.Sounds);
        WeaponTunings = Require<WeaponTuningsAsset>(GameAssets.WeaponTunings);
        HazardKinds = Require<HazardKindsAsset>(GameAssets.HazardKinds);
        var list = Require<LevelListAsset>(GameAssets.LevelList);
        Levels = new List<LevelAsset>(list.Levels.Count);
        foreach (var name in list.Levels) Levels.Add(Require<LevelAsset>(GameAssets.Levels + "/" + name));
    }

    /// <summary>The resources the content came from; board layouts by stage name are loaded from them later.</summary>
    public IResources Resources { get; }
    public TableConfig Table { get; }
    public List<ItemConfig> ItemConfigs { get; }
    public GridState InitialGridState { get; }
    public PaletteListAsset Palettes { get; }
    public FlavorTextListAsset FlavorTexts { get; }
    public SoundListAsset Sounds { get; }
    public WeaponTuningsAsset WeaponTunings { get; }
    public HazardKindsAsset HazardKinds { get; }
    public List<LevelAsset> Levels { get; }

    /// <summary>Checks every asset under <paramref name="assetsRoot"/> (all faults in one message), then loads them.</summary>
    public static GameContent Load(string assetsRoot)
    {
        ContentValidator.EnsureValid(assetsRoot);
        return new GameContent(GameJson.CreateResources(assetsRoot));
    }

    /// <summary>Loads the content from <paramref name="resources"/> without the file checks; for content made in memory.</summary>
    public static GameContent From(IResources resources) => new(resources);

    /// <summary>This content's board, palettes, texts and tunings with <paramref name="levels"/> in place of its own levels; for test and showcase scenes.</summary>
    public GameContent WithLevels(IReadOnlyList<LevelAsset> levels)
    {
        var resources = new MemoryResources();
        resources.Add(GameAssets.RecipeTable, Table);
        resources.Add(GameAssets.ItemConfigs, ItemConfigs);
        resources.Add(GameAssets.InitialGridState, InitialGridState);
        resources.Add(GameAssets.Palettes, Palettes);
        resources.Add(GameAssets.FlavorTexts, FlavorTexts);
        resources.Add(GameAssets.Sounds, Sounds);
        resources.Add(GameAssets.WeaponTunings, WeaponTunings);
        resources.Add(GameAssets.HazardKinds, HazardKinds);
        var names = new List<string>(levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            names.Add($"Level{i}");
            resources.Add($"{GameAssets.Levels}/Level{i}", levels[i]);
        }
        resources.Add(GameAssets.LevelList, new LevelListAsset { Levels = names });
        return From(resources);
    }

    private T Require<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidDataException($"{path}.json: the asset is missing.");
}
