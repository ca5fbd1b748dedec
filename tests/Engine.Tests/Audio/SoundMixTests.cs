/*
 * Checks the path from a request to play a sound to the finished samples. VoiceLimiter answers
 * each request with a gain, where 0 means dropped, and remembers admitted voices, so the order and
 * times of the calls matter. MusicDuck turns the time since a trigger into a music gain,
 * OfflineMix renders a list of played sounds with or without music, and WavFile writes samples as
 * 16-bit PCM.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundMixTests
{
    [Fact]
    public void VoiceLimiter_ChainReaction_CapsVoicesPerSoundAndInAll()
    {
        // The budget of 100 is far above the summed levels of 0.1, so only the gap, the per-sound
        // cap and the cap of four voices can refuse here.
        var voices = new VoiceLimiter(4) { MaxPerSound = 2, MinGap = 0.03, Budget = 100f };

        Assert.Equal(1f, voices.Admit("Blast", 0.00, 1.0, 0.1f));
        Assert.Equal(0f, voices.Admit("Blast", 0.01, 1.0, 0.1f)); // too close to the first: one sound
        Assert.Equal(1f, voices.Admit("Blast", 0.05, 1.0, 0.1f));
        Assert.Equal(0f, voices.Admit("Blast", 0.10, 1.0, 0.1f)); // two of a kind at once
        Assert.Equal(1f, voices.Admit("Hit", 0.10, 1.0, 0.1f));
        Assert.Equal(1f, voices.Admit("Pop", 0.10, 1.0, 0.1f));
        Assert.Equal(0f, voices.Admit("Click", 0.10, 0.1, 0.1f)); // four voices in all
        // The first voice began at 0.00 and lasts 1.0 s, so at 1.01 its slot is free again, while
        // the second Blast runs until 1.05.
        Assert.Equal(1f, voices.Admit("Click", 1.01, 0.1, 0.1f)); // the first blast has ended
    }

    [Fact]
    public void VoiceLimiter_LoudVoicesTogether_ShareTheBudgetSoTheSumStaysUnderFullScale()
    {
        var voices = new VoiceLimiter { Budget = 1f, SmallBudget = 0.5f };

        Assert.Equal(1f, voices.Admit("Blast", 0.0, 2.0, 0.6f, loud: true));
        Assert.Equal(0.4f / 0.6f, voices.Admit("Crate", 0.0, 2.0, 0.6f, loud: true), 1e-4f); // squeezed into what is left
        Assert.Equal(0f, voices.Admit("Hit", 0.0, 0.2, 0.5f)); // nothing left: dropped, not clipped
        // Both loud voices last until 2.0, so at 1.6 they still play. Counted at full level they
        // would use up the whole budget, so an ageing voice has to count for less.
        Assert.Equal(1f, voices.Admit("Hit", 1.6, 0.2, 0.5f)); // the blasts have died down
    }

    [Fact]
    public void VoiceLimiter_SmallSoundsOfTheSameMoment_LeaveRoomForTheBlast()
    {
        // Voices not marked loud share only 0.5 of the budget: 0.3 fits, the next 0.4 is scaled
        // into the remaining 0.2, and the third gets nothing. The loud one may use the other 0.5
        // and passes at full gain.
        var voices = new VoiceLimiter { Budget = 1f, SmallBudget = 0.5f };
        Assert.Equal(1f, voices.Admit("Hit", 0.0, 0.2, 0.3f));
        Assert.Equal(0.2f / 0.4f, voices.Admit("Pop", 0.0, 0.2, 0.4f), 1e-4f);
        Assert.Equal(0f, voices.Admit("Death", 0.0, 0.2, 0.4f));

        Assert.Equal(1f, voices.Admit("Blast", 0.0, 2.0, 0.5f, loud: true));
    }

    [Theory]
    [InlineData(-1.0, 1f)]
    [InlineData(0.02, 0.65f)]
    [InlineData(0.2, 0.3f)]
    [InlineData(0.89, 0.65f)]
    [InlineData(2.0, 1f)]
    public void MusicDuck_DownFastHoldThenBackUp(double sinceTrigger, float gain)
    {
        // The fall ends at 0.04 s, the hold at 0.29 s and the rise at 1.49 s. So 0.02 and 0.89 are
        // the midpoints of fall and rise, both (1 + 0.3) / 2 = 0.65.
        var duck = new MusicDuck { Floor = 0.3f, FallSeconds = 0.04, HoldSeconds = 0.25, RiseSeconds = 1.2 };
        duck.Trigger(10.0);

        Assert.Equal(gain, duck.Gain(10.0 + sinceTrigger), 3);
    }

    [Fact]
    public void OfflineMix_SoundsAtTheirTimesAndPannedMusicOnlyUnmuted()
    {
        var bank = new SoundBank(
            [new SoundPreset { Name = "Click", Peak = 0.5f, Layers = [new SoundLayer { Wave = Waveform.Square, Frequency = 500f, Hold = 0.05f, Release = 0f }] }],
            new MusicBed { Tempo = 120f, Chords = [[60, 64, 67]], Peak = 0.1f }, 8000);
        // Missing has no preset in the bank and must be passed over without an error. Its time of
        // 0.2 s lies inside the stretch that is checked for silence below.
        PlayedSound[] played = [new("Click", new Vector3(-5f, 0f, 0f), 1f, 1f, 0.5), new("Missing", Vector3.Zero, 1f, 1f, 0.2)];

        var quiet = OfflineMix.Mix(bank, played, 1.0, musicMuted: true);
        var withMusic = OfflineMix.Mix(bank, played, 1.0, musicMuted: false);

        Assert.Equal(2 * 8000, quiet.Length);
        // Samples are interleaved left and right, so frame n starts at index 2n. The click at 0.5
        // s begins at frame 4000, and the check stops ten frames short of it.
        Assert.All(quiet[..(2 * 3990)], s => Assert.Equal(0f, s));
        var click = quiet[(2 * 4000)..(2 * 4300)];
        var left = click.Where((_, i) => i % 2 == 0).Max(MathF.Abs);
        var right = click.Where((_, i) => i % 2 == 1).Max(MathF.Abs);
        Assert.True(left > 2f * right, $"left {left}, right {right}");
        Assert.True(withMusic[..(2 * 3990)].Max(MathF.Abs) > 0.01f);
    }

    [Fact]
    public void WavFile_HeaderAndClampedSamples()
    {
        using var stream = new MemoryStream();

        WavFile.Write(stream, [0f, 1f, -2f, 0.5f], 22050, 2);

        var bytes = stream.ToArray();
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        // Samples are clamped to -1..1 and scaled by 32767, so -2 becomes -32767 rather than
        // -32768, and 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + 2 * i)));
    }
}
