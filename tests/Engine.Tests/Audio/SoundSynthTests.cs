/*
 * Checks the synthesis of sound effects and music, and the small helpers that vary and place
 * sounds. SoundSynth renders a preset's layers, each shaped by an envelope, into one clip scaled
 * to the preset's peak, and MusicSynth renders chords into a seamless loop. The rendering tests
 * judge clips by length, peak, mean and silence instead of comparing stored waveforms. Low sample
 * rates such as 8000 keep the expected lengths easy to work out.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundSynthTests
{
    private static SoundPreset Tone(float peak = 0.7f, params SoundLayer[] layers) => new() { Name = "Tone", Peak = peak, Layers = [.. layers] };

    [Fact]
    public void Render_DelayedLayers_LastsUntilTheLatestEnvelopeEndsAndIsSilentBeforeTheFirst()
    {
        var preset = Tone(0.5f,
            new SoundLayer { Wave = Waveform.Square, Frequency = 200f, Delay = 0.1f, Attack = 0.01f, Decay = 0.1f, Sustain = 0f, Release = 0.01f },
            new SoundLayer { Wave = Waveform.Sine, Frequency = 300f, Delay = 0.05f, Attack = 0.01f, Hold = 0.2f, Release = 0.05f });

        var clip = SoundSynth.Render(preset, 8000);

        // The second layer ends last, at 0.05 + 0.01 + 0.2 + 0.05 = 0.31 s, or 2480 samples at
        // 8000. One more is allowed because the float sum may land just above that and be rounded
        // up.
        Assert.InRange(clip.Samples.Length, 2480, 2481); // 0.31 s, to the sample
        // The earliest layer starts at 0.05 s, which is sample 400, so the check stops ten samples
        // before it.
        Assert.All(clip.Samples[..390], s => Assert.True(MathF.Abs(s) < 1e-3f));
        Assert.Equal(0.5f, clip.Samples.Max(MathF.Abs), 3);
    }

    [Theory]
    [InlineData(0.9f, 0.9f)]
    [InlineData(3f, SoundPreset.MaxPeak)]
    public void Render_LoudLayers_ScaledToThePeakNeverPastHeadroom(float peak, float expected)
    {
        var clip = SoundSynth.Render(Tone(peak, new SoundLayer { Wave = Waveform.Saw, Frequency = 110f, Gain = 1f, Drive = 5f, Hold = 0.2f }));

        Assert.Equal(expected, clip.Samples.Max(MathF.Abs), 3);
    }

    [Fact]
    public void Render_LopsidedDecayingTone_DcBlocked()
    {
        // A half-wave pulse train is all offset; what comes out must centre on zero.
        var clip = SoundSynth.Render(Tone(0.8f, new SoundLayer { Wave = Waveform.Square, Frequency = 60f, Attack = 0.01f, Hold = 0.6f, Release = 0.2f, HighPass = 0f, LowPass = 400f }));

        // The mean over the whole clip measures its offset, which may reach only 0.02 against a
        // peak of 0.8.
        Assert.True(MathF.Abs(clip.Samples.Average()) < 0.02f);
    }

    [Fact]
    public void Render_NoiseFromOneSeed_SameEveryTimeAndOtherSeedsDiffer()
    {
        SoundPreset Noise(int seed) => new() { Name = "N", Seed = seed, Layers = [new SoundLayer { Wave = Waveform.Noise, Frequency = 0f, Hold = 0.05f }] };

        // The sample arrays are compared element by element, so one seed has to reproduce the
        // noise exactly.
        Assert.Equal(SoundSynth.Render(Noise(4)).Samples, SoundSynth.Render(Noise(4)).Samples);
        Assert.NotEqual(SoundSynth.Render(Noise(4)).Samples, SoundSynth.Render(Noise(5)).Samples);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.25f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(0.26f, 0.0625f)]
    [InlineData(0.31f, 0f)]
    public void Envelope_AttackDecayHoldRelease(float t, float expected)
    {
        // Attack ends at 0.01, decay at 0.11, hold at 0.21 and release at 0.31. Halfway through
        // the release, at 0.26, the level is 0.25 × 0.5² = 0.0625, so the release falls as a
        // square and not in a straight line.
        var layer = new SoundLayer { Attack = 0.01f, Decay = 0.1f, Sustain = 0.25f, Hold = 0.1f, Release = 0.1f };

        Assert.Equal(expected, SoundSynth.Envelope(layer, t), 1e-3f);
    }

    [Fact]
    public void MusicLoop_WrapsTailsSoTheEndMeetsTheStart()
    {
        var bed = new MusicBed { Tempo = 120f, Chords = [[60, 64, 67], [57, 60, 64]], Peak = 0.2f };

        var loop = MusicSynth.Render(bed, 8000).Samples;

        // Each of the two chords lasts four beats of 0.5 s at tempo 120, which makes 4 s. Tails
        // that ring past the end are folded into the start and must not lengthen the loop.
        Assert.Equal(4 * 8000, loop.Length);
        Assert.Equal(0.2f, loop.Max(MathF.Abs), 3);
        // The pad of the last bar rings on into the first: the seam has no jump to silence.
        Assert.True(MathF.Abs(loop[^1] - loop[0]) < 0.02f);
        Assert.True(loop[..400].Max(MathF.Abs) > 0.01f);
    }

    [Fact]
    public void Variation_OwnStream_LeavesTheSceneRandomAlone()
    {
        var a = new SoundVariation(3);
        var b = new SoundVariation(3);
        // ToList draws the fifty pitches once. A lazy query would draw new numbers from the
        // generator on each later pass.
        var pitches = Enumerable.Range(0, 50).Select(_ => a.Pitch(1f)).ToList();

        Assert.Equal(pitches, Enumerable.Range(0, 50).Select(_ => b.Pitch(1f)));
        // The limits are 0.7 semitone down and up, factors of about 0.960 and 1.041.
        Assert.All(pitches, p => Assert.InRange(p, MathF.Pow(2f, -0.7f / 12f) - 1e-5f, MathF.Pow(2f, 0.7f / 12f) + 1e-5f));
        Assert.True(pitches.Distinct().Count() > 40);
        Assert.All(Enumerable.Range(0, 50).Select(_ => a.Volume(2f)), v => Assert.InRange(v, 0.85f, 1f));
    }

    [Fact]
    public void Pan_FollowsTheStageLeftToRightAndNeverHardToOneSide()
    {
        Assert.Equal(0f, SoundPan.Of(Vector3.Zero));
        Assert.Equal(-SoundPan.Width, SoundPan.Of(new Vector3(-40f, 0f, 0f)));
        // Only X counts, so the height of 9 changes nothing. Half the width at 2.5 fits a pan that
        // reaches its limit at 5, which is why -40 above is held at the full width.
        Assert.Equal(SoundPan.Width * 0.5f, SoundPan.Of(new Vector3(2.5f, 9f, 0f)), 4);
        var (left, right) = SoundLevels.PanGains(0f);
        // A centred sound keeps gain 1 on both sides. Panning lowers only the far side, and even
        // at the limit that side stays audible.
        Assert.Equal(1f, left, 1e-5f);
        Assert.Equal(1f, right, 1e-5f);
        (left, right) = SoundLevels.PanGains(SoundPan.Width);
        Assert.Equal(1f, right);
        Assert.InRange(left, 0.4f, 0.8f);
    }
}
