namespace Engine.Audio;

/// <summary>A named sound described as layers of synthesis; turned into samples once, at start-up.</summary>
public sealed class SoundPreset
{
    /// <summary>The name game code asks for.</summary>
    public required string Name;

    /// <summary>The loudest sample after rendering, above 0 and at most <see cref="MaxPeak"/>.</summary>
    public float Peak = 0.7f;

    /// <summary>True for blasts and other loud hits that push the music down for a moment.</summary>
    public bool Ducks;

    /// <summary>Seed of the noise layers, so a preset always renders the same.</summary>
    public int Seed = 1;

    public required List<SoundLayer> Layers;

    /// <summary>Headroom left so that a few voices together still stay clear of full scale.</summary>
    public const float MaxPeak = 0.95f;

    /// <summary>Seconds until the last layer has ended.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 0; i < Layers.Count; i++) length = MathF.Max(length, Layers[i].End);
            return length;
        }
    }
}
