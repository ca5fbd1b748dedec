using System.Numerics;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// The logical board: cells in row-major order, named "(column, row)". The number of cells is fixed
/// when the board is built; later calls only change which items lie in them.
/// </summary>
public sealed class Grid
{
    private readonly IGridView _view;
    public readonly List<Cell> Cells = new();
    private readonly IBoardHost _mergeManager;

    /// <summary>A board without cells.</summary>
    public Grid(IGridView gridView, IBoardHost mergeManager)
    {
        _view = gridView;
        _mergeManager = mergeManager;
    }

    /// <summary>Empty cells, <c>size.X</c> columns by <c>size.Y</c> rows.</summary>
    public Grid(Vector2 size, IGridView gridView, IBoardHost mergeManager)
        : this(gridView, mergeManager)
    {
        for (var r = 0; r < size.Y; r++)
        {
            for (var c = 0; c < size.X; c++) BuildCell(c, r);
        }
    }

    /// <summary>One cell per layout entry, each filled from its entry; a row's length sets its number of cells.</summary>
    public Grid(GridState gridState, IGridView gridView, IBoardHost mergeManager)
        : this(gridView, mergeManager)
    {
        for (var r = 0; r < gridState.Grid.Count; r++)
        {
            var row = gridState.Grid[r].Row;
            for (var c = 0; c < row.Count; c++) BuildCell(c, r).PlaceItem(row[c]);
        }
    }

    /// <summary>
    /// Refills the cells from a layout. Entry c of row r addresses cell r × (length of row r) + c, so
    /// layouts must have the board's width; entries past the board are ignored and cells no entry
    /// addresses keep what they hold.
    /// </summary>
    public void PopulateGrid(GridState gridState)
    {
        for (var r = 0; r < gridState.Grid.Count; r++)
        {
            var row = gridState.Grid[r].Row;
            for (var c = 0; c < row.Count; c++)
            {
                var index = r * row.Count + c;
                if (index >= Cells.Count) continue;
                Cells[index].DestroyCurrentItem();
                Cells[index].PlaceItem(row[c]);
            }
        }
    }

    public void ClearGridItems()
    {
        for (var i = 0; i < Cells.Count; i++) Cells[i].DestroyCurrentItem();
    }

    /// <summary>
    /// Lays the records into the cells that are empty now, in board order, one record per cell; an
    /// <c>Empty</c> record uses up its cell, and records beyond the empty cells are dropped.
    /// </summary>
    public void AddItemsToGrid(List<ItemData> itemDatas)
    {
        var emptyCells = new List<Cell>();
        for (var i = 0; i < Cells.Count; i++)
        {
            if (Cells[i].IsEmpty) emptyCells.Add(Cells[i]);
        }
        for (var i = 0; i < emptyCells.Count && i < itemDatas.Count; i++) emptyCells[i].PlaceItem(itemDatas[i]);
    }

    /// <summary>The board read back as a new layout of two rows of three.</summary>
    public GridState CurrentGridState()
    {
        var data = new List<ItemData>(Cells.Count);
        for (var i = 0; i < Cells.Count; i++) data.Add(Cells[i].Data);
        var state = new GridState { Grid = new List<GridRow>() };
        state.GenerateFromTypes(data, 3, 2);
        return state;
    }

    private Cell BuildCell(int column, int row)
    {
        var name = string.Format("({0}, {1})", column, row);
        var cell = new Cell(_mergeManager, name);
        Cells.Add(cell);
        var view = _view.AddCell(cell);
        view.Rename(name);
        cell.AddView(view);
        return cell;
    }
}
