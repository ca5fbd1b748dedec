/*
 * Builds the lookup table from the rows it is given, hands out fake items and appends create,
 * merge and new-item calls to one list, which items and cell views also write to, so a test can
 * read the order of calls across them.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Merge;

/// <summary>Stands in for the merge manager: makes fake items and writes every call into a shared log.</summary>
internal sealed class FakeBoardHost : IBoardHost
{
    public FakeBoardHost(params TableRow[] rows)
    {
        Table = new TableManager(new TableConfig { Rows = rows.ToList() });
    }

    public List<string> Log { get; } = new();
    public List<FakeItem> Created { get; } = new();
    public TableManager Table { get; }

    public IBoardItem? CreateNewItem(ItemData data)
    {
        // An empty record is neither logged nor added to Created, so indexes in Created count the
        // items made, not the cells.
        if (data.Type == ItemType.Empty) return null;
        Log.Add($"create {data}");
        var item = new FakeItem(data, Log);
        Created.Add(item);
        return item;
    }

    public void ItemsMerged(Vector3 position) => Log.Add($"merged at {position.X}");

    public void ChekNewItem(ItemType type, int level) => Log.Add($"check new {type} {level}");
}
