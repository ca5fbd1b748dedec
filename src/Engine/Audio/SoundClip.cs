namespace Engine.Audio;

/// <summary>A rendered sound: mono samples in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate, bool ducks)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    /// <summary>True when playing it pushes the music down for a moment.</summary>
    public bool Ducks { get; } = ducks;

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>The loudest sample, as a positive number.</summary>
    public float Peak { get; } = PeakOf(samples);

    private static float PeakOf(float[] samples)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }
}
