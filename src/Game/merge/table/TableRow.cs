namespace Vesk.Tools.Merge.Scripts.Table;

/// <summary>One recipe: <see cref="Item1"/> and <see cref="Item2"/>, in either order, make <see cref="Result"/>.</summary>
public sealed class TableRow
{
    public required ItemType Item1;
    public required ItemType Item2;
    public required ItemType Result;
}
