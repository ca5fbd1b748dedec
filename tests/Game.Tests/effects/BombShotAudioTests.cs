/*
 * Plays the bomb shot in a scripted game, mixes the sounds it logged and checks the loudness of
 * the result over time. PlayBombShot does the whole run and hands back samples, played sounds and
 * sample rate; Loudness measures a stretch of the samples. The played times and the length of the
 * mix come from the scene's unscaled clock, which lets a sound's time be used as a position in the
 * mix.
 */
using Engine.Audio;
using Game.Tests.Flow;
using Game.Tests.Merge;
using Game.Tests.Weapons;

namespace Game.Tests.Effects;

/// <summary>What the playtest's WAV holds for level 3's bomb shot, mixed here from the same recording.</summary>
[Collection(SaveLoadCollection.Name)]
public class BombShotAudioTests
{
    [Fact]
    public void BombShot_MixHasTheThrowAndTheBlastOverSilence()
    {
        var (mix, played, rate) = PlayBombShot(muted: false);

        var quiet = Loudness(mix, rate, 0.0, played[0].Time - 0.05);
        var thrown = played.Single(p => p.Name == SoundNames.BombThrow).Time;
        // Several explosions may be logged, so the first is taken, while the throw has to be
        // logged exactly once.
        var blast = played.First(p => p.Name == SoundNames.Explosion).Time;
        Assert.True(blast > thrown + 0.2, $"thrown at {thrown:0.00} s, blast at {blast:0.00} s");
        Assert.Equal(0f, quiet);
        Assert.True(Loudness(mix, rate, thrown, thrown + 0.2) > 0.05f);
        Assert.True(Loudness(mix, rate, blast, blast + 0.3) > 2f * Loudness(mix, rate, thrown, thrown + 0.3));
        Assert.True(mix.Max(MathF.Abs) < 1f, "a chain of blasts stays clear of full scale");
    }

    [Fact]
    public void BombShot_Muted_MixIsSilent()
    {
        var (mix, played, _) = PlayBombShot(muted: true);

        Assert.Empty(played);
        Assert.All(mix, s => Assert.Equal(0f, s));
    }

    private static (float[] Mix, IReadOnlyList<PlayedSound> Played, int Rate) PlayBombShot(bool muted)
    {
        using var game = new GameHarness(beforeStart: scene =>
        {
            SaveLoad.Configure(scene.Services.DataDirectory, scene.Log);
            // Level numbers count from zero, so 2 is level 3; it is saved before the game starts
            // so that start-up finds it.
            SaveLoad.savedGame.CurrentLevelNum = 2;
            SaveLoad.Save();
        });
        game.Sound.Clock = () => game.Scene.Time.UnscaledTimeAsDouble;
        game.Sound.MusicMuted = true;
        game.Sound.EffectsMuted = muted;
        var hands = new BoardHands(game);
        hands.Drag(hands.Over(0), hands.Over(1));
        if (game.State == GameState.NewItemPanel) game.Director.NewItemPanel!.ClosePanel();
        game.Seconds(1f);
        hands.Drag(hands.Over(1), hands.OverHero());
        game.Seconds(0.5f);
        var shooter = new Shooter(game);
        shooter.Aim(2.7f, 2.4f, frames: 5);
        shooter.Release();
        game.Seconds(3f);

        var bank = new SoundBank(game.Content.Sounds.Sounds, null, 11025);
        var mix = OfflineMix.Mix(bank, game.Sound.Played, game.Scene.Time.UnscaledTimeAsDouble, musicMuted: true);
        return (mix, game.Sound.Played.ToList(), bank.SampleRate);
    }

    // Root mean square of both channels between two times.
    private static float Loudness(float[] stereo, int rate, double from, double to)
    {
        // Truncates to a whole frame before doubling, so the range begins on a pair of channel
        // samples: 0.5 s at 11025 gives frame 5512 and index 11024, not the odd 11025.
        var start = Math.Max(0, (int)(from * rate) * 2);
        var end = Math.Min(stereo.Length, (int)(to * rate) * 2);
        var sum = 0.0;
        for (var i = start; i < end; i++) sum += stereo[i] * stereo[i];
        return end > start ? (float)Math.Sqrt(sum / (end - start)) : 0f;
    }
}
