namespace Engine.Desktop.Hosting;

/// <summary>
/// A simulated clock: every frame passes the same step, however long it really took, so scripted
/// runs see the same game time at the same frame and run as fast as the machine draws.
/// </summary>
public sealed class FixedFrameClock(float secondsPerFrame = 1f / 60f) : IFrameClock
{
    public float SecondsPerFrame { get; } = secondsPerFrame;

    public bool PacesFrames => false;

    public float NextFrame() => SecondsPerFrame;
}
