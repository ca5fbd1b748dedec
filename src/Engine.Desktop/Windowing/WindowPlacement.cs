namespace Engine.Desktop.Windowing;

/// <summary>Turns a remembered window place into one that opens sensibly on the monitors there are now.</summary>
public static class WindowPlacement
{
    // How much of the window's top edge must lie on a monitor for the player to reach its title bar.
    private const int GripWidth = 96;
    private const int GripHeight = 24;

    /// <summary>
    /// The size is kept within the minimum and the monitor it opens on (shrunk to fit, keeping its shape). The place is kept when the window's
    /// top edge can still be grabbed on some monitor, and moved just enough to show the whole window there;
    /// otherwise (a monitor unplugged since) it is dropped and the window opens centred on the first monitor.
    /// Without monitors the size is only held to the minimum.
    /// </summary>
    public static WindowPlace Fit(WindowPlace wanted, int minWidth, int minHeight, IReadOnlyList<MonitorArea> monitors)
    {
        var width = Math.Max(wanted.Width, minWidth);
        var height = Math.Max(wanted.Height, minHeight);
        if (monitors.Count == 0) return new WindowPlace(width, height, wanted.X, wanted.Y);

        var home = wanted is { X: { } x, Y: { } y } ? MonitorHolding(x, y, width, monitors) : -1;
        var monitor = monitors[Math.Max(home, 0)];
        // Too big for its monitor: shrunk to fit, keeping its shape; a monitor smaller than the minimum wins.
        var shrink = Math.Min(1f, Math.Min(monitor.Width / (float)width, monitor.Height / (float)height));
        width = Math.Min((int)MathF.Round(width * shrink), monitor.Width);
        height = Math.Min((int)MathF.Round(height * shrink), monitor.Height);
        return home < 0
            ? new WindowPlace(width, height)
            : new WindowPlace(width, height, Math.Clamp(wanted.X!.Value, monitor.X, monitor.Right - width), Math.Clamp(wanted.Y!.Value, monitor.Y, monitor.Bottom - height));
    }

    private static int MonitorHolding(int x, int y, int width, IReadOnlyList<MonitorArea> monitors)
    {
        for (var i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            var across = Math.Min(x + width, m.Right) - Math.Max(x, m.X);
            var down = Math.Min(y + GripHeight, m.Bottom) - Math.Max(y, m.Y);
            if (across >= GripWidth && down >= GripHeight) return i;
        }
        return -1;
    }
}
