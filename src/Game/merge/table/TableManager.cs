namespace Vesk.Tools.Merge.Scripts.Table;

/// <summary>The recipe lookup and the merge rule over the authored table; owns no data of its own.</summary>
public sealed class TableManager
{
    private readonly TableConfig _config;

    public TableManager(TableConfig tableConfig)
    {
        _config = tableConfig;
    }

    /// <summary>The result of the first row pairing the two kinds in either order, or
    /// <see cref="ItemType.Empty"/> when none does. Levels take no part.</summary>
    public ItemType Merge(ItemType type1, ItemType type2)
    {
        var rows = _config.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if ((row.Item1 == type1 && row.Item2 == type2) || (row.Item1 == type2 && row.Item2 == type1)) return row.Result;
        }
        return ItemType.Empty;
    }

    /// <summary>
    /// What dropping <paramref name="dropped"/> on <paramref name="target"/> makes: identical items
    /// give the next level without asking the table; otherwise the recipe's result at the higher of
    /// the two levels. The empty record means the two do not merge.
    /// </summary>
    public ItemData MergeItems(ItemData target, ItemData dropped)
    {
        var result = Merge(target.Type, dropped.Type);
        var identical = target.IsIdenticalTo(dropped);
        if (identical) result = target.Type;
        if (result == ItemType.Empty) return default;
        var level = identical ? target.Level + 1 : Math.Max(target.Level, dropped.Level);
        return new ItemData(result, level);
    }

    /// <summary>Whether a held item can merge with another: exactly the pairs <see cref="MergeItems"/> turns into an item.</summary>
    public bool CanMerge(ItemData held, ItemData other) =>
        held.IsIdenticalTo(other) || Merge(held.Type, other.Type) != ItemType.Empty;
}
