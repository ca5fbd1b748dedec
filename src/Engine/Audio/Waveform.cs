namespace Engine.Audio;

/// <summary>The shape of a layer's oscillator.</summary>
public enum Waveform
{
    Sine = 0,
    Triangle = 10,
    Square = 20,
    Saw = 30,

    /// <summary>White noise, or noise held for one period of the layer's frequency when that is above 0 (a rumble).</summary>
    Noise = 40,
}
