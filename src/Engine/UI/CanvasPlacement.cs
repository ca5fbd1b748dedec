using System.Numerics;
using Engine.Cameras;

namespace Engine.UI;

/// <summary>Puts UI elements over points of the 3D world.</summary>
public static class CanvasPlacement
{
    /// <summary>
    /// The anchored position that puts an element anchored at the centre of <paramref name="canvasRect"/>
    /// over a screen point: (sx × W / Pw − Dx / 2, sy × H / Ph − Dy / 2), with W and H the rectangle's size,
    /// Dx and Dy its size delta (equal to W and H for a root canvas) and Pw and Ph the camera's pixel size.
    /// </summary>
    public static Vector2 AnchoredPositionOverScreenPoint(Vector2 screenPoint, Vector2 cameraPixelSize, RectTransform canvasRect)
    {
        var size = canvasRect.Size;
        var delta = canvasRect.SizeDelta;
        return new Vector2(
            screenPoint.X * size.X / cameraPixelSize.X - delta.X * 0.5f,
            screenPoint.Y * size.Y / cameraPixelSize.Y - delta.Y * 0.5f);
    }

    /// <summary>As <see cref="AnchoredPositionOverScreenPoint"/> for a world point projected by <paramref name="camera"/>.</summary>
    public static Vector2 AnchoredPositionOverWorldPoint(Vector3 worldPoint, Camera camera, RectTransform canvasRect)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        return AnchoredPositionOverScreenPoint(new Vector2(screen.X, screen.Y), new Vector2(camera.PixelWidth, camera.PixelHeight), canvasRect);
    }
}
