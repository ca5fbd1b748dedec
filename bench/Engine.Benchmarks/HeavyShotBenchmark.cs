using BenchmarkDotNet.Attributes;
using Engine.Benchmarks.Play;

namespace Engine.Benchmarks;

/// <summary>
/// The real game headless on its heaviest stage (level 18 stage 1: five enemies, a crate, a level-3
/// burning boomerang): one frame half a second into the shot, while bodies fly and fall. The scene is
/// warm: the shot is the second in it, after a restart, as in a player's session.
/// </summary>
[MemoryDiagnoser]
public class HeavyShotBenchmark
{
    private HeadlessGame? _game;

    [IterationSetup]
    public void Setup()
    {
        _game = StagePlay.Open(FrameBudget.HeavyLevel, 1);
        StagePlay.FireAgainAfterRestart(_game);
        StagePlay.Fire(_game);
        _game.Frames(30);
    }

    [Benchmark]
    [InvocationCount(1)]
    public void OneFrameMidShot() => _game!.Frames(1);

    [IterationCleanup]
    public void Cleanup() => _game?.Dispose();
}
