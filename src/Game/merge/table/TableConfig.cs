namespace Vesk.Tools.Merge.Scripts.Table;

/// <summary>The recipe table. Order matters: the first row that pairs two kinds decides.</summary>
public sealed class TableConfig
{
    public required List<TableRow> Rows;
}
