using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Text;

public enum TextHorizontal
{
    Left,
    Center,
    Right,
}

public enum TextVertical
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How one text is laid out and coloured. Sizes are screen pixels.</summary>
public struct TextStyle
{
    /// <summary>Glyph height in pixels.</summary>
    public float Size;

    /// <summary>Distance between baselines as a multiple of <see cref="Size"/>.</summary>
    public float LineSpacing;
    public TextHorizontal Horizontal;
    public TextVertical Vertical;

    /// <summary>Breaks lines at spaces to fit the box's width.</summary>
    public bool Wrap;

    /// <summary>Colours at the corners of the laid-out text; all four equal for a plain colour.</summary>
    public RlColor TopLeft;
    public RlColor TopRight;
    public RlColor BottomLeft;
    public RlColor BottomRight;

    /// <summary>Width of the outline around each glyph in pixels; zero for none.</summary>
    public float OutlineWidth;
    public RlColor OutlineColor;

    public static TextStyle Plain(float size, RlColor color) => new()
    {
        Size = size,
        LineSpacing = 1.15f,
        Horizontal = TextHorizontal.Center,
        Vertical = TextVertical.Middle,
        TopLeft = color,
        TopRight = color,
        BottomLeft = color,
        BottomRight = color,
    };
}
