using Vesk.Tools.Merge.Scripts;

namespace Game.Tests;

/// <summary>Content for tests: the shipped board assets and palettes, with levels made in memory.</summary>
public static class TestContent
{
    public static GameContent WithLevels(params LevelAsset[] levels) => GameContent.Load(GameJson.AssetsFolder).WithLevels(levels);

    public static LevelAsset Level(string name, params StageAsset[] stages) => new() { Name = name, Stages = stages.ToList() };

    /// <summary>A flat stage with a layout of its own, <paramref name="enemies"/> enemies and <paramref name="extraSets"/> extra item sets.</summary>
    public static StageAsset Stage(string name, int enemies = 1, int extraSets = 0)
    {
        var stage = new StageAsset
        {
            Name = name,
            Layout = Layout(new ItemData(Vesk.Tools.Merge.Scripts.Table.ItemType.Wood, 1), new ItemData(Vesk.Tools.Merge.Scripts.Table.ItemType.Rock, 1)),
            Hero = new ActorAsset { X = -3f, Y = 1f },
            Pieces = [new PieceAsset { Points = [new(-4.8f, 1f), new(4.8f, 1f), new(4.8f, -6f), new(-4.8f, -6f)] }],
        };
        for (var i = 0; i < enemies; i++) stage.Enemies.Add(new ActorAsset { X = 1f + i, Y = 1f, FacingLeft = true });
        for (var i = 0; i < extraSets; i++) stage.AdditionalItems.Add(new ItemDatas { Datas = [new ItemData(Vesk.Tools.Merge.Scripts.Table.ItemType.Metal, 1)] });
        return stage;
    }

    public static GridState Layout(params ItemData[] cells)
    {
        var state = new GridState { Grid = new() };
        var all = new List<ItemData>(cells);
        while (all.Count < 6) all.Add(default);
        state.GenerateFromTypes(all, 3, 2);
        return state;
    }
}
