/*
 * Colours a stage by assigning a palette's materials to renderers found by child name. Init stores
 * the palette, lets GetAllRenderers collect the targets, then has SetPalette write to them, so the
 * collecting must come first. Geometry is searched for below this object, while fog and gradient
 * are looked up across the scene.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using LevelPalettes;

/// <summary>Applies a palette to the stage's level geometry and to the shared background.</summary>
public sealed class PaletteSelector : Component
{
    public Palette? Palette;
    public List<MeshRenderer> surfaceRenderers = new();
    public List<MeshRenderer> depthRenderers = new();
    public List<MeshRenderer> chamferRenderers = new();
    public MeshRenderer? fogMaterial;
    public UIGradient? bgUiGradient;

    public void Init(Palette palette)
    {
        Palette = palette;
        GetAllRenderers();
        SetPalette(Palette);
    }

    /// <summary>
    /// Starts from new lists, so a repeated call neither adds a renderer twice nor keeps those of
    /// pieces that are gone.
    /// </summary>
    public void GetAllRenderers()
    {
        surfaceRenderers = new List<MeshRenderer>();
        depthRenderers = new List<MeshRenderer>();
        chamferRenderers = new List<MeshRenderer>();
        foreach (var piece in SceneObject.GetComponentsInSubtree<SplineShape>())
        {
            AddChildRenderer(piece.Node, "Surface", surfaceRenderers);
            AddChildRenderer(piece.Node, "Depth", depthRenderers);
            AddChildRenderer(piece.Node, "Chamfer", chamferRenderers);
        }
        fogMaterial = Scene.FindObject(BackgroundBuilder.FogName)?.GetComponent<MeshRenderer>();
        bgUiGradient = Scene.FindObject(BackgroundBuilder.GradientName)?.GetComponent<UIGradient>();
    }

    /// <summary>
    /// Reaches only what the last GetAllRenderers found; pieces added since then need another
    /// collection first. Fog or gradient missing from the scene is skipped.
    /// </summary>
    public void SetPalette(Palette palette)
    {
        foreach (var renderer in surfaceRenderers) renderer.SharedMaterial = palette.surfaceMaterial;
        foreach (var renderer in depthRenderers) renderer.SharedMaterial = palette.depthMaterial;
        foreach (var renderer in chamferRenderers) renderer.SharedMaterial = palette.chamferMaterial;
        if (fogMaterial != null) fogMaterial.SharedMaterial = palette.fogMaterial;
        if (bgUiGradient != null)
        {
            bgUiGradient.Color1 = palette.bgTopColor;
            bgUiGradient.Color2 = palette.bgBottomColor;
        }
    }

    // A piece missing one of its three parts simply keeps its look.
    private static void AddChildRenderer(Node piece, string childName, List<MeshRenderer> renderers)
    {
        // A piece with Surface and Depth but no Chamfer adds to two lists only, so equal indexes
        // across the three lists need not mean the same piece.
        var renderer = piece.FindChild(childName)?.SceneObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderers.Add(renderer);
    }
}
