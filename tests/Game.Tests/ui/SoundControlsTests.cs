/*
 * Drives the mute controls of a running game through the M key and the two sound buttons, and
 * checks that the sound state, the icons and the saved settings agree. Each test starts its own
 * GameHarness, and the first one also restarts it, so the mute state has to come back from the
 * settings file. Key taps are given two frames to take effect, while button clicks are checked at
 * once.
 */
using Engine.Services;
using Engine.UI;
using Game.Tests.Flow;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class SoundControlsTests
{
    [Fact]
    public void MKey_MutesAllThenUnmutesAll_AndTheChoiceOutlivesARestart()
    {
        using var game = new GameHarness();
        Assert.False(game.Sound.EffectsMuted || game.Sound.MusicMuted);

        game.Keys.Tap(GameKey.M);
        game.Frames(2);

        Assert.True(game.Sound.EffectsMuted && game.Sound.MusicMuted);
        // A second PlayerSettingsFile loads from disk, so the check cannot pass on the game's
        // in-memory settings alone.
        var reread = new PlayerSettingsFile(game.Data, game.Log);
        reread.Load();
        Assert.True(reread.Current.EffectsMuted && reread.Current.MusicMuted);
        Assert.Contains("\"effectsMuted\": true", File.ReadAllText(reread.FilePath));

        var again = game.Restart();
        Assert.True(again.Sound.EffectsMuted && again.Sound.MusicMuted);
        again.Frames(60);
        Assert.Empty(again.Sound.Played);

        again.Keys.Tap(GameKey.M);
        again.Frames(2);
        Assert.False(again.Sound.EffectsMuted || again.Sound.MusicMuted);
    }

    [Fact]
    public void SpeakerAndMusicButtons_EachMuteTheirOwnAndShowIt()
    {
        using var game = new GameHarness();
        var controls = game.Scene.FindComponentOfType<SoundControls>()!;

        Button(game, "Effects Sound").Click();

        Assert.True(game.Sound.EffectsMuted);
        Assert.False(game.Sound.MusicMuted);
        Assert.Same(controls.EffectsOff, controls.EffectsIcon!.Sprite);
        Assert.Same(controls.MusicOn, controls.MusicIcon!.Sprite);
        Assert.Equal(["Button"], game.Sound.Names()); // the click answers before the sound goes

        // Effects are off and music is on here, so one click on each button swaps the two.
        Button(game, "Music Sound").Click();
        Button(game, "Effects Sound").Click();

        Assert.False(game.Sound.EffectsMuted);
        Assert.True(game.Sound.MusicMuted);
        Assert.Same(controls.MusicOff, controls.MusicIcon!.Sprite);
        Assert.True(game.Settings.Current.MusicMuted);
    }

    /// <summary>
    /// Single throws unless exactly one button, hidden ones included, has this name.
    /// </summary>
    private static Button Button(GameHarness game, string name) =>
        game.Scene.FindComponentsOfType<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name);
}
