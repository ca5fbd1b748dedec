namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// The authored look of one item kind (and level). An item is a weapon exactly when its
/// configuration is a <see cref="WeaponConfig"/>; the kind's number plays no part in that.
/// </summary>
/// <remarks>
/// <see cref="Sprite"/> and <see cref="Template"/> are names that the content code resolves to a
/// picture and to the object template of the item's 3D visuals; a board that shows only one kind
/// of item view needs only the matching one.
/// </remarks>
public class ItemConfig
{
    public required ItemData Data;
    public string? Sprite;
    public string? Template;
}
