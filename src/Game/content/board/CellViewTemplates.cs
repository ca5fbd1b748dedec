using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The board's cell view, in canvas units: a tile that the pointer hits, an anchor per item kind
/// standing out of the tile towards the camera, a level label in the top left corner and a padlock
/// in the top right one.
/// </summary>
public static class CellViewTemplates
{
    public static readonly Vector2 TileSize = new(214f, 176f);

    /// <summary>Canvas units across an item lying in the cell.</summary>
    private const float ItemSize = 110f;

    private static readonly Material PadLockBody = new("Padlock Body", Color.FromBytes(246, 196, 64));
    private static readonly Material PadLockShackle = new("Padlock Shackle", Color.FromBytes(196, 204, 214));
    private static readonly Material PadLockHole = new("Padlock Keyhole", Color.FromBytes(60, 40, 20));

    public static ObjectTemplate Create() => new("CellView", Build);

    private static void Build(SceneObject root)
    {
        root.Layer = SceneLayers.Board;
        var rect = root.AddComponent(new RectTransform());
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, TileSize);
        root.AddComponent(new RoundedBox { CornerRadius = 26f }).Color = Color.FromBytes(236, 226, 200);

        foreach (var type in Enum.GetValues<ItemType>())
            if (type != ItemType.Empty) BuildAnchor(root, type);

        // Drawn with the tiles, behind the items and under the closed lid, where the items leave it room.
        var label = Ui.Text(root, "Level", "lv.1", new Vector2(0f, 1f), new Vector2(46f, -24f), new Vector2(84f, 40f), 32f, Color.FromBytes(74, 54, 36));

        root.AddComponent(new CellView { LevelText = label, PadLock = BuildPadLock(root) });
    }

    // The looks come fitted to one unit and turned to show their depth; the anchor only sizes and lifts them.
    // The board camera sees the cells from above, so an item's near side shows below it: the anchor sits
    // high and shallow, which keeps the item on its tile, off the level label and behind the closed lid.
    private static void BuildAnchor(SceneObject root, ItemType type)
    {
        var anchor = root.CreateChild($"{type} Anchor");
        anchor.Layer = SceneLayers.Board;
        anchor.Node.LocalPosition = new Vector3(0f, 15f, -44f);
        anchor.Node.LocalScale = new Vector3(ItemSize);
        anchor.AddComponent(new WeaponHolderType { ItemType = type, Level = 1 });
    }

    private static SceneObject BuildPadLock(SceneObject root)
    {
        var padLock = root.CreateChild("PadLock");
        padLock.Layer = SceneLayers.Board;
        padLock.Node.LocalPosition = new Vector3(TileSize.X / 2f - 34f, TileSize.Y / 2f - 40f, -150f);
        Meshes.Part(padLock, "Body", Mesh.Cube, PadLockBody, Vector3.Zero, new Vector3(54f, 44f, 20f));
        Meshes.Part(padLock, "Post Left", Mesh.Cylinder, PadLockShackle, new Vector3(-16f, 30f, 0f), new Vector3(10f, 10f, 10f));
        Meshes.Part(padLock, "Post Right", Mesh.Cylinder, PadLockShackle, new Vector3(16f, 30f, 0f), new Vector3(10f, 10f, 10f));
        Meshes.Part(padLock, "Bow", Mesh.Cylinder, PadLockShackle, new Vector3(0f, 40f, 0f), new Vector3(10f, 21f, 10f), new Vector3(0f, 0f, 90f));
        Meshes.Part(padLock, "Keyhole", Mesh.Cylinder, PadLockHole, new Vector3(0f, 2f, -10.5f), new Vector3(10f, 1f, 10f), new Vector3(90f, 0f, 0f));
        padLock.SetActive(false);
        return padLock;
    }
}
