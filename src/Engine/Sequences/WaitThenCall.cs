using System.Collections;

namespace Engine;

/// <summary>
/// A timed sequence's routine that waits some seconds of game time and then makes one call: the same
/// as an iterator method with one wait, but made once and restarted, so that a behaviour running it
/// again and again (a verdict after every shot) allocates nothing.
/// </summary>
public sealed class WaitThenCall : IEnumerator
{
    private readonly Action _call;
    private readonly WaitForSeconds _wait = new(0f);
    private int _step;

    public WaitThenCall(Action call) => _call = call;

    public object? Current { get; private set; }

    /// <summary>Makes the routine new, waiting <paramref name="seconds"/>; returns it for starting.</summary>
    public WaitThenCall Restart(float seconds)
    {
        // A wait is read once, when it is yielded, so the one wait serves every run.
        _wait.Seconds = seconds;
        _step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = _wait;
                return true;
            case 1:
                _step = 2;
                Current = null;
                _call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("Restart the routine with its wait instead.");
}
