namespace Engine.Desktop.Windowing;

/// <summary>How the desktop window opens. Sizes are window pixels.</summary>
public sealed class WindowSettings
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Resizable { get; init; } = true;

    /// <summary>Waits for the display's refresh where the driver offers it; the frame-rate cap applies either way.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Opens the window without showing it (scripted runs); drawing and readback still work.</summary>
    public bool Hidden { get; init; }

    /// <summary>Four-sample antialiasing; smoother edges, noticeably slower in software GL.</summary>
    public bool Antialiasing { get; init; }
}
