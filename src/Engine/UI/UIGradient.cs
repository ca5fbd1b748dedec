namespace Engine.UI;

/// <summary>A rectangle filled with a vertical blend from <see cref="Color1"/> at the top to <see cref="Color2"/> at the bottom, tinted by its colour.</summary>
public sealed class UIGradient : Graphic
{
    /// <summary>The top colour.</summary>
    public Color Color1 { get; set; } = Color.White;

    /// <summary>The bottom colour.</summary>
    public Color Color2 { get; set; } = Color.Black;
}
