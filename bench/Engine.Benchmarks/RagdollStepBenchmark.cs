using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics3D;

namespace Engine.Benchmarks;

/// <summary>
/// One frame with one 3D physics step: 20 humanoid ragdolls (220 bodies) lying on a floor after
/// falling. With <see cref="AllowSleeping"/> off every body stays awake: the worst case.
/// </summary>
[MemoryDiagnoser]
public class RagdollStepBenchmark
{
    private const float Step = 1f / 60f;
    private Scene _scene = null!;

    [Params(true, false)]
    public bool AllowSleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _scene.Begin();
        _scene.GetSystem<Physics3DWorld>().AllowSleeping = AllowSleeping;
        var floor = _scene.CreateObject("Floor");
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider3D { Size = new Vector3(60f, 1f, 60f) });
        for (var i = 0; i < 20; i++)
        {
            var enemy = _scene.CreateObject($"Enemy{i}");
            enemy.Node.Position = new Vector3(-12f + (i % 5) * 6f, 0f, -9f + (i / 5) * 6f);
            var bodies = HumanoidRagdoll.Build(HumanoidRagdoll.CreateSkeleton(enemy));
            bodies[1].AddForce(new Vector3(0f, 0f, 40f), ForceMode3D.Impulse);
        }
        // Let them fall and lie down before measuring.
        for (var i = 0; i < 300; i++) _scene.Step(Step);
    }

    [Benchmark]
    public void OneStep() => _scene.Step(Step);
}
