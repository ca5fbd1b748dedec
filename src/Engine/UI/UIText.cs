namespace Engine.UI;

/// <summary>
/// A line (or lines, split at '\n') of text in its rectangle. Sizes are canvas units, scaled with
/// the element like its rectangle. With a <see cref="Gradient"/> the glyphs take the four corner
/// colours across the text's rectangle, each tinted by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class UIText : Graphic
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line of text in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>A font the desktop knows by name; null for the default font.</summary>
    public string? Font { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Thickness of the outline around the glyphs in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Four-corner colour gradient over the glyphs; null for the plain colour.</summary>
    public CornerColors? Gradient { get; set; }
}
