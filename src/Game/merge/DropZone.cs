using Vesk.Tools.Merge.Scripts;

/// <summary>The place over the hero where a carried weapon is handed over; it belongs to no board cell and never holds an item.</summary>
public sealed class DropZone : CellView
{
}
