using Engine.Animation;

namespace Engine.Tweening;

/// <summary>
/// A change of a value over time, made by the scene's <see cref="TweenManager"/>. A tween waits out its
/// <see cref="Delay"/>, reads its start value at that moment, then plays <see cref="Loops"/> loops of
/// <see cref="Duration"/> seconds each, eased by <see cref="Easing.OutQuad"/> unless told otherwise.
/// It runs on game time (scaled) unless <see cref="UseRealTime"/> says real time, and advances in the
/// tween phase of the frame, after the timed sequences and before the late hooks. The setters return
/// the tween itself; set the timing (delay, loops) before adding the tween to a sequence.
/// A tween whose target object has been destroyed ends silently, without its completion callback.
/// </summary>
public abstract class Tween
{
    private TweenState _state;
    private double _elapsed;
    private Easing _easing = Easing.OutQuad;
    private AnimationCurve? _curve;
    private Action? _onComplete;
    private bool _begun;
    private long _loop;
    private int _busy;
    private bool _finishRequested;

    private protected Tween(float durationSeconds, object? target)
    {
        Duration = MathF.Max(durationSeconds, 0f);
        Target = target;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds the tween waits before it reads its start value and begins to play.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 plays without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopMode LoopMode { get; private set; }

    /// <summary>True when the tween advances on real (unscaled) time rather than game time.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>The object the tween drives (a node, a UI target, or what the caller named); null for none.</summary>
    public object? Target { get; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => _state == TweenState.Running;

    /// <summary>True once the tween has reached its end (on its own or by a completing kill).</summary>
    public bool IsComplete => _state == TweenState.Completed;

    /// <summary>Seconds from start to end, delay included; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal TweenSequence? Sequence { get; set; }

    internal bool HasBegun => _begun;

    /// <summary>True while the tween plays, also while a completing kill takes it to its end.</summary>
    internal bool IsPlaying => _state is TweenState.Running or TweenState.Finishing;

    internal bool HasAdvanced => _elapsed > 0d || _begun;

    /// <summary>Eases every loop by one of the named curves.</summary>
    public Tween SetEase(Easing easing)
    {
        _easing = easing;
        _curve = null;
        return this;
    }

    /// <summary>Eases every loop by a curve evaluated over progress 0 to 1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 for endless) in the given fashion.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (endless) or at least 1.");
        EnsureTimingOpen();
        Loops = count;
        LoopMode = mode;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (on the tween's clock) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        EnsureTimingOpen();
        Delay = MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Advances on real (unscaled) time when true, on game time when false. Ignored inside a sequence, which uses its own clock.</summary>
    public Tween UseRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Adds a call made when the tween reaches its end (inside a sequence: each time the sequence plays past its end).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its
    /// completion callback (an endless tween ends at the end of its current loop); without, the value
    /// stays where it is and no callback runs. Safe to call from the tween's own callbacks and on a
    /// tween that has already ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_state != TweenState.Running) return;
        if (!complete)
        {
            End(TweenState.Killed);
            return;
        }
        if (_busy > 0)
        {
            _finishRequested = true;
            return;
        }
        Finish();
    }

    /// <summary>Takes a resting tween back to how a new one of <paramref name="durationSeconds"/> starts.</summary>
    private protected void Reset(float durationSeconds)
    {
        _state = TweenState.Running;
        _elapsed = 0d;
        _easing = Easing.OutQuad;
        _curve = null;
        _onComplete = null;
        _begun = false;
        _loop = 0;
        _busy = 0;
        _finishRequested = false;
        Duration = MathF.Max(durationSeconds, 0f);
        Delay = 0f;
        Loops = 1;
        LoopMode = default;
        UsesRealTime = false;
        Sequence = null;
    }

    /// <summary>Drops the completion callback of a tween that has ended, so that it holds nothing alive.</summary>
    private protected void ForgetCallbacks() => _onComplete = null;

    /// <summary>Eases a loop's progress (0 to 1) by the curve or the named easing.</summary>
    private protected float Ease(float progress) => _curve != null ? _curve.Evaluate(progress) : Easings.Evaluate(_easing, progress);

    /// <summary>Reads the start value; runs once, when the delay has passed.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies the value at <paramref name="progress"/> (0 to 1, not yet eased) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float progress, long loop);

    private protected virtual void OnEnded(TweenState state) { }

    /// <summary>Moves the tween by one frame of its clock; for tweens that are not inside a sequence.</summary>
    internal void Advance(float deltaSeconds)
    {
        _elapsed += deltaSeconds;
        var total = (double)TotalDuration;
        _busy++;
        Goto(Math.Min(_elapsed, total));
        _busy--;
        if (_state != TweenState.Running) return;
        if (_finishRequested) Finish();
        else if (_elapsed >= total) Complete();
    }

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after its start, delay included.</summary>
    internal void Goto(double elapsed)
    {
        if (elapsed < Delay)
        {
            // Only a sequence moves a playhead backwards; before the delay the start value holds.
            if (_begun) RenderIfTargetLives(0f, 0);
            return;
        }
        if (!_begun)
        {
            if (IsTargetGone())
            {
                End(TweenState.Killed);
                return;
            }
            _begun = true;
            Begin();
        }
        var (progress, loop) = LoopPosition(elapsed - Delay);
        RenderIfTargetLives(progress, loop);
    }

    /// <summary>Runs the completion callback for a sequence that has played this tween to its end.</summary>
    internal void RaiseCompletedInSequence()
    {
        _busy++;
        _onComplete?.Invoke();
        _busy--;
        // A completing kill from inside the callback finds the tween at its end already.
        if (_finishRequested) End(TweenState.Completed);
    }

    /// <summary>Ends a tween that its sequence no longer drives, without callbacks.</summary>
    internal void EndWithSequence(TweenState state)
    {
        if (_state == TweenState.Running || _state == TweenState.Finishing) End(state);
    }

    private (float Progress, long Loop) LoopPosition(double playing)
    {
        var loops = Loops < 0 ? long.MaxValue : Loops;
        long loop;
        double local;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : loops - 1;
            local = 1d;
        }
        else
        {
            loop = (long)Math.Floor(playing / Duration);
            if (loop >= loops)
            {
                loop = loops - 1;
                local = 1d;
            }
            else
            {
                local = (playing - loop * (double)Duration) / Duration;
            }
        }
        var progress = (float)Math.Clamp(local, 0d, 1d);
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        return (progress, loop);
    }

    private void RenderIfTargetLives(float progress, long loop)
    {
        if (IsTargetGone())
        {
            End(TweenState.Killed);
            return;
        }
        _loop = loop;
        Render(progress, loop);
    }

    private bool IsTargetGone() => Target switch
    {
        Node node => !node.Exists(),
        Component component => !component.Exists(),
        SceneObject sceneObject => !sceneObject.Exists(),
        _ => false,
    };

    private void Finish()
    {
        _finishRequested = false;
        if (IsTargetGone())
        {
            End(TweenState.Killed);
            return;
        }
        _state = TweenState.Finishing;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        var loop = Loops < 0 ? _loop : Loops - 1;
        var backwards = LoopMode == LoopMode.Yoyo && (loop & 1) == 1;
        _busy++;
        RenderIfTargetLives(backwards ? 0f : 1f, loop);
        _busy--;
        if (_state == TweenState.Finishing) Complete();
    }

    private void Complete()
    {
        End(TweenState.Completed);
        _onComplete?.Invoke();
    }

    private void End(TweenState state)
    {
        _state = state;
        OnEnded(state);
    }

    private void EnsureTimingOpen()
    {
        if (Sequence != null) throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
    }
}
