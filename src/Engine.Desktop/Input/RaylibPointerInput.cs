using System.Numerics;
using Engine.Desktop.Windowing;
using Engine.Services;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// The engine's primary pointer from the window: mouse button 0, or the first touch where the
/// platform reports touches. Edges come from the window's own press and release reports, so a
/// click that starts and ends between two frames still counts as down, then up.
/// </summary>
public sealed class RaylibPointerInput : IPointerInput
{
    // The window layer's automation event kinds.
    private const uint MouseButtonUpEvent = 5;
    private const uint MouseButtonDownEvent = 6;
    private const uint MousePositionEvent = 7;

    private bool _wasHeld;

    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool IsHeld { get; private set; }
    public Vector2 Position { get; private set; }

    public void BeginFrame()
    {
        // The window layer's own mouse scaling for high-DPI screens goes stale when the window is resized;
        // the cursor is read unscaled and mapped here instead.
        Raylib.SetMouseScale(1f, 1f);
        var touches = Raylib.GetTouchPointCount();
        var mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var held = mouseHeld || touches > 0;

        WentDown = pressed || (held && !_wasHeld);
        WentUp = released || (!held && _wasHeld);
        IsHeld = held;
        _wasHeld = held;

        var window = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        Position = PointerCoordinates.WindowToEngine(window, WindowSize(), ScreenSize()) - new Vector2(DesktopWindow.Viewport.Left, 0f);
    }

    /// <summary>
    /// Feeds a pointer action in engine pixels to the window's own input state, as if the mouse did it.
    /// Call between frames; the next <see cref="BeginFrame"/> sees it.
    /// </summary>
    public static void Inject(PointerAction action, Vector2 engine)
    {
        var window = PointerCoordinates.EngineToWindow(engine + new Vector2(DesktopWindow.Viewport.Left, 0f), WindowSize(), ScreenSize());
        Play(MousePositionEvent, (int)MathF.Round(window.X), (int)MathF.Round(window.Y));
        if (action == PointerAction.Press) Play(MouseButtonDownEvent, (int)MouseButton.Left, 0);
        else if (action == PointerAction.Release) Play(MouseButtonUpEvent, (int)MouseButton.Left, 0);
    }

    private static unsafe void Play(uint type, int first, int second)
    {
        var automation = new AutomationEvent { Type = type };
        automation.Params[0] = first;
        automation.Params[1] = second;
        Raylib.PlayAutomationEvent(automation);
    }

    // The cursor counts desktop units.
    private static Vector2 WindowSize() => ScreenSize() / DesktopWindow.FramebufferPerDesktopUnit;
    private static Vector2 ScreenSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
