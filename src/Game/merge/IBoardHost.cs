using System.Numerics;
using Vesk.Tools.Merge.Scripts.Table;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// What the board and its cells call back into: the merge manager, which reaches the recipe table,
/// the item factory, the merge effect and the director's new-item panel.
/// </summary>
public interface IBoardHost
{
    TableManager Table { get; }

    /// <summary>A new item for the record, lying outside the board; none for <c>Empty</c>.</summary>
    IBoardItem? CreateNewItem(ItemData data);

    /// <summary>A merge has just happened at <paramref name="position"/> (world space, the receiving cell's view).</summary>
    void ItemsMerged(Vector3 position);

    /// <summary>Presents a kind and level the player has not forged before.</summary>
    void ChekNewItem(ItemType type, int level);
}
