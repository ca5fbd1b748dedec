using BenchmarkDotNet.Attributes;
using Engine.Benchmarks.Play;

namespace Engine.Benchmarks;

/// <summary>
/// A whole stage played headless, as the solver and the tests play it: one shot with the level-3
/// burning boomerang, then frames until the stage is cleared or lost. The figure to watch is game time
/// over wall time (the frame-budget harness prints it for every stage).
/// </summary>
[MemoryDiagnoser]
public class StagePlayBenchmark
{
    private HeadlessGame? _game;

    [Params(1, 18)]
    public int Level { get; set; }

    [IterationSetup]
    public void Setup() => _game = StagePlay.Open(Level, 1);

    [Benchmark]
    [InvocationCount(1)]
    public int WholeStage() => StagePlay.Play(_game!);

    [IterationCleanup]
    public void Cleanup() => _game?.Dispose();
}
