namespace Engine.Desktop.Hosting;

/// <summary>
/// Steps the scene by the clock's time unless the player is away. Nothing runs while paused, and the
/// time away is dropped when play resumes, so neither game time nor real time (and no delayed call
/// on either) moves behind the player's back.
/// </summary>
public sealed class SceneStepper(Scene scene, IFrameClock clock, AwayPause pause)
{
    public Scene Scene { get; } = scene;
    public IFrameClock Clock { get; } = clock;
    public AwayPause Pause { get; } = pause;

    /// <summary>Runs one frame of the scene (its draw included) and returns true, or returns false while paused.</summary>
    public bool Advance(bool focused, bool minimised)
    {
        var wasPaused = Pause.IsPaused;
        if (!Pause.Update(focused, minimised)) return false;
        if (wasPaused) Clock.Restart();
        Scene.Step(Clock.NextFrame());
        return true;
    }
}
