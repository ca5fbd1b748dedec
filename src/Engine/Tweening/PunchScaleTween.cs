using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Swings a node's local scale away from its start value and back: <c>vibrations</c> swings over the
/// duration, each one smaller than the last, alternating towards start + amount and (scaled by
/// elasticity) past the start to the other side. It ends exactly on the start value.
/// </summary>
internal sealed class PunchScaleTween : Tween
{
    private readonly Node _node;
    private readonly Vector3 _amount;
    private readonly float _vibrations;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchScaleTween(Node node, Vector3 amount, float durationSeconds, int vibrations, float elasticity)
        : base(durationSeconds, node)
    {
        _node = node;
        _amount = amount;
        _vibrations = Math.Max(vibrations, 1);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Easing.Linear);
    }

    private protected override void Begin() => _start = _node.LocalScale;

    private protected override void Render(float progress, long loop)
    {
        var t = Ease(progress);
        var swing = MathF.Sin(MathF.PI * _vibrations * t);
        if (swing < 0f) swing *= _elasticity;
        var fade = 1f - Math.Clamp(t, 0f, 1f);
        _node.LocalScale = _start + _amount * (swing * fade);
    }
}
