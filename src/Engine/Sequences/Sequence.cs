using System.Collections;

namespace Engine;

/// <summary>The handle of a running timed sequence.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    private Sequence(Behaviour owner)
    {
        Owner = owner;
        IsRunning = false;
        _stack.EnsureCapacity(1);
    }

    /// <summary>A handle with nothing running, for <paramref name="owner"/> to start its sequences in (made with the owner, not in play).</summary>
    public static Sequence Ended(Behaviour owner) => new(owner);

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Held in the runner's list (it stays there until the runner's next pass after it ends).</summary>
    internal bool IsListed { get; set; }

    internal bool CanRestart => !IsRunning && !IsListed;

    internal Sequence Restart(IEnumerator routine)
    {
        IsRunning = true;
        Waiting = WaitKind.Frame;
        DueTime = 0;
        YieldFrame = 0;
        _stack.Push(routine);
        return this;
    }

    internal WaitKind Waiting { get; private set; }
    internal double DueTime { get; private set; }
    internal int YieldFrame { get; private set; }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Owner.ForgetSequence(this);
    }

    /// <summary>Runs until the next wait; nested routines run inside their parent.</summary>
    internal void Advance(GameTime time)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var current = _stack.Peek();
            if (!current.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (!IsRunning) return;
            switch (current.Current)
            {
                case null:
                    Wait(WaitKind.Frame, 0, time);
                    return;
                case WaitForSeconds seconds:
                    Wait(WaitKind.Seconds, time.TimeAsDouble + seconds.Seconds, time);
                    return;
                case WaitForEndOfFrame:
                    Wait(WaitKind.EndOfFrame, 0, time);
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    Wait(WaitKind.Frame, 0, time);
                    return;
            }
        }
        Finish();
    }

    private void Wait(WaitKind kind, double due, GameTime time)
    {
        Waiting = kind;
        DueTime = due;
        YieldFrame = time.FrameCount;
    }
}

internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
}
