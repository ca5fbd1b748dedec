namespace Engine.Desktop.Windowing;

/// <summary>One monitor's rectangle on the desktop, in the desktop's units (pixels; points on macOS).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
