/*
 * Checks the shipped item configurations and recipe table: validation finds no errors, kinds
 * belong to the right class, and the weapons can be reached by merging. The two kind lists at the
 * top drive the class and merge checks, which read the assets through one JsonResources field. The
 * last test reads a board layout from a folder of its own instead.
 */
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Content;

public class ShippedBoardAssetsTests
{
    /// <summary>
    /// Compared with a sequence sorted by enum value, so this list and the next must keep the
    /// enum's order.
    /// </summary>
    private static readonly ItemType[] Resources = [Wood, Rock, Metal, Fire];

    private static readonly ItemType[] Weapons =
        [Slingshot, Axe, Shotgun, Revolver, Laser, BurningBoomerang, BurningShothgun, Rifle, Bomb, RocketLauncher];

    private readonly Engine.Services.JsonResources _assets = GameJson.CreateResources(GameJson.AssetsFolder);

    [Fact]
    public void ShippedAssets_Validate_NoErrors()
    {
        Assert.Empty(ContentValidator.Validate(GameJson.AssetsFolder));
    }

    [Fact]
    public void ShippedConfigs_EveryKind_ResourcesAndWeaponsByTheirClass()
    {
        var configs = _assets.Load<List<ItemConfig>>(GameAssets.ItemConfigs)!;

        Assert.Equal(Resources, configs.OfType<ResourceConfig>().Select(c => c.Data.Type).Distinct().Order());
        Assert.Equal(Weapons, configs.OfType<WeaponConfig>().Select(c => c.Data.Type).Distinct().Order());
        Assert.All(configs, c => Assert.True(c is ResourceConfig or WeaponConfig, $"{c.Data} has no class"));
    }

    [Fact]
    public void ShippedTable_FromTheFourResources_EveryWeaponWithinThreeMerges()
    {
        var table = _assets.Load<TableConfig>(GameAssets.RecipeTable)!;

        // Fewest merges that make each kind; identical items only level up, so only rows can add kinds.
        var merges = Resources.ToDictionary(r => r, _ => 0);
        // Repeats over the rows until a full pass improves nothing, because a row may use a kind
        // that a later row makes. Costs only fall and are whole numbers from zero up, so the loop
        // ends.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var row in table.Rows)
            {
                if (row.Result == Empty || !merges.TryGetValue(row.Item1, out var a) || !merges.TryGetValue(row.Item2, out var b)) continue;
                // Both ingredients are paid for in full, plus this merge: Rock and Wood cost 0 + 0
                // + 1 = 1, and a row joining that result with another resource would cost 2.
                var cost = a + b + 1;
                if (merges.TryGetValue(row.Result, out var known) && known <= cost) continue;
                merges[row.Result] = cost;
                changed = true;
            }
        }

        Assert.All(Weapons, w => Assert.True(merges.TryGetValue(w, out var n) && n <= 3, $"{w} takes {(merges.TryGetValue(w, out var m) ? m + " merges" : "forever")}"));
    }

    [Fact]
    public void ShippedTable_ThroughTheMergeRule_TwoResourcesMakeTheirWeaponAtTheHigherLevel()
    {
        var table = new TableManager(_assets.Load<TableConfig>(GameAssets.RecipeTable)!);

        var result = table.MergeItems(new ItemData(Rock, 1), new ItemData(Wood, 2));

        Assert.Equal((Slingshot, 2), (result.Type, result.Level));
    }

    [Fact]
    public void Resources_LayoutPath_ReadsGridStatesFileWithKindsByNameOrNumber()
    {
        // The number 15 has to come back as Rock. The path loaded below leaves out the .json
        // ending.
        using var folder = new AssetFolder().Write("GridStates/Level7_GridState.json", """
            { "Grid": [ { "Row": [ { "Type": 15, "Level": 2 }, { "Type": "Fire", "Level": 0 } ] } ] }
            """);

        var layout = GameJson.CreateResources(folder.Root).Load<GridState>("GridStates/Level7_GridState");

        Assert.Equal([new ItemData(Rock, 2), new ItemData(Fire, 0)], layout!.Grid[0].Row);
    }
}
