/*
 * Plays the same saved level twice, once after ShotWarmUp.Run and once without it, and compares
 * the results. Both runs share the loaded content, so a change the warm-up left in the content or
 * in the static save holder could show up as a different level or enemy pose.
 */
using Engine.Services;

namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class ShotWarmUpTests
{
    [Fact]
    public void WarmUp_LeavesThePlayersSaveAlone_AndTheGameAfterItPlaysAsWithoutIt()
    {
        var content = GameContent.Load(GameJson.AssetsFolder);
        var plain = StartOnLevel3(content, warmUp: false);
        var warmed = StartOnLevel3(content, warmUp: true);

        Assert.Equal(plain.Level, warmed.Level);
        Assert.Equal(plain.Pose, warmed.Pose);
        Assert.Equal(2, warmed.Level);
    }

    private static (int Level, string Pose) StartOnLevel3(GameContent content, bool warmUp)
    {
        var data = new TemporaryDataDirectory();
        SaveLoad.Configure(data, new CapturingLog());
        // Levels count from zero, so 2 is the third.
        SaveLoad.savedGame.CurrentLevelNum = 2;
        SaveLoad.Save();
        // The warm-up has to come after the save and before the game starts, or it could not
        // disturb either.
        if (warmUp) ShotWarmUp.Run(content);
        using var game = new GameHarness(content, data: data);
        game.Frames(120);
        var pose = new System.Text.StringBuilder();
        foreach (var enemy in game.Stage._enemies) pose.Append(enemy.Node.Position).Append(enemy._enemySkins?.Visual?.Name).Append(';');
        return (game.Director.CurrentLevelNum, pose.ToString());
    }
}
