using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Makes and runs the scene's tweens and delayed calls. Every tween made here starts at once: it is
/// advanced in each frame's tween phase (after the timed sequences, before the late hooks) by that
/// frame's game time, or real time when it uses real time, until it completes or is killed. Durations
/// and delays are seconds. A tween made during the tween phase (in a callback) first advances the
/// next frame. Tweens on nodes read their start value when their delay has passed, and end silently
/// when the node's object is destroyed.
/// </summary>
public sealed class TweenManager
{
    private const int ExpectedTweens = 256;
    private readonly List<Tween> _tweens = new(ExpectedTweens);
    private readonly Stack<DelayedCallTween> _restingCalls = new();

    /// <summary>Tweens that are still running on their own (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive && _tweens[i].Sequence == null) count++;
            return count;
        }
    }

    /// <summary>Moves the node's world position to <paramref name="to"/>.</summary>
    public Tween Move(Node node, Vector3 to, float seconds) =>
        Add(new ValueTween<Vector3>(() => node.Position, v => node.Position = v, Vector3.Lerp, to, seconds, node));

    /// <summary>Moves the node's local position to <paramref name="to"/>.</summary>
    public Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Add(new ValueTween<Vector3>(() => node.LocalPosition, v => node.LocalPosition = v, Vector3.Lerp, to, seconds, node));

    /// <summary>Moves only the vertical (y) coordinate of the node's local position to <paramref name="to"/>.</summary>
    public Tween MoveLocalY(Node node, float to, float seconds) =>
        Add(new ValueTween<float>(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, Lerp, to, seconds, node));

    /// <summary>
    /// As <see cref="MoveLocalY(Node, float, float)"/>, made anew in <paramref name="reuse"/> when that is a
    /// tween of this overload for the same node that has ended and left the manager (see the reusing Scale).
    /// </summary>
    public Tween MoveLocalY(Node node, float to, float seconds, Tween? reuse)
    {
        if (TryReuse<float>(reuse, MoveLocalYMaker, node, out var tween))
        {
            tween.Restart(to, seconds);
            return Add(tween);
        }
        return Add(NewMoveLocalY(node, to, seconds));
    }

    /// <summary>Turns the node's world rotation to the Euler angles <paramref name="toDegrees"/>, the shortest way.</summary>
    public Tween Rotate(Node node, Vector3 toDegrees, float seconds) =>
        Add(new ValueTween<Quaternion>(() => node.Rotation, q => node.Rotation = q, Quaternion.Slerp, Rotations.Euler(toDegrees), seconds, node));

    /// <summary>Turns the node's local rotation to the Euler angles <paramref name="toDegrees"/>, the shortest way.</summary>
    public Tween RotateLocal(Node node, Vector3 toDegrees, float seconds) =>
        Add(new ValueTween<Quaternion>(() => node.LocalRotation, q => node.LocalRotation = q, Quaternion.Slerp, Rotations.Euler(toDegrees), seconds, node));

    /// <summary>
    /// As <see cref="RotateLocal(Node, Vector3, float)"/>, made anew in <paramref name="reuse"/> when that is a
    /// tween of this overload for the same node that has ended and left the manager (see the reusing Scale).
    /// </summary>
    public Tween RotateLocal(Node node, Vector3 toDegrees, float seconds, Tween? reuse)
    {
        if (TryReuse<Quaternion>(reuse, RotateLocalMaker, node, out var tween))
        {
            tween.Restart(Rotations.Euler(toDegrees), seconds);
            return Add(tween);
        }
        return Add(NewRotateLocal(node, toDegrees, seconds));
    }

    /// <summary>Scales the node's local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Node node, Vector3 to, float seconds) =>
        Add(new ValueTween<Vector3>(() => node.LocalScale, v => node.LocalScale = v, Vector3.Lerp, to, seconds, node));

    /// <summary>Scales the node's local scale to <paramref name="to"/> on all three axes.</summary>
    public Tween Scale(Node node, float to, float seconds) => Scale(node, new Vector3(to), seconds);

    /// <summary>
    /// As <see cref="Scale(Node, float, float)"/>, made anew in <paramref name="reuse"/> when that is a tween
    /// of this overload for the same node that has ended and left the manager: a marker shown and hidden
    /// again and again keeps its tween. The caller must hold the only handle of <paramref name="reuse"/>.
    /// </summary>
    public Tween Scale(Node node, float to, float seconds, Tween? reuse)
    {
        if (TryReuse<Vector3>(reuse, ScaleMaker, node, out var tween))
        {
            tween.Restart(new Vector3(to), seconds);
            return Add(tween);
        }
        return Add(NewScale(node, to, seconds));
    }

    // Apart from the reusing overload: a lambda there would make its closure on every call, reused or not.
    private static ValueTween<Vector3> NewScale(Node node, float to, float seconds) =>
        new(() => node.LocalScale, v => node.LocalScale = v, Vector3.Lerp, new Vector3(to), seconds, node) { Maker = ScaleMaker };

    private static readonly object ScaleMaker = new();
    private static readonly object MoveLocalYMaker = new();
    private static readonly object RotateLocalMaker = new();

    private static ValueTween<float> NewMoveLocalY(Node node, float to, float seconds) =>
        new(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, Lerp, to, seconds, node) { Maker = MoveLocalYMaker };

    private static ValueTween<Quaternion> NewRotateLocal(Node node, Vector3 toDegrees, float seconds) =>
        new(() => node.LocalRotation, q => node.LocalRotation = q, Quaternion.Slerp, Rotations.Euler(toDegrees), seconds, node) { Maker = RotateLocalMaker };

    private bool TryReuse<T>(Tween? reuse, object maker, Node node, out ValueTween<T> tween) where T : struct
    {
        tween = (reuse as ValueTween<T>)!;
        return tween != null && tween.Maker == maker && ReferenceEquals(tween.Target, node) && !tween.IsPlaying && !_tweens.Contains(tween);
    }

    /// <summary>
    /// Punches the node's local scale: it swings towards scale + <paramref name="amount"/>, then back past
    /// the start by up to <paramref name="elasticity"/> (0 to 1) of the swing, <paramref name="vibrations"/>
    /// swings in all, each smaller than the last, and ends exactly on the scale it started from. Its
    /// easing starts as <see cref="Easing.Linear"/>, since the swing has its own shape.
    /// </summary>
    public Tween PunchScale(Node node, Vector3 amount, float seconds, int vibrations = 10, float elasticity = 1f) =>
        Add(new PunchScaleTween(node, amount, seconds, vibrations, elasticity));

    /// <summary>Moves the UI target's anchored position (canvas units) to <paramref name="to"/>.</summary>
    public Tween MoveAnchored(IAnchoredPositionTarget target, Vector2 to, float seconds) =>
        Add(new ValueTween<Vector2>(() => target.AnchoredPosition, v => target.AnchoredPosition = v, Vector2.Lerp, to, seconds, target));

    /// <summary>Fades the UI target's alpha to <paramref name="to"/> (0 to 1).</summary>
    public Tween Fade(IAlphaTarget target, float to, float seconds) =>
        Add(new ValueTween<float>(() => target.Alpha, a => target.Alpha = a, Lerp, to, seconds, target));

    /// <summary>
    /// Moves the node's world position from where it is when the tween begins through
    /// <paramref name="points"/> in order, along straight segments, at constant speed along the whole
    /// path (the eased progress is the share of the path's length). The points are copied now.
    /// </summary>
    public Tween MoveAlongPath(Node node, IReadOnlyList<Vector3> points, float seconds) =>
        Add(new PathTween(node, points, seconds));

    /// <summary>
    /// A path tween of <paramref name="node"/> that has already ended, with room for
    /// <paramref name="pointCapacity"/> points: made with an object that will be thrown along paths in play,
    /// its first throw runs in it (see the overload of MoveAlongPath that reuses).
    /// </summary>
    public Tween StandbyPath(Node node, int pointCapacity) => new PathTween(node, pointCapacity);

    /// <summary>
    /// As <see cref="MoveAlongPath(Node, IReadOnlyList{Vector3}, float)"/>, made anew in <paramref name="reuse"/>
    /// when that is a path tween of the same node that has ended and left the manager: a bullet thrown
    /// along a path shot after shot keeps its tween and allocates nothing. The caller must hold the only
    /// handle of <paramref name="reuse"/>.
    /// </summary>
    public Tween MoveAlongPath(Node node, IReadOnlyList<Vector3> points, float seconds, Tween? reuse)
    {
        if (reuse is not PathTween path || !ReferenceEquals(path.Target, node) || path.IsPlaying || _tweens.Contains(path))
            return MoveAlongPath(node, points, seconds);
        path.Restart(points, seconds);
        return Add(path);
    }

    /// <summary>Drives any float through a getter and a setter; <paramref name="target"/> names it for <see cref="KillTweensOf"/>.</summary>
    public Tween Value(Func<float> getter, Action<float> setter, float to, float seconds, object? target = null) =>
        Add(new ValueTween<float>(getter, setter, Lerp, to, seconds, target));

    /// <summary>Drives any 2D vector through a getter and a setter.</summary>
    public Tween Value(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds, object? target = null) =>
        Add(new ValueTween<Vector2>(getter, setter, Vector2.Lerp, to, seconds, target));

    /// <summary>Drives any 3D vector through a getter and a setter.</summary>
    public Tween Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds, object? target = null) =>
        Add(new ValueTween<Vector3>(getter, setter, Vector3.Lerp, to, seconds, target));

    /// <summary>An empty sequence on game time; fill it with tweens and callbacks before the next tween phase.</summary>
    public TweenSequence Sequence() => Add(new TweenSequence());

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now, on real (unscaled) time
    /// unless <paramref name="realTime"/> is false. The call runs in the tween phase of the frame in which
    /// the time has passed (a delay of 0 runs in the next tween phase, never at once). Kill the returned
    /// tween to cancel it.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = true) =>
        Add(new DelayedCallTween(seconds)).UseRealTime(realTime).OnComplete(action);

    /// <summary>
    /// <see cref="DelayedCall"/> for a call nobody will cancel: it runs exactly as a delayed call made at
    /// this moment would, and, since no handle is given out, its tween is reused afterwards, so a call
    /// made in play (a kill's freeze, a crate's fuse) allocates nothing once warm.
    /// </summary>
    public void Call(float seconds, Action action, bool realTime = true)
    {
        DelayedCallTween call;
        if (_restingCalls.Count > 0)
        {
            call = _restingCalls.Pop();
            call.Restart(seconds);
        }
        else
        {
            call = new DelayedCallTween(seconds, reusable: true);
        }
        Add(call).UseRealTime(realTime).OnComplete(action);
    }

    /// <summary>
    /// Kills every running tween whose target is <paramref name="target"/> (a node, or the UI target or
    /// object given when the tween was made), completing them when <paramref name="complete"/> is true.
    /// Tweens inside sequences are not reached. Returns how many were killed.
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Sequence != null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>The tween phase of one frame: advances every running tween by its clock's time, then drops the ended ones.</summary>
    internal void Update(float gameDeltaSeconds, float realDeltaSeconds)
    {
        // Tweens made by callbacks during this walk land past count and wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Sequence != null) continue;
            tween.Advance(tween.UsesRealTime ? realDeltaSeconds : gameDeltaSeconds);
        }
        RemoveEnded();
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Sequence != null)
            {
                if (!tween.IsActive && tween is DelayedCallTween { IsReusable: true } call)
                {
                    call.Rest();
                    _restingCalls.Push(call);
                }
                continue;
            }
            _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
