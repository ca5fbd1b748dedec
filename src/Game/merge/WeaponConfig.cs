using Vesk.Tools.Merge.Scripts;

/// <summary>The configuration of a weapon: an item the character can be handed.</summary>
public sealed class WeaponConfig : ItemConfig
{
    /// <summary>Name of the weapon's object template, instantiated by the character when the item is
    /// dropped on it. Data assets hold the name; the content code resolves it to the template.</summary>
    public required string weaponTemplate;
}
