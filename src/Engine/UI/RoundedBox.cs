namespace Engine.UI;

/// <summary>A rectangle with rounded corners, filled with its colour.</summary>
public sealed class RoundedBox : Graphic
{
    /// <summary>Corner radius in canvas units, at most half the shorter side.</summary>
    public float CornerRadius { get; set; } = 16f;
}
