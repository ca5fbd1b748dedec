using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// What every canvas of the game shares: the portrait screen it is laid out for, how it scales to
/// other shapes, and the palette of the panels, buttons and captions.
/// </summary>
public static class UiTheme
{
    /// <summary>Canvas units of a full screen: the layout is made for a 1080 × 1920 portrait screen.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Halfway between following the screen's width (0) and its height (1).</summary>
    public const float Match = 0.5f;

    /// <summary>Dark text, outlines and the quieter buttons.</summary>
    public static readonly Color Ink = Color.FromBytes(40, 44, 60);

    /// <summary>Buttons that go on, and a won level.</summary>
    public static readonly Color Green = Color.FromBytes(72, 186, 92);

    /// <summary>Buttons that try again, and a lost level.</summary>
    public static readonly Color Orange = Color.FromBytes(238, 140, 52);

    /// <summary>The frame round what the tutorial points at.</summary>
    public static readonly Color Gold = Color.FromBytes(255, 214, 64);

    /// <summary>The new weapon's heading and level.</summary>
    public static readonly Color WarmGold = Color.FromBytes(255, 184, 40);

    /// <summary>A shot still to fire in the marker row.</summary>
    public static readonly Color MarkerGold = Color.FromBytes(255, 204, 64);

    /// <summary>Behind the win and lose panels.</summary>
    public static readonly Color Shade = new(0.05f, 0.06f, 0.1f, 0.6f);

    /// <summary>Behind the new weapon's card, darker so the weapon stands out.</summary>
    public static readonly Color DeepShade = new(0.05f, 0.06f, 0.1f, 0.7f);

    /// <summary>Behind the sound buttons, light enough to leave the stage readable.</summary>
    public static readonly Color ButtonShade = new(0.09f, 0.1f, 0.16f, 0.55f);

    /// <summary>The outline of the floating kill texts.</summary>
    public static readonly Color KillTextInk = Color.FromBytes(34, 30, 52);

    /// <summary>A scaler for a new canvas, as every canvas of the game scales.</summary>
    public static CanvasScaler Scaler() => new() { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = Match };
}
