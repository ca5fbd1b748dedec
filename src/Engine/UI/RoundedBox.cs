namespace Engine.UI;

/// <summary>A rectangle with rounded corners, filled with its colour, with an optional outline inside its edge.</summary>
public sealed class RoundedBox : Graphic
{
    /// <summary>Corner radius in canvas units, at most half the shorter side.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <summary>Thickness of the outline in canvas units, drawn inside the rectangle; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline's colour, faded with the box's own alpha.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
}
