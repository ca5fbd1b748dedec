using Engine;

namespace Vesk.Tools.Merge.Scripts.View;

/// <summary>The board's view in the briefcase: one cell view per cell, shown and hidden with the briefcase.</summary>
public sealed class GridView : Component, IGridView
{
    public int ShowCount { get; private set; }
    public int HideCount { get; private set; }

    public void Show() => ShowCount++;

    public void Hide() => HideCount++;

    public void HideLocks()
    {
    }

    public ICellView AddCell(Cell cell) => new BareCellView(Node);

    // Until the cell views exist, a cell shows nothing and its items stay where they were made.
    private sealed class BareCellView(Node board) : ICellView
    {
        public System.Numerics.Vector3 Position => board.Position;
        public void Rename(string name) { }
        public void AddItem(IBoardItem item) { }
        public void HideLevelText() { }
        public void ShowPadLock() { }
        public void HidePadLock() { }
    }
}
