/*
 * Builds the demo scene from code, without loading assets. Build creates the main camera first,
 * because the background canvas is bound to it, and then adds the background, the world, the
 * overlay and the board. The two cameras split the scene by BoardLayer: the main one leaves that
 * layer out and the board's camera draws nothing else. Prop, Paint and Ui do the repeated set-up,
 * while the Demo behaviours attached here move, spin and replay things once the scene runs.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Playtest.Demo;

/// <summary>
/// A small scene that shows every kind of thing the desktop renderer draws: a gradient background
/// behind the world, lit primitives and an extruded piece, a few hundred instanced crates, a wide
/// line, particle bursts, an overlay with text (outline, four-corner gradient) and rounded boxes,
/// and a board canvas drawn by its own camera with 3D items inside it.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    /// <summary>
    /// Used as a bit position in the culling masks: 1 &lt;&lt; 5 is 32. Both cameras and the board
    /// items must agree on it.
    /// </summary>
    private const int BoardLayer = 5;

    public static Scene Build(SceneServices services)
    {
        var scene = new Scene(services);
        scene.Time.TargetFrameRate = 60;

        var main = scene.CreateObject("Main Camera").AddComponent<Camera>();
        main.IsMain = true;
        // Inverting the single bit leaves every layer but the board's, so the 3D board items are
        // not drawn a second time by this camera.
        main.CullingMask = ~(1 << BoardLayer);
        main.Node.Position = new Vector3(0f, 5f, -13f);
        main.Node.LookAt(new Vector3(0f, 1.5f, 0f), Vector3.UnitY);

        AddBackground(scene, main);
        AddWorld(scene);
        AddOverlay(scene);
        AddBoard(scene);
        return scene;
    }

    private static void AddBackground(Scene scene, Camera main)
    {
        var canvas = scene.CreateObject("Background").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = main;
        // Sorts below the board canvas, which uses -1.
        canvas.SortingOrder = -10;
        var gradient = scene.CreateObject("BgGradient", canvas.SceneObject).AddComponent<UIGradient>();
        gradient.RectTransform.Stretch();
        gradient.Color1 = new Color(0.29f, 0.47f, 0.82f);
        gradient.Color2 = new Color(0.98f, 0.78f, 0.56f);
    }

    private static void AddWorld(Scene scene)
    {
        // Centred at -0.1 with a thickness of 0.2, the floor has its top at height 0, which the
        // heights of the props and crates build on.
        Prop(scene, "Floor", Mesh.Cube, new Vector3(0f, -0.1f, 4f), new Vector3(14f, 0.2f, 16f), new Material("Ground", new Color(0.42f, 0.55f, 0.38f)));

        var props = new (string Name, Mesh Mesh, Color Color, Color? Glow)[]
        {
            ("Cube", Mesh.Cube, new Color(0.85f, 0.3f, 0.25f), null),
            ("Sphere", Mesh.Sphere, new Color(0.25f, 0.55f, 0.9f), null),
            ("Capsule", Mesh.Capsule, new Color(0.95f, 0.8f, 0.3f), null),
            ("Cylinder", Mesh.Cylinder, new Color(0.6f, 0.4f, 0.8f), null),
            ("Cone", Mesh.Cone, new Color(1f, 0.45f, 0.1f), new Color(0.6f, 0.2f, 0f)),
        };
        for (var i = 0; i < props.Length; i++)
        {
            var (name, mesh, color, glow) = props[i];
            var height = mesh == Mesh.Capsule || mesh == Mesh.Cylinder ? 1f : 0.5f;
            // Five props at steps of 1.8 from -3.6 end at 3.6, so the row is centred on X = 0.
            // Adding a prop means moving the start as well.
            var prop = Prop(scene, name, mesh, new Vector3(-3.6f + i * 1.8f, height, -2f), Vector3.One * 1.1f, new Material(name, color, glow));
            prop.AddComponent<DemoSpin>().Speed = 30f + i * 12f;
        }

        var piece = scene.CreateObject("Ledge");
        piece.Node.Position = new Vector3(-5.5f, 0f, 3f);
        var shape = piece.AddComponent<SplineShape>();
        // The outline in the piece's own XY plane: 3 wide and 2.6 high, with the upper right
        // corner cut by a slope from (3, 1) to (1.5, 2.6).
        shape.Points = [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1.5f, 2.6f), new(0f, 2.6f)];
        shape.Depth = 1.5f;
        shape.Chamfer = 0.2f;
        // Must follow the points, depth and chamfer it builds from, and come before Paint, which
        // looks up the piece's children by name.
        shape.Rebuild();
        Paint(piece, SplineShape.SurfaceName, new Color(0.93f, 0.9f, 0.82f));
        Paint(piece, SplineShape.DepthName, new Color(0.55f, 0.45f, 0.38f));
        Paint(piece, SplineShape.ChamferName, new Color(0.78f, 0.7f, 0.6f));

        // A stage's worth of crates, to show that the batches hold their frame rate.
        var crate = new Material("Crate", new Color(0.72f, 0.52f, 0.3f));
        // 16 × 8 × 2 makes 256 crates, all sharing one material so that they can be batched. At a
        // size of 0.6 they stand 0.2 apart, with 0.02 between the two layers, and the lower layer
        // rests on height 0.
        for (var x = 0; x < 16; x++)
            for (var z = 0; z < 8; z++)
                for (var y = 0; y < 2; y++)
                    Prop(scene, "Crate", Mesh.Cube, new Vector3(-6f + x * 0.8f, 0.3f + y * 0.62f, 6f + z * 0.8f), Vector3.One * 0.6f, crate);

        var arc = scene.CreateObject("Trajectory").AddComponent<LineRenderer>();
        arc.Width = 0.12f;
        arc.Color = new Color(1f, 0.95f, 0.35f);
        // Set before the loop, which both counts up to it and fills the points it provides.
        arc.PositionCount = 24;
        for (var i = 0; i < arc.PositionCount; i++)
        {
            // 23 is PositionCount - 1, so t runs from exactly 0 to 1; change the two together.
            var t = i / 23f;
            // A parabola from X = -5 to 5: t(1 - t) is 0 at both ends and 0.25 in the middle, so
            // the height rises from 1.2 to 1.2 + 5 × 0.25 × 1.6 = 3.2 and falls back.
            arc.SetPosition(i, new Vector3(-5f + t * 10f, 1.2f + 5f * t * (1f - t) * 1.6f, 1f));
        }

        var sparks = scene.CreateObject("Sparks");
        sparks.Node.Position = new Vector3(3.5f, 2.5f, 1f);
        var burst = sparks.AddComponent<ParticleBurst>();
        burst.Count = 48;
        burst.MinLifetime = 0.8f;
        burst.MaxLifetime = 1.4f;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 4f;
        burst.StartSize = 0.25f;
        burst.EndSize = 0.05f;
        burst.Gravity = new Vector3(0f, -3f, 0f);
        burst.Colors = [new Color(1f, 0.85f, 0.2f), new Color(1f, 0.4f, 0.1f), Color.White];
        // The object has to outlive its burst, because the repeater plays it again. The repeater's
        // default of 1.5 s is longer than the longest lifetime of 1.4 s, so a burst has faded
        // before the next one starts.
        burst.DestroyWhenDone = false;
        sparks.AddComponent<DemoBurstRepeater>();
    }

    private static void AddOverlay(Scene scene)
    {
        var canvas = scene.CreateObject("Overlay").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();

        // Anchored to the top centre and placed by its own centre: 110 below the edge with a
        // height of 170, the bar covers 25 to 195 units from the top.
        var bar = Ui<RoundedBox>(scene, "Top Bar", canvas.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(980f, 170f));
        bar.Color = new Color(0.1f, 0.12f, 0.2f, 0.75f);
        bar.CornerRadius = 40f;

        var level = Ui<UIText>(scene, "Level Label", bar.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 150f));
        level.Text = "LEVEL 7";
        level.FontSize = 96f;
        level.OutlineWidth = 6f;
        level.OutlineColor = new Color(0.15f, 0.05f, 0f);
        level.Gradient = new CornerColors(new Color(1f, 0.95f, 0.5f), new Color(1f, 0.75f, 0.2f), new Color(1f, 0.5f, 0.1f), new Color(0.9f, 0.25f, 0.1f));

        var badge = Ui<UIImage>(scene, "Badge", bar.SceneObject, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(100f, 100f));
        badge.Color = new Color(0.3f, 0.85f, 0.45f);

        var hint = Ui<UIText>(scene, "Hint", canvas.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1000f, 120f));
        hint.Text = "Drag to aim, release to fire\n€ 1 250 ★ Größe";
        hint.FontSize = 54f;
        hint.OutlineWidth = 4f;
        hint.Color = Color.White;

        // Anchored at the corner (0, 0), since DemoPointerMarker writes a canvas position straight
        // into AnchoredPosition.
        var marker = Ui<RoundedBox>(scene, "Pointer Marker", canvas.SceneObject, Vector2.Zero, Vector2.Zero, new Vector2(90f, 90f));
        marker.Color = new Color(1f, 1f, 1f, 0.6f);
        // Half of the 90-unit box, which rounds it into a circle.
        marker.CornerRadius = 45f;
        var presses = Ui<UIText>(scene, "Pointer Label", canvas.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(1000f, 70f));
        presses.FontSize = 44f;
        presses.OutlineWidth = 3f;
        // Matches the format DemoPointerMarker writes, because that behaviour sets the text only
        // after the first press or release.
        presses.Text = "presses 0, releases 0";
        var pointer = canvas.SceneObject.AddComponent<DemoPointerMarker>();
        pointer.Marker = marker.RectTransform;
        pointer.Label = presses;
    }

    private static void AddBoard(Scene scene)
    {
        // Its own camera far from the world, drawing only the board layer over everything before it.
        var camera = scene.CreateObject("Board Camera").AddComponent<Camera>();
        camera.Depth = 1f;
        // Clearing only the depth keeps the picture already drawn, while letting the board items
        // cover it regardless of the world's depths.
        camera.Clear = CameraClear.DepthOnly;
        camera.CullingMask = 1 << BoardLayer;
        camera.Node.Position = new Vector3(0f, 100f, 0f);

        var canvas = scene.CreateObject("Board Canvas").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = camera;
        // The canvas lies 20 units from the camera and DemoBoardItem holds its items at 6 by
        // default, so the items float in front of the board. Keep this distance the larger one.
        canvas.PlaneDistance = 20f;
        canvas.SortingOrder = -1;
        canvas.SceneObject.AddComponent<CanvasScaler>();

        var briefcase = Ui<RoundedBox>(scene, "Briefcase", canvas.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(900f, 520f));
        briefcase.Color = new Color(0.36f, 0.22f, 0.14f);
        briefcase.CornerRadius = 48f;

        var labels = scene.CreateObject("Board Labels", canvas.SceneObject).AddComponent<Canvas>();
        // Puts the labels in a canvas of their own, sorted above the board canvas at -1.
        labels.SortingOrder = 1;
        labels.RectTransform.Stretch();

        // The three arrays are read by the same index and the loop runs over items, so a new item
        // needs an entry in each.
        Mesh[] items = [Mesh.Cube, Mesh.Sphere, Mesh.Capsule];
        float[] sizes = [0.6f, 0.75f, 0.42f];
        Color[] colors = [new(0.55f, 0.35f, 0.2f), new(0.6f, 0.62f, 0.66f), new(0.9f, 0.35f, 0.15f)];
        for (var i = 0; i < items.Length; i++)
        {
            // Gives centres at -280, 0 and 280; with cells 240 wide, 40 units stay free between
            // neighbours.
            var offset = new Vector2(-280f + i * 280f, 0f);
            var cell = Ui<RoundedBox>(scene, $"Cell {i}", briefcase.SceneObject, new Vector2(0.5f, 0.5f), offset, new Vector2(240f, 240f));
            cell.Color = new Color(0.85f, 0.78f, 0.62f);
            cell.CornerRadius = 28f;

            var item = scene.CreateObject($"Item {i}");
            // Without this layer the item would be seen by the main camera and missed by the
            // board's.
            item.Layer = BoardLayer;
            item.Node.LocalScale = Vector3.One * sizes[i];
            item.Node.LocalEulerAngles = new Vector3(20f, 30f, 0f);
            var renderer = item.AddComponent<MeshRenderer>();
            renderer.Mesh = items[i];
            renderer.SharedMaterial = new Material($"Item {i}", colors[i]);
            // The item is not a child of the canvas; this behaviour places it over its cell in
            // each late update, so no position is set here.
            var follow = item.AddComponent<DemoBoardItem>();
            follow.Cell = cell.RectTransform;
            follow.Camera = camera;
            item.AddComponent<DemoSpin>().Speed = 60f;

            // The briefcase's centre is 330 above the bottom edge and a cell reaches 120 down from
            // it, so 210 centres the label on the cell's lower edge.
            var label = Ui<UIText>(scene, $"Level {i}", labels.SceneObject, new Vector2(0.5f, 0f), new Vector2(offset.X, 210f), new Vector2(240f, 70f));
            label.Text = $"Lv {i + 1}";
            label.FontSize = 52f;
            label.OutlineWidth = 3f;
        }
    }

    /// <summary>
    /// Returns the object so that the caller can add more to it, as the spinning props do. The
    /// material is shared, not made here, which lets the crates use a single one.
    /// </summary>
    private static SceneObject Prop(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var prop = scene.CreateObject(name);
        prop.Node.Position = position;
        prop.Node.LocalScale = scale;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return prop;
    }

    /// <summary>
    /// Expects the piece to have a child of that name with a MeshRenderer already; a missing one
    /// ends in a NullReferenceException.
    /// </summary>
    private static void Paint(SceneObject piece, string child, Color color)
    {
        var renderer = piece.Node.FindChild(child)!.SceneObject.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material($"{piece.Name} {child}", color);
    }

    private static T Ui<T>(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var graphic = scene.CreateObject(name, parent).AddComponent<T>();
        // The same anchor serves as minimum and maximum, so the element keeps its given size
        // instead of stretching with its parent, and the pivot of 0.5 makes position the offset of
        // its centre.
        graphic.RectTransform.Set(anchor, anchor, new Vector2(0.5f), position, size);
        return graphic;
    }
}
