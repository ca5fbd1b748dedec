namespace Engine.Tweening;

/// <summary>
/// A tween with nothing to drive: its completion callback is the delayed call. One made for
/// <see cref="TweenManager.Call"/> nobody holds, so it rests in the manager once it has ended and is reused.
/// </summary>
internal sealed class DelayedCallTween : Tween
{
    public DelayedCallTween(float seconds, bool reusable = false) : base(seconds, target: null) => IsReusable = reusable;

    public bool IsReusable { get; }

    public void Restart(float seconds) => Reset(seconds);

    public void Rest() => ForgetCallbacks();

    private protected override void Render(float progress, long loop) { }
}
