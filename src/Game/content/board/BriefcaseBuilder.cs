using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The briefcase in the board canvas, in canvas units: a felt interior (flat, behind the cells), a
/// leather rim and latches around it, deep enough for the items, and a lid on a pivot along the
/// top edge that covers the board when closed and leans back above it when open. It starts sunk
/// below the screen.
/// </summary>
public static class BriefcaseBuilder
{
    public static readonly Vector2 InteriorSize = new(760f, 440f);

    private const float Rim = 24f;
    private const float RimDepth = 120f;
    private const float LidThickness = 20f;

    private static readonly Material Leather = new("Briefcase Leather", Color.FromBytes(168, 92, 46));
    private static readonly Material LeatherDark = new("Briefcase Leather Dark", Color.FromBytes(120, 62, 34));
    private static readonly Material Lining = new("Briefcase Lining", Color.FromBytes(70, 124, 138));
    private static readonly Material Brass = new("Briefcase Brass", Color.FromBytes(236, 188, 72));

    /// <summary>The briefcase under <paramref name="area"/>; the board view goes into <paramref name="boardParent"/>.</summary>
    public static Breifcase Build(SceneObject area, out SceneObject boardParent)
    {
        var outer = InteriorSize + new Vector2(2f * Rim);
        var rect = Ui.Rect(area, "Briefcase", new Vector2(0.5f), new Vector2(0f, -650f), outer);
        var root = rect.SceneObject;
        root.Layer = SceneLayers.Board;

        var inside = Ui.Box(root, "Inside", new Vector2(0.5f), Vector2.Zero, InteriorSize, Color.FromBytes(38, 70, 82), 18f);
        inside.RaycastTarget = false;
        boardParent = root;

        BuildRim(root, outer);
        var pivot = BuildLid(root, outer);
        return root.AddComponent(new Breifcase
        {
            TopPivot = pivot.Node,
            OpenTime = 0.45f,
            OpenEase = Easing.OutCubic,
            CloseTime = 0.25f,
            CloseEase = Easing.InQuad,
            UpTime = 0.55f,
            UpEase = Easing.OutBack,
            DownTime = 0.4f,
            DownEase = Easing.InCubic,
            DelayFromUpToOpen = 0.2f,
            DelayFromCloseToDown = 0.2f,
        });
    }

    private static void BuildRim(SceneObject root, Vector2 outer)
    {
        var z = -RimDepth / 2f;
        var halfX = outer.X / 2f - Rim / 2f;
        var halfY = outer.Y / 2f - Rim / 2f;
        Meshes.Part(root, "Rim Top", Mesh.Cube, Leather, new Vector3(0f, halfY, z), new Vector3(outer.X, Rim, RimDepth));
        Meshes.Part(root, "Rim Bottom", Mesh.Cube, Leather, new Vector3(0f, -halfY, z), new Vector3(outer.X, Rim, RimDepth));
        Meshes.Part(root, "Rim Left", Mesh.Cube, Leather, new Vector3(-halfX, 0f, z), new Vector3(Rim, outer.Y - 2f * Rim, RimDepth));
        Meshes.Part(root, "Rim Right", Mesh.Cube, Leather, new Vector3(halfX, 0f, z), new Vector3(Rim, outer.Y - 2f * Rim, RimDepth));
        for (var side = -1; side <= 1; side += 2)
            Meshes.Part(root, side < 0 ? "Latch Left" : "Latch Right", Mesh.Cube, Brass, new Vector3(side * outer.X * 0.28f, -outer.Y / 2f, -RimDepth - 4f), new Vector3(56f, 30f, 14f));
    }

    // The pivot runs along the top front edge, turned half round so that opening swings the lid
    // up and away from the camera; in its own frame the camera side is +z.
    private static SceneObject BuildLid(SceneObject root, Vector2 outer)
    {
        var hinge = root.CreateChild("Lid Hinge");
        hinge.Layer = SceneLayers.Board;
        hinge.Node.LocalPosition = new Vector3(0f, outer.Y / 2f, -RimDepth);
        hinge.Node.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var pivot = hinge.CreateChild("Lid Pivot");
        pivot.Layer = SceneLayers.Board;
        var middle = -outer.Y / 2f;
        Meshes.Part(pivot, "Lid Shell", Mesh.Cube, Leather, new Vector3(0f, middle, LidThickness / 2f), new Vector3(outer.X, outer.Y, LidThickness));
        Meshes.Part(pivot, "Lid Lining", Mesh.Cube, Lining, new Vector3(0f, middle, -1f), new Vector3(InteriorSize.X, InteriorSize.Y, 2f));
        Meshes.Part(pivot, "Lid Band", Mesh.Cube, LeatherDark, new Vector3(0f, middle, LidThickness + 2f), new Vector3(outer.X * 0.9f, 30f, 4f));
        Meshes.Part(pivot, "Handle", Mesh.Capsule, LeatherDark, new Vector3(0f, -outer.Y - 18f, LidThickness / 2f), new Vector3(22f, 90f, 22f), new Vector3(0f, 0f, 90f));
        for (var side = -1; side <= 1; side += 2)
            Meshes.Part(pivot, side < 0 ? "Clasp Left" : "Clasp Right", Mesh.Cube, Brass, new Vector3(side * outer.X * 0.28f, -outer.Y + 14f, LidThickness + 4f), new Vector3(48f, 36f, 10f));
        return pivot;
    }
}
