/*
 * Turns a bed's chords into a clip whose end runs on into its start. Render walks the bars and has
 * Note mix pad, bass, pluck and shaker layers into a scratch buffer longer than the loop. It then
 * folds that buffer onto the loop length and scales the sum to the bed's peak. Folding must come
 * before scaling, since overlapping tails change the loudest sample.
 */
namespace Engine.Audio;

/// <summary>Renders a music bed into one seamless loop: tails that run past the end come back in at the start.</summary>
public static class MusicSynth
{
    public static SoundClip Render(MusicBed bed, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        // At least one sample, even without chords, because the fold takes indices modulo this
        // length.
        var loopLength = Math.Max(1, (int)(bed.LoopSeconds * sampleRate));
        var beat = bed.SecondsPerBeat;
        var bar = beat * bed.BeatsPerBar;
        // A note can start near the loop's end, so scratch extends a bar and two seconds past it
        // for the tail.
        var longest = (int)((bar + 2f) * sampleRate);
        var scratch = new float[loopLength + longest];
        var noise = new NoiseSource(bed.Seed);
        for (var b = 0; b < bed.Chords.Count; b++)
        {
            var chord = bed.Chords[b];
            // An empty chord adds no notes but still takes up its bar, as barStart comes from the
            // index.
            if (chord.Count == 0) continue;
            var barStart = b * bar;
            for (var n = 0; n < chord.Count; n++)
                Note(scratch, sampleRate, noise, Pad(chord[n], bar), barStart, bed.PadGain / chord.Count);
            for (var beatIndex = 0; beatIndex < bed.BeatsPerBar; beatIndex += 2)
                Note(scratch, sampleRate, noise, Bass(chord[0] - 12, beat * 1.8f), barStart + beatIndex * beat, bed.BassGain);
            for (var eighth = 0; eighth < bed.BeatsPerBar * 2; eighth++)
            {
                var pick = eighth % 4 == 3 ? 1 : eighth % chord.Count;
                Note(scratch, sampleRate, noise, Pluck(chord[pick] + 12), barStart + eighth * beat * 0.5f, bed.PluckGain);
                if (eighth % 2 == 1) Note(scratch, sampleRate, noise, Shaker(), barStart + eighth * beat * 0.5f, bed.ShakerGain);
            }
        }
        var loop = new float[loopLength];
        // Index loopLength + 5 is added onto sample 5.
        for (var i = 0; i < scratch.Length; i++) loop[i % loopLength] += scratch[i];
        var loudest = 0f;
        for (var i = 0; i < loop.Length; i++) loudest = MathF.Max(loudest, MathF.Abs(loop[i]));
        // A silent loop stays as it is, which avoids dividing by zero.
        if (loudest > 1e-9f)
        {
            var scale = Math.Clamp(bed.Peak, 0f, SoundPreset.MaxPeak) / loudest;
            for (var i = 0; i < loop.Length; i++) loop[i] *= scale;
        }
        return new SoundClip("Music", loop, sampleRate, ducks: false);
    }

    private static void Note(float[] into, int sampleRate, NoiseSource noise, SoundLayer layer, float at, float gain) =>
        SoundSynth.AddLayer(into.AsSpan((int)(at * sampleRate)), layer, sampleRate, noise, gain);

    /// <summary>
    /// Note 69 is 440 Hz and 12 semitones double it: 81 gives 880, 57 gives 220.
    /// </summary>
    private static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static SoundLayer Pad(int note, float bar) => new()
    {
        Wave = Waveform.Triangle, Frequency = Hertz(note), Attack = bar * 0.3f, Decay = bar * 0.3f, Sustain = 0.7f,
        Hold = bar * 0.4f, Release = bar * 0.5f, LowPass = 1400f, VibratoRate = 4.5f, VibratoDepth = 0.003f,
    };

    private static SoundLayer Bass(int note, float length) => new()
    {
        Wave = Waveform.Sine, Frequency = Hertz(note), Attack = 0.01f, Decay = length * 0.5f, Sustain = 0.4f, Release = length * 0.5f,
    };

    private static SoundLayer Pluck(int note) => new()
    {
        Wave = Waveform.Square, Frequency = Hertz(note), Attack = 0.004f, Decay = 0.18f, Sustain = 0f, Release = 0.01f,
        LowPass = 2600f, LowPassEnd = 500f,
    };

    private static SoundLayer Shaker() => new()
    {
        Wave = Waveform.Noise, Frequency = 0f, Attack = 0.003f, Decay = 0.05f, Sustain = 0f, Release = 0.01f, HighPass = 5000f,
    };
}
