namespace Engine.Desktop.Windowing;

/// <summary>
/// How the desktop window opens. The default and smallest sizes are scaled for the monitor on high-DPI
/// screens; a remembered place is in desktop units (pixels; points on macOS), as it was measured.
/// </summary>
public sealed class WindowSettings
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The size and place the window had last time, in desktop units; null opens it at the default size, centred.</summary>
    public WindowPlace? Remembered { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>The smallest size the player can drag the window to.</summary>
    public int MinWidth { get; init; } = 360;
    public int MinHeight { get; init; } = 640;

    /// <summary>The widest width-to-height ratio the scene is drawn at; a wider window shows it between bars. 0 for any.</summary>
    public float MaxAspect { get; init; }

    /// <summary>Opens covering the monitor, without borders (the desktop kind of fullscreen, no mode change).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Sizes the window for the monitor's scale and draws at its full resolution, so high-DPI screens stay sharp.</summary>
    public bool HighDpi { get; init; }

    /// <summary>A PNG shown as the window's icon; null for the system's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>Waits for the display's refresh where the driver offers it; the frame-rate cap applies either way.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Opens the window without showing it (scripted runs); drawing and readback still work.</summary>
    public bool Hidden { get; init; }

    /// <summary>Four-sample antialiasing; smoother edges, noticeably slower in software GL.</summary>
    public bool Antialiasing { get; init; }
}
