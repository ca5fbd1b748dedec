using Raylib_cs;

namespace Engine.Desktop.Windowing;

/// <summary>
/// The one native window of the process with its GL context. Open it with <see cref="TryOpen"/>,
/// which reports a missing display as a message instead of crashing.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static bool s_isOpen;
    private bool _disposed;

    private DesktopWindow()
    {
    }

    /// <summary>Framebuffer size in pixels (what is drawn; equals the window size without display scaling).</summary>
    public int RenderWidth => Raylib.GetRenderWidth();
    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>True once the player asked to close the window (its close button; Escape does not close it).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(FlagsFor(settings));
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "The window could not be created: no OpenGL 3.3 context (install Mesa: libgl1, libglx-mesa0, libgl1-mesa-dri).";
            return false;
        }

        // Our host paces frames itself so that the time spent drawing can be measured apart from the wait.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        s_isOpen = true;
        window = new DesktopWindow();
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.CloseWindow();
        s_isOpen = false;
    }

    private static ConfigFlags FlagsFor(WindowSettings settings)
    {
        ConfigFlags flags = 0;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        if (settings.Hidden) flags |= ConfigFlags.HiddenWindow;
        if (settings.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }
}
