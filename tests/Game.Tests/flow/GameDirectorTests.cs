/*
 * Checks how the director picks a level from the saved number, and what winning, losing and test
 * mode do to the save, the panels and the analytics. The saved number keeps growing past the last
 * level: the level played is the number modulo the level count, while the title shows the number
 * plus one. Winning writes the next number at once, but the director's own number moves only with
 * LoadNextLevel.
 */
namespace Game.Tests.Flow;

/// <summary>
/// SaveLoad is static, so these tests must not run beside others that use it; sharing an xUnit
/// collection keeps them in sequence.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class GameDirectorTests
{
    private static string GameplayText(GameHarness game) => game.Director.UIPanelsManager!.GameplayPanel!.LevelNumber!.Text;

    private static bool Shown(UIPanel? panel) => panel!.Visuals!.ActiveSelf;

    [Fact]
    public void FirstStart_WithoutSave_PlaysFirstLevelReadingLevel1()
    {
        using var game = new GameHarness();

        Assert.Equal(0, game.Director.CurrentLevelNum);
        Assert.Same(game.Director._levels[0], game.Level);
        Assert.True(game.Level.SceneObject.ActiveSelf);
        Assert.False(game.Director._levels[1].SceneObject.ActiveSelf);
        Assert.Equal("LEVEL 1", GameplayText(game));
        Assert.Equal(GameState.Merging, game.State);
        Assert.Equal(["start 0"], game.Analytics.Events);
        Assert.False(File.Exists(SaveLoad.SavePath));
    }

    [Fact]
    public void SavedNumber45_With20Levels_PlaysIndex5ReadingLevel46()
    {
        var levels = Enumerable.Range(0, 20).Select(i => TestContent.Level($"Level {i + 1}", TestContent.Stage($"Stage {i + 1}"))).ToArray();
        // The callback runs before the game starts, so the save is already on disk when the
        // director looks for it.
        using var game = new GameHarness(TestContent.WithLevels(levels), scene =>
        {
            SaveLoad.Configure(scene.Services.DataDirectory, scene.Log);
            SaveLoad.savedGame.CurrentLevelNum = 45;
            SaveLoad.Save();
        });

        // 45 % 20 = 5, and the title reads 45 + 1.
        Assert.Same(game.Director._levels[5], game.Level);
        Assert.Equal("LEVEL 46", GameplayText(game));
        Assert.Equal(["start 45"], game.Analytics.Events);
    }

    /// <summary>
    /// The title is the number plus one, so the highest number is 999999. It is still played;
    /// anything above it counts as no progress and starts at 0.
    /// </summary>
    [Theory]
    [InlineData(SavedGameState.MaxLevelNum, SavedGameState.MaxLevelNum, "LEVEL 1000000")]
    [InlineData(SavedGameState.MaxLevelNum + 1, 0, "LEVEL 1")]
    [InlineData(int.MaxValue, 0, "LEVEL 1")]
    public void SavedNumberAtOrPastTheLast_PlaysItOrStartsOver_AndWinningStaysInRange(int saved, int played, string title)
    {
        var levels = Enumerable.Range(0, 3).Select(i => TestContent.Level($"Level {i + 1}", TestContent.Stage($"Stage {i + 1}"))).ToArray();
        using var game = new GameHarness(TestContent.WithLevels(levels), scene =>
        {
            SaveLoad.Configure(scene.Services.DataDirectory, scene.Log);
            // Writes the file's bytes directly instead of through Save, so numbers beyond the
            // range get into it as well.
            File.WriteAllBytes(SaveLoad.SavePath, SaveFileBytes.File(saved, new int[15]));
        });
        Assert.Equal(played, game.Director.CurrentLevelNum);
        Assert.Equal(title, GameplayText(game));

        game.Director.LevelCompleted(game.Level);
        game.Director.LoadNextLevel();

        // At the highest number winning changes nothing: 999999 stays, and 999999 % 3 = 0 plays
        // the first level again. From 0 it goes to 1 as usual.
        var next = Math.Min(played + 1, SavedGameState.MaxLevelNum);
        Assert.Equal(next, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Equal(next, game.Director.CurrentLevelNum);
        Assert.Same(game.Director._levels[next % levels.Length], game.Level);
        // A fresh start has to read the number back from disk, which proves it was really saved.
        using var again = game.Restart();
        Assert.Equal(next, again.Director.CurrentLevelNum);
    }

    [Fact]
    public void LevelCompleted_SavesNextNumberAtOnce_AndShowsWinPanelOneRealSecondLater()
    {
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1"))));

        game.Director.LevelCompleted(game.Level);

        Assert.Equal(GameState.Menu, game.State);
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
        // The director still holds the number just won, so the analytics event below reports 0,
        // not 1.
        Assert.Equal(0, game.Director.CurrentLevelNum);
        Assert.True(File.Exists(SaveLoad.SavePath));
        Assert.Equal(["start 0", "complete 0"], game.Analytics.Events);
        var waited = game.Until(() => Shown(game.Director.UIPanelsManager!.WinPanel));
        // Time advances in whole frames, so the wait may miss one second by a frame or two.
        Assert.InRange(waited, 1f - GameHarness.Frame, 1f + 2 * GameHarness.Frame);
        Assert.False(Shown(game.Director.UIPanelsManager!.GameplayPanel));

        // With a single level, 1 % 1 = 0 loads that level again, and only the title moves on.
        game.Director.LoadNextLevel();
        Assert.Equal(1, game.Director.CurrentLevelNum);
        Assert.Equal("LEVEL 2", GameplayText(game));
    }

    [Fact]
    public void LevelLost_ShowsLosePanelAtOnce_AndSavesNothing()
    {
        using var game = new GameHarness();

        game.Director.LevelLost(game.Level);

        Assert.Equal(GameState.Menu, game.State);
        Assert.True(Shown(game.Director.UIPanelsManager!.LosePanel));
        Assert.False(File.Exists(SaveLoad.SavePath));
        Assert.Equal(["start 0", "failed 0"], game.Analytics.Events);
    }

    [Fact]
    public void TestLevelMode_PlaysTestLevel_ButSavesAndReportsTheNumber()
    {
        using var game = new GameHarness(beforeStart: scene =>
        {
            // The test level must be set before the start, when the director chooses what to play.
            var director = scene.FindComponentOfType<GameDirector>()!;
            director._isTestLevel = true;
            director._testLevel = director._levels[2];
        });

        Assert.Same(game.Director._levels[2], game.Level);
        game.Director.LevelCompleted(game.Level);
        // The level played has index 2, but progress counts from the saved number 0, so 1 is
        // saved.
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
    }
}
