namespace Engine.Audio;

/// <summary>The mix levels both the desktop player and the offline mix use, so the WAV sounds like the game.</summary>
public static class SoundLevels
{
    /// <summary>Gain on every effect before it is mixed.</summary>
    public const float Effects = 0.85f;

    /// <summary>Gain on the music loop, which is already rendered quiet.</summary>
    public const float Music = 1f;

    /// <summary>
    /// Gains of the left and right speaker for a pan in -1..1: full on both in the centre, the far
    /// side fading as a sound moves over; the near side never rises above full, so panning cannot clip.
    /// </summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Min(1f, MathF.Cos(angle) * MathF.Sqrt(2f)), MathF.Min(1f, MathF.Sin(angle) * MathF.Sqrt(2f)));
    }
}
