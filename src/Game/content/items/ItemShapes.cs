/*
 * Tables that tie each item kind to its model builder, its turn on the board and, for weapons, its
 * hold in the hand. ItemLooks walks All to make the board looks and asks IsWeapon whether to add
 * stars, while HeldWeapons walks only Weapons. The lists are built once, and lookups scan them in
 * order.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>The shape of every item kind that has a look: the four resources and the ten weapons.</summary>
public static class ItemShapes
{
    /// <summary>
    /// The three numbers are tilt, pitch and yaw in degrees; grip, muzzle and held scale keep their
    /// defaults.
    /// </summary>
    public static readonly IReadOnlyList<ItemShape> Resources =
    [
        new(ItemType.Wood, ResourceModels.Wood, 8f, -18f, 28f),
        new(ItemType.Rock, ResourceModels.Rock, 0f, -18f, 20f),
        new(ItemType.Metal, ResourceModels.Metal, 0f, -18f, 24f),
        new(ItemType.Fire, ResourceModels.Fire, 0f, -8f, 20f),
    ];

    /// <summary>
    /// After the angles come grip, muzzle and held scale. HeldWeapons moves the grip to the root,
    /// so the slingshot's muzzle lands at (0.245 + 0.3) * 0.55, about 0.3 above the hand.
    /// </summary>
    public static readonly IReadOnlyList<ItemShape> Weapons =
    [
        new(ItemType.Slingshot, WeaponModels.Slingshot, 0f, 0f, 20f, new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.245f, 0f), 0.55f),
        new(ItemType.Axe, WeaponModels.Axe, -18f, 0f, 20f, new Vector3(0f, -0.36f, 0f), new Vector3(0.2f, 0.3f, 0f), 0.62f),
        new(ItemType.Shotgun, WeaponModels.Shotgun, 24f, 0f, -18f, new Vector3(-0.2f, -0.06f, 0f), new Vector3(0.52f, 0.045f, 0f), 0.85f),
        new(ItemType.Revolver, WeaponModels.Revolver, 12f, 0f, -18f, new Vector3(-0.21f, -0.1f, 0f), new Vector3(0.31f, 0.08f, 0f), 0.6f),
        new(ItemType.Laser, WeaponModels.Laser, 18f, 0f, -18f, new Vector3(-0.11f, -0.13f, 0f), new Vector3(0.475f, 0.04f, 0f), 0.72f),
        new(ItemType.BurningBoomerang, WeaponModels.BurningBoomerang, 0f, 0f, 18f, new Vector3(-0.4f, -0.13f, 0f), Vector3.Zero, 0.6f),
        new(ItemType.BurningShothgun, WeaponModels.BurningShothgun, 20f, 0f, -18f, new Vector3(-0.3f, -0.1f, 0f), new Vector3(0.35f, 0.035f, 0f), 0.75f),
        new(ItemType.Rifle, WeaponModels.Rifle, 26f, 0f, -18f, new Vector3(-0.13f, -0.05f, 0f), new Vector3(0.54f, 0.05f, 0f), 0.95f),
        new(ItemType.Bomb, WeaponModels.Bomb, 0f, -10f, 24f, new Vector3(0f, -0.2f, 0f), new Vector3(0f, -0.08f, 0f), 0.45f),
        new(ItemType.RocketLauncher, WeaponModels.RocketLauncher, 24f, 0f, -18f, new Vector3(-0.03f, -0.15f, 0f), new Vector3(0.575f, 0.02f, 0f), 0.95f),
    ];

    /// <summary>
    /// Must stay below both lists, because static fields initialise in textual order. A kind may
    /// appear only once, since ItemLooks adds names with Dictionary.Add, which throws on a
    /// duplicate.
    /// </summary>
    public static readonly IReadOnlyList<ItemShape> All = [.. Resources, .. Weapons];

    public static bool IsWeapon(ItemType type) => Find(Weapons, type) != null;

    /// <summary>The shape of <paramref name="type"/>, or null for <c>Empty</c> and unknown numbers.</summary>
    public static ItemShape? Of(ItemType type) => Find(All, type);

    private static ItemShape? Find(IReadOnlyList<ItemShape> shapes, ItemType type)
    {
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].Type == type) return shapes[i];
        return null;
    }
}
