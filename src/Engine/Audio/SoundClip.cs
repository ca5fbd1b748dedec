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
}
