namespace Engine;

/// <summary>The size of the screen in pixels, which the host keeps in step with the window, and the cursor the scene asks for.</summary>
public sealed class Screen
{
    private CursorShape _cursor;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>
    /// The cursor to show; the host reads it after each frame. While <see cref="CursorSource"/> is set,
    /// reading asks it, so that nothing is worked out on frames no one shows (a scene without a window).
    /// </summary>
    public CursorShape Cursor
    {
        get => CursorSource?.Invoke() ?? _cursor;
        set => _cursor = value;
    }

    /// <summary>Works the cursor out when it is read; null leaves the cursor last set.</summary>
    public Func<CursorShape>? CursorSource { get; set; }
}
