/*
 * Projects Target plus Offset through the main camera into canvas coordinates, at start and again
 * in every late update, so the zone follows movement of hero or camera. OnStart finds the holder
 * and rectangle before the first placement, which does nothing without the rectangle.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;

/// <summary>Keeps a drop zone over its hero on the screen, and lets it glow while the player carries a weapon.</summary>
public sealed class DropZoneMarker : Behaviour
{
    public Node? Target;
    public Vector3 Offset;
    public RectTransform? CanvasRect;
    public Graphic? Glow;
    public float GlowAlpha = 0.35f;

    private SelectedItemHolder? _holder;
    private RectTransform? _rect;

    protected override void OnStart()
    {
        _holder = Scene.FindComponentOfType<SelectedItemHolder>();
        _rect = GetComponent<RectTransform>();
        Place();
    }

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        var camera = Scene.MainCamera();
        // With any of these missing, both position and glow stay as they last were.
        if (camera == null || Target == null || CanvasRect == null || _rect == null) return;
        _rect.AnchoredPosition = CanvasPlacement.AnchoredPositionOverWorldPoint(Target.Position + Offset, camera, CanvasRect);
        if (Glow == null) return;
        var held = _holder?.SelectedItem;
        // An absent holder, like empty hands, gives zero alpha.
        Glow.Alpha = held != null && held.IsWeapon ? GlowAlpha : 0f;
    }
}
