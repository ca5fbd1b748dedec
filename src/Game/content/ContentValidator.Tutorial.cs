using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

public sealed partial class ContentValidator
{
    // The tutorial points at the first two cells of the first two levels' first boards: the first
    // lesson drags cell 1 onto the hero, the second merges cell 1 into cell 0.
    private void CheckTutorialBoard(int levelIndex, string path, StageAsset stage)
    {
        // Without readable configurations there is no telling weapons from resources.
        if (_configuredKinds == null) return;
        var layout = stage.Layout ?? LayoutFileOf(stage);
        if (layout == null || layout.Grid.Count == 0) return;
        var row = layout.Grid[0].Row;
        var place = stage.Layout != null ? "$.Stages[0].Layout.Grid[0].Row" : "$.Stages[0]";
        var second = row.Count > 1 ? row[1] : default;
        if (levelIndex == 0)
        {
            if (!_weaponKinds.Contains(second.Type))
                Add(path, place, $"the first tutorial drags the item in cell 1 onto the hero: it must be a weapon, not {second.Type}.");
            return;
        }
        var first = row.Count > 0 ? row[0] : default;
        if (first.Type == ItemType.Empty || second.Type == ItemType.Empty)
        {
            Add(path, place, "the second tutorial merges the item in cell 1 into cell 0: both cells need an item.");
            return;
        }
        if (_table == null || first.IsIdenticalTo(second)) return;
        if (new TableManager(_table).Merge(second.Type, first.Type) == ItemType.Empty)
            Add(path, place, $"the second tutorial merges the item in cell 1 into cell 0, but {second.Type} and {first.Type} do not merge.");
    }

    // A broken or missing file is reported where the layouts are checked.
    private GridState? LayoutFileOf(StageAsset stage)
    {
        try
        {
            return _resources.Load<GridState>(StageResorcesLoader.GridStatePath(stage.Name + "(Clone)"));
        }
        catch (Engine.Services.AssetException)
        {
            return null;
        }
    }
}
