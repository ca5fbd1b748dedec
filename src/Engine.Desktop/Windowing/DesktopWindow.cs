using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Windowing;

/// <summary>
/// The one native window of the process with its GL context. Open it with <see cref="TryOpen"/>,
/// which reports a missing display as a message instead of crashing.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>What the player reads when the display answered but no window with a GL context could be made.</summary>
    public const string NoContextProblem = "No display: the window could not be created, no OpenGL 3.3 context (install Mesa: libgl1, libglx-mesa0, libgl1-mesa-dri).";

    private static bool s_isOpen;
    private static float s_maxAspect;
    private bool _disposed;
    private CursorShape _cursor;

    private DesktopWindow(WindowPlace windowed)
    {
        WindowedPlace = windowed;
    }

    /// <summary>Framebuffer size in pixels (what is drawn; equals the window size without display scaling).</summary>
    public int RenderWidth => Raylib.GetRenderWidth();
    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>True once the player asked to close the window (its close button; Escape does not close it).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Where the scene is drawn in the framebuffer now; see <see cref="WindowSettings.MaxAspect"/>.</summary>
    public static GameViewport Viewport => GameViewport.Of(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), s_maxAspect);

    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size and place (desktop units) the window has, or had before it went fullscreen or was minimised.</summary>
    public WindowPlace WindowedPlace { get; private set; }

    /// <summary>Opens the window, or returns false with a reason when no display or GL context is available.</summary>
    public static bool TryOpen(WindowSettings settings, out DesktopWindow? window, out string? problem)
    {
        window = null;
        if (s_isOpen)
        {
            problem = "A window is already open in this process.";
            return false;
        }

        problem = DisplayProbe.FindProblem();
        if (problem != null) return false;

        if (!TryInitWindow(settings, out problem)) return false;

        // Our host paces frames itself so that the time spent drawing can be measured apart from the wait.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        s_isOpen = true;
        s_maxAspect = settings.MaxAspect;
        window = new DesktopWindow(settings.Remembered ?? DesktopSize());
        window.Place(settings);
        if (settings.IconPath != null) SetIcon(settings.IconPath);
        if (!settings.Hidden) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (settings.Fullscreen) window.ToggleFullscreen();
        window.TrackPlace();
        return true;
    }

    // The display answered, yet the window library can still fail to make the window or its context
    // (seen on a loaded machine): that is the same "no display" as far as the player is concerned.
    private static bool TryInitWindow(WindowSettings settings, out string? problem)
    {
        problem = null;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Opened hidden and shown once placed, so it does not jump across the desktop.
            Raylib.SetConfigFlags(FlagsFor(settings) | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
            if (Raylib.IsWindowReady()) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException or ExternalException)
        {
            problem = $"No display: the window library failed while opening the window ({e.Message}).";
            return false;
        }
        problem = NoContextProblem;
        return false;
    }

    /// <summary>Goes fullscreen (the desktop kind, without a mode change) or back to the window it was.</summary>
    public void ToggleFullscreen()
    {
        TrackPlace();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the window's size and place while it is a plain window; called once a frame.</summary>
    public void TrackPlace()
    {
        if (IsFullscreen || IsMinimised) return;
        var size = DesktopSize();
        if (size.Width <= 0 || size.Height <= 0) return;
        var position = Raylib.GetWindowPosition();
        WindowedPlace = size with { X = (int)position.X, Y = (int)position.Y };
    }

    /// <summary>Gives the window a new size in screen pixels, as a player dragging its edge would; the scene follows it next frame.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Shows the cursor the scene asks for; only calls the window layer when it changes.</summary>
    public void ShowCursor(CursorShape shape)
    {
        if (shape == _cursor) return;
        _cursor = shape;
        Raylib.SetMouseCursor(shape == CursorShape.Grab ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.CloseWindow();
        s_isOpen = false;
    }

    // Fitted in desktop units, which places, monitors and resizing use. The default and smallest sizes are
    // scaled for the monitor as the window layer scales a new window; a remembered size is used as it is.
    private void Place(WindowSettings settings)
    {
        var scale = OperatingSystem.IsMacOS() ? 1f : DpiScale();
        var minWidth = (int)MathF.Round(settings.MinWidth * scale);
        var minHeight = (int)MathF.Round(settings.MinHeight * scale);
        Raylib.SetWindowMinSize(minWidth, minHeight);
        var current = DesktopSize();
        var place = WindowPlacement.Fit(settings.Remembered ?? current, minWidth, minHeight, Monitors());
        if (place.Width != current.Width || place.Height != current.Height) Raylib.SetWindowSize(place.Width, place.Height);
        if (place is { X: { } x, Y: { } y }) Raylib.SetWindowPosition(x, y);
    }

    /// <summary>
    /// Framebuffer pixels per desktop unit: the cursor and the window's place count desktop units, which are
    /// pixels except on macOS, where they are points and the framebuffer is drawn at the display's scale.
    /// </summary>
    public static float FramebufferPerDesktopUnit => OperatingSystem.IsMacOS() ? DpiScale() : 1f;

    private static float DpiScale()
    {
        var scale = Raylib.GetWindowScaleDPI().Y;
        return scale > 0f ? scale : 1f;
    }

    private static WindowPlace DesktopSize()
    {
        var unit = FramebufferPerDesktopUnit;
        return new WindowPlace((int)MathF.Round(Raylib.GetRenderWidth() / unit), (int)MathF.Round(Raylib.GetRenderHeight() / unit));
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        var count = Raylib.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path)) return;
        var icon = Raylib.LoadImage(path);
        if (icon.Width <= 0) return;
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static ConfigFlags FlagsFor(WindowSettings settings)
    {
        ConfigFlags flags = 0;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        if (settings.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        if (settings.HighDpi) flags |= ConfigFlags.HighDpiWindow;
        // Keeps the loop turning while minimised, so the host can hold the game paused instead of stalling mid-frame.
        flags |= ConfigFlags.AlwaysRunWindow;
        return flags;
    }
}
