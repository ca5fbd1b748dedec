using System.Numerics;
using Engine;
using Engine.UI;

namespace Vesk.Tools.Merge.Scripts.View;

/// <summary>The board's view in the briefcase: one cell view per cell in board order, shown and hidden with the briefcase.</summary>
public sealed class GridView : Component, IGridView
{
    public ObjectTemplate? _cellViewTemplate;
    public Breifcase? _breifcase;
    public List<CellView> Cells = new();

    /// <summary>Cell views per row; the board fills rows from the top left.</summary>
    public int Columns = 3;

    /// <summary>Canvas units from one cell view's centre to the next, across and down.</summary>
    public Vector2 CellPitch = new(230f, 190f);

    public CellView AddCell(Cell cell)
    {
        var view = _cellViewTemplate!.Instantiate<CellView>(Node);
        Place(view, Cells.Count);
        view.Init(cell);
        Cells.Add(view);
        return view;
    }

    /// <summary>The briefcase rises and opens.</summary>
    public void Show() => _breifcase?.Show();

    /// <summary>The briefcase closes and sinks.</summary>
    public void Hide() => _breifcase?.Hide();

    public void HideLocks()
    {
        for (var i = 0; i < Cells.Count; i++) Cells[i].HidePadLock();
    }

    ICellView IGridView.AddCell(Cell cell) => AddCell(cell);

    private void Place(CellView view, int index)
    {
        var rect = view.GetComponent<RectTransform>();
        if (rect == null) return;
        var column = index % Columns;
        var row = index / Columns;
        var topLeft = new Vector2(0f, 1f);
        rect.Set(topLeft, topLeft, rect.Pivot, new Vector2(CellPitch.X * (column + 0.5f), -CellPitch.Y * (row + 0.5f)), rect.SizeDelta);
    }
}
