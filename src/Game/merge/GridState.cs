namespace Vesk.Tools.Merge.Scripts;

/// <summary>A board layout: rows of items, row 0 first; an <c>Empty</c> entry is an empty cell.</summary>
public sealed class GridState
{
    public required List<GridRow> Grid;

    /// <summary>
    /// Replaces <see cref="Grid"/> with <paramref name="height"/> rows of up to <paramref name="width"/>
    /// entries taken row by row from <paramref name="data"/>. Entries past width × height are not
    /// recorded; missing ones leave rows short.
    /// </summary>
    public void GenerateFromTypes(List<ItemData> data, int width, int height)
    {
        Grid = new List<GridRow>(height);
        for (var r = 0; r < height; r++)
        {
            var row = new GridRow { Row = new List<ItemData>(width) };
            for (var c = 0; c < width; c++)
            {
                var index = r * width + c;
                if (index < data.Count) row.Row.Add(data[index]);
            }
            Grid.Add(row);
        }
    }
}
