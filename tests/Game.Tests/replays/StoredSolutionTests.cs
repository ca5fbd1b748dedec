/*
 * Turns each level of the loaded content into a test case, loads the solution stored for it and
 * plays it in a HeadlessGame built from the replay's own header. Levels supplies the numbers, so a
 * level added to the content without a solution fails.
 */
using Game.Tests.Flow;
using Replays;

namespace Game.Tests.Replays;

/// <summary>Every shipped level's stored solution, played headless, still completes its level.</summary>
[Collection(SaveLoadCollection.Name)]
public class StoredSolutionTests
{
    private static readonly GameContent Content = GameContent.Load(GameJson.AssetsFolder);

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        // Level numbers start at 1, so Count itself is included.
        for (var level = 1; level <= Content.Levels.Count; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void StoredSolution_PlayedFromAFreshSave_CompletesItsLevel(int level)
    {
        var path = SolutionFiles.PathOf(level);
        Assert.True(File.Exists(path), $"Level {level} has no stored solution at {path}: run the solver.");
        var replay = Replay.Load(path);
        // Catches a solution stored under another level's file name.
        Assert.Equal(level, replay.Header.Level);

        using var game = new HeadlessGame(Content, replay.Header);
        game.Play(replay.Script.Steps);

        // The stage index counts from 0, hence the + 1 in the message.
        var reached = game.Director.CurrentLevel!;
        Assert.True(game.LevelCompleted,
            $"Level {level}'s solution ended on stage {reached._currentStageIndex + 1} of {reached.StageTemplates.Count}: a change to physics, tuning or content broke it; rerun the solver.");
    }
}
