/*
 * Follows a stage through its shots, waits and verdicts inside a whole game run by GameHarness.
 * Tests build small levels with TestContent, fire with Shoot or kill an enemy directly, and step
 * game time with Seconds or Until, which returns the seconds that passed. The outcome is read from
 * the game state, the stage markers, the panels and the saved level number.
 */
namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class StageTests
{
    [Fact]
    public void ShotAccounting_TwoExtraSets_Waits3Then3Then5AndLosesAfterTheThird()
    {
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1", extraSets: 2))));
        var stage = game.Stage;
        // Two extra sets and the first one make three shots.
        Assert.Equal(3, stage._currentBulletsCount);

        stage.Shoot();
        // The enemy is still alive after the wait, so an attempt is counted and play goes on.
        Assert.Equal(3f, game.Until(() => stage._attemptsCount == 1), 1);
        Assert.Equal(GameState.Merging, game.State);

        stage.Shoot();
        Assert.Equal(3f, game.Until(() => stage._attemptsCount == 2), 1);

        stage.Shoot();
        Assert.Equal(0, stage._currentBulletsCount);
        // The last shot has a longer wait, 5 seconds instead of 3, before the stage is lost.
        Assert.Equal(5f, game.Until(() => game.State == GameState.Menu), 1);
        Assert.True(game.Director.UIPanelsManager!.LosePanel!.Visuals!.ActiveSelf);
    }

    [Fact]
    public void LastEnemyDyingDuringTheWait_ClearsAtOnce_AndNoSecondVerdictFollows()
    {
        var level = TestContent.Level("Level 1", TestContent.Stage("Stage 1"), TestContent.Stage("Stage 2"));
        using var game = new GameHarness(TestContent.WithLevels(level));
        var first = game.Stage;
        first.Shoot();
        // One second is well inside the wait that follows the shot, so its verdict is still
        // pending when the enemy dies.
        game.Seconds(1f);

        first._enemies[0].Kill();

        // The marker switches in the same call as the kill, before any further frame.
        Assert.Equal(1, game.Director.UIMarkers!.StagesMarkers!._switchedCount);
        var loading = game.Director.UILoadingStagePanel!;
        var showAt = game.Until(() => loading.IsShowing);
        // The panel is due one second after the kill; the margins allow for time moving in whole
        // frames.
        Assert.InRange(showAt, 1f - GameHarness.Frame, 1f + 2 * GameHarness.Frame);
        var replacedAt = showAt + game.Until(() => game.Stage != first);
        Assert.InRange(replacedAt, 1f + loading.TimeToShow - GameHarness.Frame, 1f + loading.TimeToShow + 3 * GameHarness.Frame);

        // Long enough for the old shot's wait to run out; a verdict from it would change the state
        // or switch a second marker.
        game.Seconds(6f);
        Assert.Equal(GameState.Merging, game.State);
        Assert.Equal(1, game.Director.UIMarkers.StagesMarkers._switchedCount);
    }

    [Fact]
    public void ClearingTheLastStage_CompletesTheLevelWithoutLoadingPanel()
    {
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1"))));

        game.Stage._enemies[0].Kill();

        // No frame is stepped after the kill, so the level has to complete inside that call.
        Assert.Equal(GameState.Menu, game.State);
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
        Assert.False(game.Director.UILoadingStagePanel!.IsShowing);
    }

    [Fact]
    public void StageWithoutEnemies_IsClearedOnlyByTheWaitAfterAShot()
    {
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1", enemies: 0))));
        // Longer than the 5-second wait, to show that having no enemies does not clear a stage by
        // itself.
        game.Seconds(6f);
        Assert.Equal(GameState.Merging, game.State);

        game.Stage.Shoot();

        Assert.Equal(5f, game.Until(() => game.State == GameState.Menu), 1);
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
    }

    [Fact]
    public void RestartStage_AfterLoss_RebuildsWithFullShotsAndKeepsStageMarkers()
    {
        var level = TestContent.Level("Level 1", TestContent.Stage("Stage 1"), TestContent.Stage("Stage 2", extraSets: 1));
        using var game = new GameHarness(TestContent.WithLevels(level));
        // Moving on from the first stage switches one marker, and that count must survive the
        // restart below.
        game.Director.NextStage();
        game.Until(() => game.Stage.Name == "Stage 2(Clone)");
        var stage = game.Stage;
        stage.Shoot();
        game.Until(() => stage._attemptsCount == 1);
        // The second shot is the last of this stage, so its wait ends in the loss that opens the
        // menu.
        stage.Shoot();
        game.Until(() => game.State == GameState.Menu);

        game.Director.RestartStage();

        Assert.NotSame(stage, game.Stage);
        Assert.Equal("Stage 2(Clone)", game.Stage.Name);
        // One extra set gives two shots, and both had been used before the restart.
        Assert.Equal(2, game.Stage._currentBulletsCount);
        Assert.Equal(GameState.Merging, game.State);
        Assert.Equal(1, game.Director.UIMarkers!.StagesMarkers!._switchedCount);
    }

    [Fact]
    public void LoadCurrentStage_PastTheList_WarnsAndChangesNothing()
    {
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1"))));
        var stage = game.Stage;
        // The level has one stage, so index 5 lies outside its list.
        game.Level._currentStageIndex = 5;

        game.Level.LoadCurrentStage();

        Assert.Same(stage, game.Stage);
        Assert.True(game.Log.Contains("No More Stages"));
    }
}
