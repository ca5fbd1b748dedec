using System.Numerics;
using Engine.Tweening;

/// <summary>
/// One level element of a stage as authored. Every kind is a rectangle standing on (X, Y): X is its
/// centre, Y its bottom, so a box on a floor at y = 1 has Y = 1. Settings left out take the kind's
/// usual values; a setting that does not belong to the kind is an authoring error.
/// </summary>
public sealed class HazardAsset
{
    public required HazardKind Kind;
    public float X;
    public float Y;

    /// <summary>World units; each kind has its own usual size.</summary>
    public float? Width;
    public float? Height;

    /// <summary>Boxes and crates: hung on a chain from this height instead of resting.</summary>
    public float? HangFrom;

    /// <summary>Moving boxes: where the box's (X, Y) travels to and back from.</summary>
    public Vector2? To;

    /// <summary>Moving boxes: seconds for one leg.</summary>
    public float? Time;

    /// <summary>Moving boxes: easing of each leg.</summary>
    public Easing? Ease;

    /// <summary>Crates: blast radius in world units, and the push at its centre.</summary>
    public float? Radius;
    public float? Power;

    /// <summary>Width and height in world units, the kind's usual ones where none are authored.</summary>
    public Vector2 SizeOrDefault()
    {
        var usual = UsualSize(Kind);
        return new Vector2(Width ?? usual.X, Height ?? usual.Y);
    }

    /// <summary>The usual width and height of each kind, world units.</summary>
    public static Vector2 UsualSize(HazardKind kind) => kind switch
    {
        HazardKind.HeavyBox => new Vector2(1.1f, 1.1f),
        HazardKind.TNT => new Vector2(0.9f, 0.9f),
        HazardKind.Acid => new Vector2(3f, 1f),
        _ => new Vector2(1f, 1f),
    };

    /// <summary>Kinds that can hang on a chain.</summary>
    public static bool CanHang(HazardKind kind) => kind is HazardKind.Box or HazardKind.SafeBox or HazardKind.HeavyBox or HazardKind.TNT;
}
