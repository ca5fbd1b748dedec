namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything after the cameras; its nodes sit at screen pixels.</summary>
    Overlay,

    /// <summary>
    /// Drawn by <see cref="Canvas.WorldCamera"/> on a plane <see cref="Canvas.PlaneDistance"/> in front of
    /// it that fills the camera's view, so 3D objects below its elements stand in the UI.
    /// </summary>
    Camera,
}
