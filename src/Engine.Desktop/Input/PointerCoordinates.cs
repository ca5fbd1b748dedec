using System.Numerics;

namespace Engine.Desktop.Input;

/// <summary>
/// Converts between window coordinates (pixels, origin top-left, y down, in window units) and the
/// engine's screen coordinates (framebuffer pixels, origin lower-left, y up).
/// </summary>
public static class PointerCoordinates
{
    /// <summary>
    /// A window point to engine pixels. The window's top-left corner becomes (0, screen height) and
    /// its bottom-right corner (screen width, 0); window units are scaled to framebuffer pixels
    /// where the display scales the window.
    /// </summary>
    public static Vector2 WindowToEngine(Vector2 window, Vector2 windowSize, Vector2 screenSize)
    {
        var scale = ScaleOf(windowSize, screenSize);
        return new Vector2(window.X * scale.X, screenSize.Y - window.Y * scale.Y);
    }

    /// <summary>The inverse of <see cref="WindowToEngine"/>.</summary>
    public static Vector2 EngineToWindow(Vector2 engine, Vector2 windowSize, Vector2 screenSize)
    {
        var scale = ScaleOf(windowSize, screenSize);
        return new Vector2(engine.X / scale.X, (screenSize.Y - engine.Y) / scale.Y);
    }

    private static Vector2 ScaleOf(Vector2 windowSize, Vector2 screenSize)
    {
        // A minimised window reports zero size; keep the mapping finite.
        var x = windowSize.X > 0 && screenSize.X > 0 ? screenSize.X / windowSize.X : 1f;
        var y = windowSize.Y > 0 && screenSize.Y > 0 ? screenSize.Y / windowSize.Y : 1f;
        return new Vector2(x, y);
    }
}
