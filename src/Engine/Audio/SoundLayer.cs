namespace Engine.Audio;

/// <summary>
/// One voice of a synthesised sound: an oscillator swept from <see cref="Frequency"/> to
/// <see cref="FrequencyEnd"/>, shaped by an envelope, filtered and mixed at <see cref="Gain"/>.
/// Times are seconds, frequencies hertz.
/// </summary>
public sealed class SoundLayer
{
    public Waveform Wave = Waveform.Sine;
    public float Frequency = 440f;

    /// <summary>Where the pitch sweep ends; 0 keeps <see cref="Frequency"/>. The sweep is exponential over the layer's length.</summary>
    public float FrequencyEnd;

    /// <summary>Seconds of silence before the layer starts.</summary>
    public float Delay;

    public float Attack = 0.005f;
    public float Decay;

    /// <summary>The level the decay falls to, 0..1, held for <see cref="Hold"/> seconds.</summary>
    public float Sustain = 1f;

    public float Hold;
    public float Release = 0.1f;

    /// <summary>Mix level of this layer, 0..1.</summary>
    public float Gain = 1f;

    /// <summary>Low-pass cutoff in hertz, swept to <see cref="LowPassEnd"/>; 0 leaves the layer open.</summary>
    public float LowPass;

    public float LowPassEnd;

    /// <summary>High-pass cutoff in hertz; 0 for none.</summary>
    public float HighPass;

    /// <summary>Pitch wobble: rate in hertz and depth as a fraction of the frequency.</summary>
    public float VibratoRate;

    public float VibratoDepth;

    /// <summary>Loudness wobble: rate in hertz and depth 0..1 (a fuse's crackle, a motor's rattle).</summary>
    public float TremoloRate;

    public float TremoloDepth;

    /// <summary>Soft saturation; 1 or less is clean.</summary>
    public float Drive;

    /// <summary>Seconds from the layer's start to the end of its release.</summary>
    public float Length => Attack + Decay + Hold + Release;

    /// <summary>Seconds from the sound's start to the end of this layer.</summary>
    public float End => Delay + Length;
}
