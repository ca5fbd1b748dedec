using System.Numerics;
using Engine;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The weapons as the hero holds them, by the names that weapon configurations give as their
/// <c>weaponTemplate</c>: "SlingshotWeapon" for level 1, "SlingshotWeapon2" and "SlingshotWeapon3"
/// above it. The root is the grip, firing along +X, with a "Muzzle" child where shots leave; the
/// model keeps its level's trim. Until the weapons learn to fire they are models only.
/// </summary>
public static class HeldWeapons
{
    public const string MuzzleName = "Muzzle";

    public static string NameOf(ItemType type, int level) => level <= 1 ? type + "Weapon" : type + "Weapon" + level;

    /// <summary>Adds every weapon kind at levels 1 to <see cref="ItemLooks.MaxLevel"/> to <paramref name="templates"/>.</summary>
    public static void Register(WeaponTemplates templates)
    {
        foreach (var shape in ItemShapes.Weapons)
        {
            for (var level = 1; level <= ItemLooks.MaxLevel; level++)
            {
                var weaponLevel = level;
                templates.Add(new ObjectTemplate(NameOf(shape.Type, level), root => Build(root, shape, weaponLevel)));
            }
        }
    }

    private static void Build(SceneObject root, ItemShape shape, int level)
    {
        var model = ModelKit.Group(root, "Model", -shape.Grip * shape.HeldScale, scale: shape.HeldScale);
        shape.Build(model, level);
        root.CreateChild(MuzzleName).Node.LocalPosition = (shape.Muzzle - shape.Grip) * shape.HeldScale;
    }
}
