namespace Engine.Audio;

/// <summary>
/// The small random change of pitch and loudness that keeps repeats from grating. Its random stream
/// is its own, so the game's seeded random numbers are the same with or without sound.
/// </summary>
public sealed class SoundVariation(int seed = 1)
{
    private readonly Random _random = new(seed);

    /// <summary>Largest pitch change either way, in semitones.</summary>
    public float PitchSemitones { get; init; } = 0.7f;

    /// <summary>Largest loudness cut, as a fraction.</summary>
    public float VolumeCut { get; init; } = 0.15f;

    public float Pitch(float pitch) =>
        pitch * MathF.Pow(2f, ((float)_random.NextDouble() * 2f - 1f) * PitchSemitones / 12f);

    public float Volume(float volume) => Math.Clamp(volume, 0f, 1f) * (1f - (float)_random.NextDouble() * VolumeCut);
}
