using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The new-item panel: a card with a heading, one display object per weapon kind and level (its
/// 3D look, name and level) and a button that closes it. The display objects are 3D, so the panel
/// is drawn by a camera of its own, far from the play area, over everything else, the screen's
/// own panels and HUD included, which lie under its shade.
/// </summary>
public static class NewItemPanelBuilder
{
    /// <summary>The layer of the panel's 3D looks; only the panel's camera draws it.</summary>
    public const int DisplayLayer = 5;

    /// <summary>Canvas units across a displayed look.</summary>
    public const float LookSize = 520f;

    private static readonly Vector3 Place = new(0f, 400f, -3000f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static NewItemPanel Build(Scene scene)
    {
        var root = scene.CreateObject("New Item Panel");
        root.Node.Position = Place;
        var panel = root.AddComponent(new NewItemPanel());
        var holder = root.CreateChild("New Items Panel Holder");
        panel.NewItemsPanelHolder = holder;

        var camera = holder.CreateChild("New Item Camera").AddComponent(new Camera
        {
            // A long lens: the looks keep a little perspective but stay the size they are laid out at.
            FocalLength = 200f,
            SensorSize = new Vector2(36f, 24f),
            Depth = 100f,
            DrawsOverOverlays = true,
            Clear = CameraClear.DepthOnly,
            CullingMask = 1 << DisplayLayer,
            FarClip = 300f,
        });
        var canvas = holder.CreateChild("Canvas").AddComponent(new Canvas
        {
            RenderMode = CanvasRenderMode.Camera,
            WorldCamera = camera,
            PlaneDistance = 100f,
            // Behind the panel camera's own 3D objects, so the looks stand on the card.
            SortingOrder = -1,
        });
        canvas.SceneObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();

        Ui.Fill(canvas.SceneObject, "Shade").SceneObject.AddComponent(new RoundedBox { CornerRadius = 0f }).Color = UiTheme.DeepShade;
        var card = Ui.Box(canvas.SceneObject, "Card", Centre, new Vector2(0f, 40f), new Vector2(880f, 1180f), Color.White, 56f).SceneObject;
        var heading = Ui.Text(card, "Title", "NEW WEAPON!", Top, new Vector2(0f, -110f), new Vector2(820f, 130f), 96f, UiTheme.WarmGold);
        heading.OutlineWidth = 6f;
        heading.OutlineColor = UiTheme.Ink;

        var displays = Ui.Fill(card, "Display Objects").SceneObject;
        foreach (var shape in ItemShapes.Weapons)
            for (var level = 1; level <= ItemLooks.MaxLevel; level++)
                panel.WeaponsInHolder.Add(BuildDisplay(displays, shape.Type, level));

        Ui.Button(card, "Continue", "CONTINUE", Bottom, new Vector2(0f, 130f), new Vector2(560f, 140f), UiTheme.Green, panel.ClosePanel);
        holder.SetActive(false);
        return panel;
    }

    private static WeaponHolderType BuildDisplay(SceneObject parent, ItemType type, int level)
    {
        var display = Ui.Rect(parent, $"{type} {level}", Centre, new Vector2(0f, 60f), new Vector2(LookSize, LookSize + 200f)).SceneObject;
        var marker = display.AddComponent(new WeaponHolderType { ItemType = type, Level = level });

        var stand = display.CreateChild("Look");
        // In front of the canvas plane (towards the camera), so no part of the look dips behind the card.
        stand.Node.LocalPosition = new Vector3(0f, 60f, -LookSize / 2f);
        stand.Node.LocalScale = new Vector3(LookSize);
        stand.AddComponent(new DisplaySway());
        var look = ItemLooks.Find(ItemLooks.NameOf(type, level))!.Instantiate(stand.Node);
        SetLayer(look, DisplayLayer);

        var name = Ui.Text(display, "Name", DisplayName(type), Bottom, new Vector2(0f, 70f), new Vector2(800f, 90f), 72f, UiTheme.Ink);
        name.OutlineWidth = 0f;
        Ui.Text(display, "Level", "LEVEL " + level, Bottom, new Vector2(0f, 0f), new Vector2(400f, 60f), 48f, UiTheme.WarmGold);
        display.SetActive(false);
        return marker;
    }

    /// <summary>The weapon's name as the player reads it: "ROCKET LAUNCHER", "BURNING SHOTGUN".</summary>
    public static string DisplayName(ItemType type) => type switch
    {
        ItemType.BurningBoomerang => "BURNING BOOMERANG",
        ItemType.BurningShothgun => "BURNING SHOTGUN",
        ItemType.RocketLauncher => "ROCKET LAUNCHER",
        _ => type.ToString().ToUpperInvariant(),
    };

    private static void SetLayer(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) SetLayer(children[i].SceneObject, layer);
    }
}
