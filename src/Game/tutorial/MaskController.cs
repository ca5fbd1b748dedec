using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

/// <summary>
/// A highlight of the tutorial overlay, placed once over a point of the world: it does not follow
/// its target afterwards. Anchored at the centre of a rectangle that covers <see cref="mCanvas"/>.
/// </summary>
public sealed class MaskController : Component
{
    /// <summary>The node the mask was last placed over.</summary>
    public Node? PositionTransform;

    /// <summary>World offset (units) added to that node's position.</summary>
    public Vector3 Offset;

    /// <summary>The canvas rectangle whose size converts screen pixels to canvas units.</summary>
    public RectTransform? mCanvas;

    /// <summary>Places the mask over <paramref name="pos"/> plus <paramref name="offset"/> as it is now, with a size in canvas units.</summary>
    public void Init(Node pos, Vector3 offset, Vector2 size)
    {
        PositionTransform = pos;
        Offset = offset;
        SetupMask(pos.Position, offset, size);
    }

    /// <summary>Places the mask over the world point <paramref name="posTo"/> plus <paramref name="offset"/>, seen by the main camera.</summary>
    public void SetupMask(Vector3 posTo, Vector3 offset, Vector2 size)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var camera = Scene.MainCamera();
        if (camera != null && mCanvas != null)
            rect.AnchoredPosition = CanvasPlacement.AnchoredPositionOverWorldPoint(posTo + offset, camera, mCanvas);
        rect.SizeDelta = size;
    }
}
