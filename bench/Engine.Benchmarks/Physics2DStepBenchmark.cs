using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics2D;

namespace Engine.Benchmarks;

/// <summary>
/// One frame with one 2D physics step: 300 dynamic circles and boxes piled in a bin of 50 static
/// pieces (floor, walls, pegs). With <see cref="CanSleep"/> off every body stays awake: the worst case.
/// </summary>
[MemoryDiagnoser]
public class Physics2DStepBenchmark
{
    private const float Step = 1f / 60f;
    private Scene _scene = null!;

    [Params(true, false)]
    public bool CanSleep { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _scene.Begin();
        AddStatic("Floor", new Vector2(0f, -0.5f), new Vector2(24f, 1f));
        AddStatic("WallLeft", new Vector2(-12.5f, 10f), new Vector2(1f, 22f));
        AddStatic("WallRight", new Vector2(12.5f, 10f), new Vector2(1f, 22f));
        for (var i = 0; i < 47; i++)
        {
            var row = i / 8;
            var column = i % 8;
            AddStatic($"Peg{i}", new Vector2(-9.5f + column * 2.7f + (row % 2) * 1.3f, 3f + row * 1.6f), new Vector2(0.3f, 0.3f));
        }
        for (var i = 0; i < 300; i++)
        {
            var item = _scene.CreateObject($"Item{i}");
            item.Node.Position = new Vector3(-10f + (i % 20) * 1f, 14f + (i / 20) * 0.8f, 0f);
            item.AddComponent(new RigidBody2D { CanSleep = CanSleep });
            if (i % 2 == 0) item.AddComponent(new CircleCollider2D { Radius = 0.3f });
            else item.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        }
        // Let the pile form before measuring.
        for (var i = 0; i < 240; i++) _scene.Step(Step);
    }

    [Benchmark]
    public void OneStep() => _scene.Step(Step);

    private void AddStatic(string name, Vector2 position, Vector2 size)
    {
        var piece = _scene.CreateObject(name);
        piece.Node.Position = new Vector3(position, 0f);
        piece.AddComponent(new BoxCollider2D { Size = size });
    }
}
