namespace Engine;

/// <summary>
/// The scene's clocks. Game time is scaled by <see cref="TimeScale"/>; unscaled (real) time is not.
/// Both advance only in <see cref="Scene.Step"/>, from the frame time the host passes in.
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Longest frame the clocks will advance by, in seconds; longer frames are clamped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the scene began.</summary>
    public float Time => (float)TimeAsDouble;
    public double TimeAsDouble { get; private set; }

    /// <summary>Seconds of real time since the scene began.</summary>
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }

    public int FrameCount { get; private set; }
    public int FixedStepCount { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 for no cap.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep { get; internal set; }

    internal double Accumulator { get; private set; }

    internal void BeginFrame(float realDeltaSeconds)
    {
        var real = Math.Clamp(realDeltaSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        FrameDeltaTime = real * Math.Max(TimeScale, 0f);
        UnscaledTimeAsDouble += real;
        TimeAsDouble += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>True while another physics step is owed this frame; consumes it.</summary>
    internal bool TakeFixedStep()
    {
        // A hair of slack so that frames of exactly one step never lose a step to rounding.
        if (Accumulator + 1e-9 < FixedDeltaTime) return false;
        Accumulator -= FixedDeltaTime;
        FixedStepCount++;
        return true;
    }
}
