using System.Numerics;

namespace Engine.Tweening;

/// <summary>A UI rectangle whose anchored position a tween can drive (pixels of its canvas).</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>A UI element whose alpha (0 to 1) a tween can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
