using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A UI element stand-in that tweens can move and fade.</summary>
internal sealed class UiTarget : Component, IAnchoredPositionTarget, IAlphaTarget
{
    public Vector2 AnchoredPosition { get; set; }
    public float Alpha { get; set; } = 1f;
}
