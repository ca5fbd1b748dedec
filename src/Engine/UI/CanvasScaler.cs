using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales a root canvas with the screen: the canvas is laid out for <see cref="ReferenceResolution"/>
/// and grows or shrinks with the screen's width (match 0), its height (match 1) or a blend.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The screen size in pixels the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 follows the screen's width, 1 its height; values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="pixelSize"/>.</summary>
    public float ScaleFactorFor(Vector2 pixelSize)
    {
        var widthScale = MathF.Log2(pixelSize.X / ReferenceResolution.X);
        var heightScale = MathF.Log2(pixelSize.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthScale + (heightScale - widthScale) * match);
    }
}
