namespace Vesk.Tools.Merge.Scripts;

/// <summary>The board view: makes one cell view per cell, in board order.</summary>
public interface IGridView
{
    ICellView AddCell(Cell cell);
}
