namespace Engine.Tweening;

/// <summary>Drives one value through a getter and a setter, from the value it has when the tween begins to a fixed end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private T _to;
    private T _from;

    public ValueTween(Func<T> getter, Action<T> setter, Func<T, T, float, T> interpolate, T to, float durationSeconds, object? target)
        : base(durationSeconds, target)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        _to = to;
    }

    /// <summary>The factory that made it (its getter and setter drive one kind of value), for reuse by the same factory only.</summary>
    public object? Maker { get; init; }

    /// <summary>Takes the ended tween back to a new one towards <paramref name="to"/>.</summary>
    public void Restart(T to, float durationSeconds)
    {
        Reset(durationSeconds);
        _to = to;
    }

    private protected override void Begin() => _from = _getter();

    private protected override void Render(float progress, long loop) => _setter(_interpolate(_from, _to, Ease(progress)));
}
