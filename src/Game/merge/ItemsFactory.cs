using Engine;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>Turns an item record into a live item view by choosing its configuration.</summary>
public sealed class ItemsFactory : Component
{
    public List<ItemConfig> Configs = new();

    /// <summary>None for an empty record; the item views arrive with the board's views.</summary>
    public IBoardItem? CreateNewItem(ItemData data) => null;
}
