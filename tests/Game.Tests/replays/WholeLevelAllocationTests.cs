using Engine;
using Engine.Audio;
using Engine.Scripting;
using Engine.Services;
using Game.Tests.Flow;
using Replays;

namespace Game.Tests.Replays;

/// <summary>
/// Whole levels played with their stored solutions: real shots of several weapons, kills, crate blasts,
/// chain reactions, boxes and ragdolls falling onto each other. Played a second time in the same scene,
/// once its pools and the physics worlds' own lists have met the level, no frame of shooting allocates
/// anything, the physics libraries' steps included.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class WholeLevelAllocationTests
{
    private static readonly GameContent Content = GameContent.Load(GameJson.AssetsFolder);

    [Theory]
    [InlineData(10)]
    [InlineData(17)]
    [InlineData(18)]
    public void StoredSolution_PlayedAgainInTheSameScene_ShootsWithoutAllocatingPerFrame(int level)
    {
        var replay = Replay.Load(SolutionFiles.PathOf(level));
        using var data = new TemporaryDataDirectory();
        var (scene, player, random) = Open(level, replay, data);
        player.Play(replay.Script.Steps);
        Assert.True(HeadlessGame.IsLevelCompleted(scene), $"Level {level}'s solution no longer completes it.");

        // The same level again from the same random numbers: the same shots, kills and piles as the first time.
        RestartFromTheSameRandomNumbers(scene, level, random);
        var recorder = scene.CreateObject("Allocation Recorder").AddComponent<ShotFrameRecorder>();
        ThreadAllocations.During(() => player.Play(replay.Script.Steps));

        Assert.True(recorder.CountedFrames > 120, $"Level {level} played only {recorder.CountedFrames} frames of shooting.");
        Assert.True(recorder.AllocatingFrames == 0,
            $"{recorder.AllocatingFrames} of {recorder.CountedFrames} frames of shooting in level {level} allocated: {recorder.Report()}");
    }

    /// <summary>
    /// The first stage of level 18 up to the hand-over: its merges and the rocket launcher handed to the
    /// hero. Played again from the start of the level, the board takes its items and their looks from
    /// the pools the first time filled: no merge allocates. The hand-over's frame still makes the
    /// hero's copy of the weapon (and the briefcase's closing tweens), so it is the one frame left.
    /// </summary>
    [Fact]
    public void MergesAndHandOver_PlayedAgainInTheSameScene_OnlyTheArmingFrameAllocates()
    {
        const int level = 18;
        const int lastLineOfHandOver = 20;
        var replay = Replay.Load(SolutionFiles.PathOf(level));
        var steps = new List<ScriptStep>();
        foreach (var step in replay.Script.Steps)
            if (step.Line <= lastLineOfHandOver) steps.Add(step);
        // The briefcase closes and the hero takes the weapon up.
        steps.AddRange(PlaytestScript.Parse("wait 30").Steps);
        using var data = new TemporaryDataDirectory();
        var (scene, player, random) = Open(level, replay, data);
        player.Play(steps);
        Assert.NotNull(scene.FindComponentOfType<PlayerCharacter>()?.CurrentWeapon);

        RestartFromTheSameRandomNumbers(scene, level, random);
        // The stage's first frame starts what its load built: loading, not play.
        player.Play(steps[..1]);
        var recorder = scene.CreateObject("Allocation Recorder").AddComponent<BoardFrameRecorder>();
        ThreadAllocations.During(() => player.Play(steps[1..]));

        Assert.NotNull(scene.FindComponentOfType<PlayerCharacter>()?.CurrentWeapon);
        Assert.True(recorder.CountedFrames > 120, $"Only {recorder.CountedFrames} frames on the board.");
        Assert.True(recorder.AllocatingFrames == 1 && recorder.ArmingFrameAllocated,
            $"{recorder.AllocatingFrames} of {recorder.CountedFrames} frames on the board allocated: {recorder.Report()}");
    }

    private static void RestartFromTheSameRandomNumbers(Scene scene, int level, RewindableRandom random)
    {
        var director = scene.FindComponentOfType<GameDirector>()!;
        director.CurrentLevelNum = level - 1;
        random.Rewind();
        director.RestartLevel();
    }

    private static (Scene Scene, ScriptPlayer Player, RewindableRandom Random) Open(int level, Replay replay, TemporaryDataDirectory data)
    {
        var pointer = new ScriptedPointer();
        var log = new DroppingLog();
        var random = new RewindableRandom(replay.Header.Seed);
        var services = new SceneServices
        {
            Input = pointer,
            Log = log,
            Resources = Content.Resources,
            DataDirectory = data,
            Random = random,
            // The recording doubles keep every sound and line; the real ones keep nothing.
            Sound = new SilentSound(),
        };
        SaveLoad.StartAtLevel(data, log, level);
        var scene = MainSceneBuilder.Build(services, Content);
        scene.Screen.Width = replay.Header.Width;
        scene.Screen.Height = replay.Header.Height;
        return (scene, new ScriptPlayer(scene, pointer), random);
    }

    private sealed class DroppingLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }

    private sealed class RewindableRandom(int seed) : IRandom
    {
        private SeededRandom _random = new(seed);

        public void Rewind() => _random = new SeededRandom(seed);

        public int Range(int minInclusive, int maxExclusive) => _random.Range(minInclusive, maxExclusive);

        public float Range(float min, float max) => _random.Range(min, max);

        public System.Numerics.Vector3 InsideUnitSphere() => _random.InsideUnitSphere();
    }
}
