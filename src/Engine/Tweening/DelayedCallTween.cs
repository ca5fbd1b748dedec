namespace Engine.Tweening;

/// <summary>A tween with nothing to drive: its completion callback is the delayed call.</summary>
internal sealed class DelayedCallTween : Tween
{
    public DelayedCallTween(float seconds) : base(seconds, target: null) { }

    private protected override void Render(float progress, long loop) { }
}
