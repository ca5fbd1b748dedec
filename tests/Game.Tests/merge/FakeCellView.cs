/*
 * Keeps what a cell does to its view in plain properties, and writes the laying of an item and the
 * hiding of a label to the log shared with the items.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts;

namespace Game.Tests.Merge;

internal sealed class FakeCellView : ICellView
{
    private readonly List<string> _log;

    public FakeCellView(Cell cell, Vector3 position, List<string> log)
    {
        Cell = cell;
        Position = position;
        _log = log;
    }

    public Cell Cell { get; }
    public Vector3 Position { get; }
    public string Name { get; private set; } = "CellView(Clone)";
    public IBoardItem? Item { get; private set; }
    public bool LabelShown { get; private set; }
    public bool LockShown { get; private set; }

    public void Rename(string name) => Name = name;

    public void AddItem(IBoardItem item)
    {
        _log.Add($"lay {item.Data} in {Name}");
        Item = item;
        LabelShown = true;
    }

    /// <summary>
    /// Clears the label flag but leaves Item at the last item laid, so a test for an emptied cell
    /// has to read LabelShown or the cell itself.
    /// </summary>
    public void HideLevelText()
    {
        _log.Add($"hide label of {Name}");
        LabelShown = false;
    }

    public void ShowPadLock() => LockShown = true;
    public void HidePadLock() => LockShown = false;
}
