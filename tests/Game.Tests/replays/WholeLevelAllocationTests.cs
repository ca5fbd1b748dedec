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
        SaveLoad.Configure(data, log);
        SaveLoad.savedGame.CurrentLevelNum = level - 1;
        SaveLoad.Save();
        var scene = MainSceneBuilder.Build(services, Content);
        scene.Screen.Width = replay.Header.Width;
        scene.Screen.Height = replay.Header.Height;
        var player = new ScriptPlayer(scene, pointer);
        player.Play(replay.Script.Steps);
        Assert.True(HeadlessGame.IsLevelCompleted(scene), $"Level {level}'s solution no longer completes it.");

        // The same level again from the same random numbers: the same shots, kills and piles as the first time.
        var director = scene.FindComponentOfType<GameDirector>()!;
        director.CurrentLevelNum = level - 1;
        random.Rewind();
        director.RestartLevel();
        var recorder = scene.CreateObject("Allocation Recorder").AddComponent<ShotFrameRecorder>();
        ThreadAllocations.During(() => player.Play(replay.Script.Steps));

        Assert.True(recorder.ShootingFrames > 120, $"Level {level} played only {recorder.ShootingFrames} frames of shooting.");
        Assert.True(recorder.AllocatingFrames == 0,
            $"{recorder.AllocatingFrames} of {recorder.ShootingFrames} frames of shooting in level {level} allocated: {recorder.Report()}");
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
