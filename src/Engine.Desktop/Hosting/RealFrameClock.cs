using System.Diagnostics;

namespace Engine.Desktop.Hosting;

/// <summary>The wall clock: each frame passes the real time since the previous one (the first frame passes 0).</summary>
public sealed class RealFrameClock : IFrameClock
{
    private long _previous;

    public bool PacesFrames => true;

    public float NextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = _previous == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_previous, now).TotalSeconds;
        _previous = now;
        return delta;
    }
}
