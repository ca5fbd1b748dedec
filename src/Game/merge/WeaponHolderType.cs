using Engine;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>Marks a node with an item kind and level: an item anchor in a cell view, a weapon mount on the hero, a display object on the new-item panel.</summary>
public sealed class WeaponHolderType : Component
{
    public ItemType ItemType;
    public int Level;
}
