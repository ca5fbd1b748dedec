using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Merge;

/// <summary>A board over fakes, and short ways to write items, rows and layouts.</summary>
internal sealed class Board
{
    public Board(GridState layout, params TableRow[] rows)
    {
        Host = new FakeBoardHost(rows);
        View = new FakeGridView(Host.Log);
        Grid = new Grid(layout, View, Host);
        Host.Log.Clear();
    }

    public FakeBoardHost Host { get; }
    public FakeGridView View { get; }
    public Grid Grid { get; }
    public List<string> Log => Host.Log;

    public Cell this[int index] => Grid.Cells[index];

    /// <summary>Takes the item out of a cell as the drag does: the cell empties, the item keeps its cell.</summary>
    public IBoardItem Take(int index)
    {
        var item = Grid.Cells[index].GetItem()!;
        View.Views[index].HideLevelText();
        Log.Clear();
        return item;
    }

    public List<ItemData> Contents() => Grid.Cells.Select(c => c.Data).ToList();

    public static ItemData I(ItemType type, int level = 1) => new(type, level);

    public static readonly ItemData None = default;

    public static TableRow Row(ItemType a, ItemType b, ItemType result) => new() { Item1 = a, Item2 = b, Result = result };

    public static GridState Layout(params ItemData[][] rows) =>
        new() { Grid = rows.Select(r => new GridRow { Row = r.ToList() }).ToList() };
}
