namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. Tweens placed on it belong to it from then
/// on: the scene no longer advances them on their own, and <see cref="TweenManager.KillTweensOf"/> does not
/// reach them; killing the sequence ends them too. Each tween reads its start value when the playhead
/// first reaches it. Where tweens overlap on one value, the one added later wins. Callbacks run each time
/// the playhead passes their time moving forwards. The timeline's own easing is <see cref="Easing.Linear"/>
/// unless set otherwise.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private double _lastTime;
    private long _lastLoop = -1;

    internal TweenSequence() : base(0f, target: null) => SetEase(Easing.Linear);

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> to start <paramref name="atSeconds"/> after the sequence starts, alongside whatever plays then.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        var start = MathF.Max(atSeconds, 0f);
        _entries.Add(new SequenceEntry(start, tween, null));
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a call at the current end of the timeline.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a call <paramref name="atSeconds"/> after the sequence starts.</summary>
    public TweenSequence InsertCallback(float atSeconds, Action callback)
    {
        var at = MathF.Max(atSeconds, 0f);
        _entries.Add(new SequenceEntry(at, null, callback));
        Duration = MathF.Max(Duration, at);
        return this;
    }

    private protected override void Render(float progress, long loop)
    {
        var time = Math.Clamp((double)Ease(progress) * Duration, 0d, Duration);
        if (_lastLoop < 0)
        {
            MoveForward(0d, time, fromInclusive: true);
        }
        else if (loop > _lastLoop && LoopMode == LoopMode.Restart)
        {
            MoveForward(_lastTime, Duration, fromInclusive: false);
            if (!IsPlaying) return;
            Rewind();
            MoveForward(0d, time, fromInclusive: true);
        }
        else if (loop > _lastLoop)
        {
            var turn = (_lastLoop & 1) == 0 ? Duration : 0d;
            Move(_lastTime, turn);
            if (!IsPlaying) return;
            Move(turn, time);
        }
        else
        {
            Move(_lastTime, time);
        }
        _lastTime = time;
        _lastLoop = loop;
    }

    private protected override void OnEnded(TweenState state)
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.EndWithSequence(state);
    }

    private void Adopt(Tween tween)
    {
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Sequence != null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (!tween.IsActive || tween.HasAdvanced) throw new ArgumentException("Only a tween that has not started yet can join a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("An endless tween has no end to place in a sequence.", nameof(tween));
        for (var owner = Sequence; owner != null; owner = owner.Sequence)
            if (owner == tween) throw new ArgumentException("A sequence cannot contain its own parent.", nameof(tween));
        tween.Sequence = this;
    }

    private void Move(double from, double to)
    {
        if (to >= from) MoveForward(from, to, fromInclusive: false);
        else MoveBackward(to);
    }

    private void MoveForward(double from, double to, bool fromInclusive)
    {
        // At the end of the timeline every tween is at its end, whatever rounding left in start + duration.
        var atEnd = to >= Duration;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Callback != null)
            {
                var passed = (entry.Start > from || (fromInclusive && entry.Start >= from)) && entry.Start <= to;
                if (!passed) continue;
                entry.Callback();
                if (!IsPlaying) return;
                continue;
            }
            var tween = entry.Tween!;
            var local = to - entry.Start;
            if (local < 0d || !tween.IsPlaying) continue;
            var total = (double)tween.TotalDuration;
            var shown = atEnd ? total : Math.Min(local, total);
            if (shown != entry.Shown)
            {
                entry.Shown = shown;
                tween.Goto(shown);
                if (!tween.IsPlaying) continue;
            }
            if (entry.Completed || shown < total) continue;
            entry.Completed = true;
            tween.RaiseCompletedInSequence();
            if (!IsPlaying) return;
        }
    }

    private void MoveBackward(double to)
    {
        // Later entries first, so that where tweens share a value the earliest one has the last word.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var tween = entry.Tween;
            if (tween == null || !tween.IsPlaying || !tween.HasBegun) continue;
            var total = (double)tween.TotalDuration;
            var shown = Math.Clamp(to - entry.Start, 0d, total);
            if (shown < total) entry.Completed = false;
            if (shown == entry.Shown) continue;
            entry.Shown = shown;
            tween.Goto(shown);
        }
    }

    private void Rewind()
    {
        MoveBackward(0d);
        for (var i = 0; i < _entries.Count; i++) _entries[i].Completed = false;
    }
}
