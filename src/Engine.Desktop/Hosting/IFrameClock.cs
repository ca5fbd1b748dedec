namespace Engine.Desktop.Hosting;

/// <summary>Gives the host each frame's time step.</summary>
public interface IFrameClock
{
    /// <summary>Seconds to pass to the scene for the frame that starts now.</summary>
    float NextFrame();

    /// <summary>True when frames should be held back to the scene's target frame rate.</summary>
    bool PacesFrames { get; }

    /// <summary>Forgets the time since the last frame: after a pause the next frame passes no time away.</summary>
    void Restart()
    {
    }
}
