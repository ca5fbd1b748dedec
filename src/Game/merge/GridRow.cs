namespace Vesk.Tools.Merge.Scripts;

/// <summary>One row of a board layout: one entry per column, column 0 first.</summary>
public sealed class GridRow
{
    public required List<ItemData> Row;
}
