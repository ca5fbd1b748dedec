namespace Engine.Desktop.Hosting;

/// <summary>The wall clock: each frame passes the real time since the previous one (the first frame passes 0).</summary>
public sealed class RealFrameClock(TimeProvider? time = null) : IFrameClock
{
    private readonly TimeProvider _time = time ?? TimeProvider.System;
    private long _previous;
    private bool _started;

    public bool PacesFrames => true;

    public float NextFrame()
    {
        var now = _time.GetTimestamp();
        var delta = _started ? (float)_time.GetElapsedTime(_previous, now).TotalSeconds : 0f;
        _previous = now;
        _started = true;
        return delta;
    }

    public void Restart() => _started = false;
}
