namespace Engine.UI;

/// <summary>Four colours at a rectangle's corners, blended across it.</summary>
public readonly record struct CornerColors(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    /// <summary>One colour along the top edge and another along the bottom.</summary>
    public static CornerColors Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);
}
