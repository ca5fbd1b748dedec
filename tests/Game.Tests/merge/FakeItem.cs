/*
 * Logs its return and its destruction, and clears IsAlive so that a test can tell destroyed items
 * from living ones.
 */
using Vesk.Tools.Merge.Scripts;

namespace Game.Tests.Merge;

/// <summary>An item without a scene: records being returned and destroyed.</summary>
internal sealed class FakeItem : IBoardItem
{
    private readonly List<string> _log;

    public FakeItem(ItemData data, List<string> log)
    {
        Data = data;
        _log = log;
    }

    public ItemData Data { get; }
    public Cell? CurrentCell { get; set; }
    public bool IsAlive { get; private set; } = true;

    /// <summary>
    /// CurrentCell has to be set before this call. The entry is logged first, so whatever the cell
    /// logs while taking the item back follows it.
    /// </summary>
    public void ReturnToCell()
    {
        _log.Add($"return {Data} to {CurrentCell}");
        CurrentCell!.PutItemInEmptyCell(this);
    }

    public void Destroy()
    {
        _log.Add($"destroy {Data}");
        IsAlive = false;
    }
}
