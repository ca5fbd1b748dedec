/*
 * Renders a preset into one mono buffer as long as its last-ending layer. Render hands each layer
 * in list order to AddLayer, which sums it in, then blocks DC and only after that scales, because
 * the filter changes the peak. The layers of a render share one NoiseSource, so reordering them,
 * or changing how many values one draws, changes the noise of those after it. Phase and filter
 * memory live inside a single AddLayer call and start at zero.
 */
namespace Engine.Audio;

/// <summary>
/// Turns presets into samples: per layer an oscillator with an exponential pitch sweep and vibrato,
/// an attack-decay-hold-release envelope, tremolo, saturation and one-pole filters; the layers are
/// summed, the DC is blocked and the result is scaled to the preset's peak. Pure and deterministic.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    public static SoundClip Render(SoundPreset preset, int sampleRate = DefaultSampleRate)
    {
        // Rounds up so the tail fits; a preset without layers still yields one silent sample.
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(preset.Length * sampleRate))];
        var noise = new NoiseSource(preset.Seed);
        for (var i = 0; i < preset.Layers.Count; i++) AddLayer(samples, preset.Layers[i], sampleRate, noise);
        BlockDc(samples, sampleRate);
        ScaleToPeak(samples, Math.Clamp(preset.Peak, 0f, SoundPreset.MaxPeak));
        return new SoundClip(preset.Name, samples, sampleRate, preset.Ducks);
    }

    /// <summary>Adds one layer into <paramref name="into"/>, starting at its delay.</summary>
    public static void AddLayer(Span<float> into, SoundLayer layer, int sampleRate, NoiseSource noise, float gain = 1f)
    {
        var start = (int)(layer.Delay * sampleRate);
        // Cuts the layer off at the buffer's end; one starting past it adds nothing.
        var count = Math.Min(into.Length - start, (int)MathF.Ceiling(layer.Length * sampleRate));
        if (count <= 0) return;
        var dt = 1.0 / sampleRate;
        var length = Math.Max(layer.Length, 1e-4f);
        var endFrequency = layer.FrequencyEnd > 0f ? layer.FrequencyEnd : layer.Frequency;
        var endCutoff = layer.LowPassEnd > 0f ? layer.LowPassEnd : layer.LowPass;
        var phase = 0.0;
        var held = 0f;
        float low1 = 0f, low2 = 0f, high = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)(i * dt);
            var along = Math.Min(t / length, 1f);
            var frequency = Sweep(layer.Frequency, endFrequency, along);
            if (layer.VibratoDepth > 0f) frequency *= 1f + layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t);
            var previous = phase;
            // Phase counts cycles and accumulates, so sweep and vibrato bend the pitch without a
            // jump. Wrapping to 0..1 suits Oscillator, and the drop below the previous phase marks
            // a new period for held noise.
            phase += frequency * dt;
            phase -= Math.Floor(phase);
            float x;
            if (layer.Wave == Waveform.Noise)
            {
                // Pitched noise takes a new value once per period: a lower pitch rumbles deeper.
                if (layer.Frequency <= 0f || phase < previous || i == 0) held = noise.Next();
                x = held;
            }
            else x = Oscillator(layer.Wave, (float)phase);

            if (layer.LowPass > 0f)
            {
                var a = OnePole(Sweep(layer.LowPass, endCutoff, along), sampleRate);
                low1 += a * (x - low1);
                low2 += a * (low1 - low2);
                x = low2;
            }
            if (layer.HighPass > 0f)
            {
                // Tracks the low part, which is then subtracted to leave the highs.
                high += OnePole(layer.HighPass, sampleRate) * (x - high);
                x -= high;
            }
            // Dividing by tanh of the drive keeps 1 at 1 while lifting quieter samples: at drive
            // 2, 0.5 becomes about 0.79.
            if (layer.Drive > 1f) x = MathF.Tanh(x * layer.Drive) / MathF.Tanh(layer.Drive);
            var amplitude = Envelope(layer, t);
            // Only cuts: depth 0.4 moves the factor between 0.6 and 1.
            if (layer.TremoloDepth > 0f) amplitude *= 1f - layer.TremoloDepth * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * layer.TremoloRate * t));
            into[start + i] += x * amplitude * layer.Gain * gain;
        }
    }

    /// <summary>The envelope's level at <paramref name="t"/> seconds into the layer: 0 before and after it.</summary>
    public static float Envelope(SoundLayer layer, float t)
    {
        if (t < 0f) return 0f;
        // A stage of zero length fails its test, so its division is never reached.
        if (t < layer.Attack) return t / layer.Attack;
        t -= layer.Attack;
        if (t < layer.Decay)
        {
            var fall = t / layer.Decay;
            // Falls fast, then eases in: with sustain 0.5, halfway through gives 0.625.
            return 1f + (layer.Sustain - 1f) * (1f - (1f - fall) * (1f - fall));
        }
        t -= layer.Decay;
        if (t < layer.Hold) return layer.Sustain;
        t -= layer.Hold;
        if (t >= layer.Release) return 0f;
        var left = 1f - t / layer.Release;
        return layer.Sustain * left * left;
    }

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    /// <summary>
    /// Equal times give equal ratios, so 200 to 800 passes 400 halfway; an end at or below zero has
    /// no usable ratio and moves linearly.
    /// </summary>
    private static float Sweep(float from, float to, float along) =>
        from <= 0f || to <= 0f ? from + (to - from) * along : from * MathF.Pow(to / from, along);

    private static float OnePole(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.45f) / sampleRate);

    // A 10 Hz high-pass: the ear hears nothing there, and a speaker held off centre wastes headroom.
    private static void BlockDc(float[] samples, int sampleRate)
    {
        var r = 1f - 2f * MathF.PI * 10f / sampleRate;
        float lastIn = 0f, lastOut = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            // Needs the previous input, so lastIn is updated afterwards; a constant input fades
            // towards zero.
            lastOut = x - lastIn + r * lastOut;
            lastIn = x;
            samples[i] = lastOut;
        }
    }

    private static void ScaleToPeak(float[] samples, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++) loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        // Near silence stays as it is, which also avoids dividing by zero.
        if (loudest <= 1e-9f) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
