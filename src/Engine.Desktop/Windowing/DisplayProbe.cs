using System.Runtime.InteropServices;

namespace Engine.Desktop.Windowing;

/// <summary>
/// Finds out whether a window can be opened at all. The native window layer crashes the whole
/// process when it finds no display, so on Linux the X server is asked first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can open; otherwise a sentence saying why not and what to do.</summary>
    public static unsafe string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: DISPLAY is not set. Run on a desktop session, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x1024x24\" <command>.";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "No display: the X11 client library (libX11.so.6) is not installed (Debian package libx11-6).";
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
                return $"No display: cannot connect to the X server at DISPLAY={display}. Start one, or run under xvfb-run -a.";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
