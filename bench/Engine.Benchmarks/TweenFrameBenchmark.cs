using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Tweening;

namespace Engine.Benchmarks;

/// <summary>One frame with 400 looping tweens running: moves, scales, punches and sequences on 100 nodes.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const float Step = 1f / 60f;
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _scene.Begin();
        var tweens = _scene.Tweens;
        for (var i = 0; i < 100; i++)
        {
            var node = _scene.CreateObject($"Node{i}").Node;
            tweens.Move(node, new Vector3(i, 1f, 0f), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopMode.Yoyo);
            tweens.Scale(node, 1.5f, 0.4f).SetLoops(-1, LoopMode.Yoyo);
            tweens.PunchScale(node, new Vector3(0.2f), 0.3f).SetLoops(-1);
            tweens.MoveLocalY(node, 2f, 0.7f).SetEase(Easing.InOutSine).SetLoops(-1, LoopMode.Restart);
        }
        // Let every tween read its start and loop once.
        for (var i = 0; i < 120; i++) _scene.Step(Step);
    }

    [Benchmark]
    public void OneFrame() => _scene.Step(Step);
}
