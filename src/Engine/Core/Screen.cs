namespace Engine;

/// <summary>The size of the screen in pixels, which the host keeps in step with the window, and the cursor the scene asks for.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Set by the scene's code each frame; the host shows it after the frame.</summary>
    public CursorShape Cursor { get; set; }
}
