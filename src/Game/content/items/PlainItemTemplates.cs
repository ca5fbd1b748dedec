/*
 * Makes a template holding a single coloured cube for each item kind, with no regard to level. The
 * table is filled once, when the class is initialised, and For answers from it; Build makes the
 * template and ColorOf picks its colour.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>A plain coloured block per item kind, for kinds whose own look has not been made yet.</summary>
public static class PlainItemTemplates
{
    // One template per kind, so the scene's pools keep one pool of blocks per kind.
    private static readonly Dictionary<ItemType, ObjectTemplate> ByType = BuildAll();

    /// <summary>
    /// A number outside the enum is not in the table, so each such call builds a new white template
    /// that is not stored.
    /// </summary>
    public static ObjectTemplate For(ItemType type) => ByType.TryGetValue(type, out var template) ? template : Build(type);

    private static Dictionary<ItemType, ObjectTemplate> BuildAll()
    {
        var byType = new Dictionary<ItemType, ObjectTemplate>();
        // Assigning through the indexer lets enum names that share a number overwrite each other,
        // where Add would throw.
        foreach (var type in Enum.GetValues<ItemType>()) byType[type] = Build(type);
        return byType;
    }

    private static ObjectTemplate Build(ItemType type) => new($"{type} Block", root =>
    {
        // The cube sits on a child so that its 0.8 scale leaves the root's own scale alone. The
        // material is created inside the callback, so each run makes a new one.
        var block = root.CreateChild("Block");
        block.Node.LocalScale = new Vector3(0.8f);
        block.AddComponent(new MeshRenderer { Mesh = Mesh.Cube }).SharedMaterial = new Material($"{type} Block", ColorOf(type));
    });

    private static Color ColorOf(ItemType type) => type switch
    {
        ItemType.Wood => Color.FromBytes(150, 96, 52),
        ItemType.Rock => Color.FromBytes(128, 130, 136),
        ItemType.Metal => Color.FromBytes(190, 200, 212),
        ItemType.Fire => Color.FromBytes(255, 120, 30),
        ItemType.Slingshot => Color.FromBytes(196, 140, 70),
        ItemType.Axe => Color.FromBytes(170, 60, 50),
        ItemType.Shotgun => Color.FromBytes(70, 80, 96),
        ItemType.Revolver => Color.FromBytes(60, 60, 70),
        ItemType.Laser => Color.FromBytes(80, 220, 240),
        ItemType.BurningBoomerang => Color.FromBytes(240, 170, 40),
        ItemType.BurningShothgun => Color.FromBytes(220, 70, 30),
        ItemType.Rifle => Color.FromBytes(90, 110, 60),
        ItemType.Bomb => Color.FromBytes(30, 30, 36),
        ItemType.RocketLauncher => Color.FromBytes(100, 140, 80),
        _ => Color.White,
    };
}
