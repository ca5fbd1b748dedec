/*
 * Checks the recipe table at two levels: Merge, which pairs kinds alone, and MergeItems, which
 * also weighs levels. Each case builds a fresh TableManager from its rows, whose order is part of
 * what is tested.
 */
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using static Game.Tests.Merge.Board;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Merge;

public class TableManagerTests
{
    /// <summary>
    /// Each case gives the rows, the two kinds and the expected kind. A row whose result is Empty
    /// still ends the search: in the sixth case the Slingshot row after it is not reached.
    /// </summary>
    public static TheoryData<TableRow[], ItemType, ItemType, ItemType> Lookups => new()
    {
        { [], Wood, Rock, Empty },
        { [Row(Wood, Rock, Slingshot)], Wood, Metal, Empty },
        { [Row(Wood, Rock, Slingshot)], Wood, Rock, Slingshot },
        { [Row(Wood, Rock, Slingshot)], Rock, Wood, Slingshot },
        // A later row in the forward order does not beat an earlier one in the reverse order.
        { [Row(Rock, Wood, Axe), Row(Wood, Rock, Slingshot)], Wood, Rock, Axe },
        { [Row(Wood, Rock, Empty), Row(Wood, Rock, Slingshot)], Rock, Wood, Empty },
        { [Row(Metal, Fire, Laser), Row(Wood, Rock, Slingshot)], Rock, Wood, Slingshot },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Merge_WalksRowsInOrder_FirstRowPairingEitherOrderDecides(TableRow[] rows, ItemType a, ItemType b, ItemType expected)
    {
        var table = new TableManager(new TableConfig { Rows = rows.ToList() });

        Assert.Equal(expected, table.Merge(a, b));
    }

    /// <summary>
    /// Identical records go up one level without asking the table, so Wood 1 on Wood 1 is Wood 2
    /// even where a row says Axe. Otherwise a row is needed and the higher level is kept, not
    /// raised: Wood 2 with Wood 1 gives Axe 2, and the Wood, Wood, Wood row turns levels 1 and 2
    /// into 2.
    /// </summary>
    public static TheoryData<TableRow[], ItemData, ItemData, ItemData> Merges => new()
    {
        // target, dropped, result
        { [], I(Wood), I(Wood), I(Wood, 2) },
        { [Row(Wood, Wood, Axe)], I(Wood), I(Wood), I(Wood, 2) },
        { [Row(Wood, Wood, Empty)], I(Wood, 4), I(Wood, 4), I(Wood, 5) },
        { [Row(Wood, Rock, Slingshot)], I(Wood, 2), I(Wood, 1), None },
        { [Row(Wood, Wood, Wood)], I(Wood, 1), I(Wood, 2), I(Wood, 2) },
        { [Row(Wood, Wood, Axe)], I(Wood, 2), I(Wood, 1), I(Axe, 2) },
        { [Row(Wood, Rock, Slingshot)], I(Rock, 3), I(Wood, 1), I(Slingshot, 3) },
        { [Row(Wood, Rock, Slingshot)], I(Wood, 1), I(Rock, 3), I(Slingshot, 3) },
        { [], I(Slingshot, 2), I(Slingshot, 2), I(Slingshot, 3) },
        { [], I(Slingshot, 2), I(Slingshot, 1), None },
        { [Row(Wood, Rock, Slingshot)], I(Wood), I(Metal), None },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void MergeItems_IdenticalLevelUpWhateverTheTable_OthersByRecipeAtHigherLevel(TableRow[] rows, ItemData target, ItemData dropped, ItemData expected)
    {
        var table = new TableManager(new TableConfig { Rows = rows.ToList() });

        var result = table.MergeItems(target, dropped);

        Assert.Equal((expected.Type, expected.Level), (result.Type, result.Level));
        // The padlocks must agree with the drop: a held item can merge exactly when the drop makes something.
        Assert.Equal(expected.Type != Empty, table.CanMerge(dropped, target));
    }
}
