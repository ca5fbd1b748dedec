namespace Engine.UI;

/// <summary>A picture stretched over its rectangle and tinted by its colour, or a flat colour without one.</summary>
public sealed class UIImage : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Draws the picture as large as fits without distorting it, centred.</summary>
    public bool PreserveAspect { get; set; }
}
