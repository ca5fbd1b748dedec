namespace Engine.Tweening;

/// <summary>One tween or callback on a sequence's timeline, with what the sequence last showed of it.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(float startSeconds, Tween? tween, Action? callback)
    {
        Start = startSeconds;
        Tween = tween;
        Callback = callback;
    }

    public float Start { get; }
    public Tween? Tween { get; }
    public Action? Callback { get; }

    /// <summary>The tween's own time last shown, in seconds; NaN before the first.</summary>
    public double Shown { get; set; } = double.NaN;

    /// <summary>True once the tween's completion callback ran in the current pass.</summary>
    public bool Completed { get; set; }
}
