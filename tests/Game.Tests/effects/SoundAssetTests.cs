/*
 * Tests sound presets from two sides: it renders the shipped list with SoundBank and measures the
 * samples, and it feeds spoiled lists to the content validator and checks the places reported. The
 * measurements ask for clips that stay below full scale, are centred on zero, fade out by their
 * end and differ from one another, the last judged by Difference.
 */
using Engine.Audio;
using Game.Tests.Content;

namespace Game.Tests.Effects;

public class SoundAssetTests
{
    /// <summary>
    /// Loaded once for the class and shared by the tests that render; they only read it.
    /// </summary>
    private static readonly SoundListAsset Shipped = GameContent.Load(GameJson.AssetsFolder).Sounds;

    [Fact]
    public void ShippedPresets_EachRendersClearOfFullScaleCentredAndAsLongAsItsEnvelope()
    {
        var bank = new SoundBank(Shipped.Sounds, Shipped.Music);

        // Both sides are sorted, so the order of the presets is free, but a missing, extra or
        // doubled name fails.
        Assert.Equal(SoundNames.All.Order(), bank.Clips.Select(c => c.Name).Order());
        foreach (var clip in bank.Clips)
        {
            var preset = Shipped.Sounds.First(p => p.Name == clip.Name);
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.1f and < 1f, $"{clip.Name}: peak {peak}");
            // The average of a centred wave is near zero. The limit grows with the clip: a peak of
            // 0.5 allows an average of up to 0.005.
            Assert.True(MathF.Abs(clip.Samples.Average()) < 0.01f * peak, $"{clip.Name}: DC {clip.Samples.Average()}");
            Assert.Equal(preset.Length, clip.Seconds, 1e-3);
            // A thousandth of the sample rate is one millisecond of samples, 44 of them at 44100 a
            // second. A clip still loud there would end in a click.
            var tail = clip.Samples[^(clip.SampleRate / 1000)..].Max(MathF.Abs);
            Assert.True(tail < 0.05f * peak, $"{clip.Name}: still {tail} in its last millisecond");
        }
        Assert.True(bank.Music!.Samples.Max(MathF.Abs) <= 0.25f);
    }

    [Fact]
    public void ShippedPresets_NoTwoSoundAlike()
    {
        // Leaves the music out and renders at a low rate, which keeps the sample by sample
        // comparison of all pairs short.
        var clips = new SoundBank(Shipped.Sounds, null, 11025).Clips;

        for (var i = 0; i < clips.Count; i++)
            for (var j = i + 1; j < clips.Count; j++)
                Assert.True(Difference(clips[i].Samples, clips[j].Samples) > 0.05f, $"{clips[i].Name} and {clips[j].Name} sound alike");
    }

    [Fact]
    public void Validate_BrokenSounds_ReportsEveryFaultAndEachMissingName()
    {
        using var assets = new AssetFolder().Write("Sounds.json", """
            { "Sounds": [
              { "Name": "Take", "Peak": 1.5, "Layers": [ { "Wave": "Sine", "Frequency": 0, "Attack": 0, "Release": 0 } ] },
              { "Name": "Take", "Layers": [ { "Wave": "Noise", "Frequency": 0, "Delay": -1 } ] }
            ],
              "Music": { "Tempo": 10, "Chords": [ [ 60 ] ], "Peak": 0.9 } }
            """);

        var errors = ContentValidator.Validate(assets.Root);

        Assert.All(errors, e => Assert.Equal("Sounds.json", e.File));
        // The Sine layer is reported for its frequency of 0 while the Noise layer with the same
        // value is not: noise needs no pitch. The second Take is reported as a whole, being a
        // repeat.
        Assert.Equal(
            ["$.Sounds[0].Peak", "$.Sounds[0].Layers[0].Frequency", "$.Sounds[0].Layers[0]", "$.Sounds[1]", "$.Sounds[1].Layers[0]"],
            errors.Take(5).Select(e => e.Place));
        // Take is the one name present, so each of the others brings one report against the list
        // itself.
        Assert.Equal(SoundNames.All.Length - 1, errors.Count(e => e.Place == "$.Sounds"));
        Assert.Contains(errors, e => e.Problem.Contains("\"Merge\""));
        Assert.Equal(["$.Music.Tempo", "$.Music.Peak", "$.Music.Chords[0]"], errors.Where(e => e.Place.StartsWith("$.Music")).Select(e => e.Place));
    }

    [Fact]
    public void Validate_UnknownWave_ReportsItsLine()
    {
        using var assets = new AssetFolder().Write("Sounds.json", """
            { "Sounds": [
              { "Name": "Take", "Layers": [ { "Wave": "Pulse" } ] } ],
              "Music": { "Chords": [ [ 60, 64 ] ] } }
            """);

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Contains("line 2", error.Place);
        Assert.Contains("\"Pulse\" names no Waveform", error.Problem);
    }

    // Root of the mean squared difference of the two, over the longer one, as a share of their loudness.
    private static float Difference(float[] a, float[] b)
    {
        // The shorter clip is padded with silence up to the longer one, so a tail that only one of
        // them has counts as difference.
        var length = Math.Max(a.Length, b.Length);
        double sum = 0, energy = 0;
        for (var i = 0; i < length; i++)
        {
            var x = i < a.Length ? a[i] : 0f;
            var y = i < b.Length ? b[i] : 0f;
            sum += (x - y) * (x - y);
            energy += x * x + y * y;
        }
        // Equal clips give 0, and a clip against silence gives 1. Single samples of 1 and 0.5 give
        // the root of 0.25 / 1.25, about 0.45. The floor keeps two silent clips from dividing zero
        // by zero.
        return (float)Math.Sqrt(sum / Math.Max(energy, 1e-12));
    }
}
