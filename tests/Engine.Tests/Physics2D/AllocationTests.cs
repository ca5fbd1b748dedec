/*
 * Measures bytes allocated by physics steps, first with a trigger box parked away from the balls
 * and then with it sweeping through them while ray casts and overlap queries run. Each mode is
 * measured twice and only the second result counts, so buffers can grow in the first. Counters on
 * the receiver and the prober confirm that the busy mode really produced reports and hits, since a
 * run without any would prove nothing.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Services;

namespace Engine.Tests.Physics2D;

public class AllocationTests
{
    /// <summary>Steps of awake bodies allocate nothing, and trigger reports, contact reports and queries add nothing.</summary>
    [Fact]
    public void ReportsAndQueriesInSteadySteps_AddNoGarbage()
    {
        var scene = Physics2DScene.Create();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        for (var i = 0; i < 10; i++)
        {
            var ball = scene.Ball($"Ball{i}", new Vector2(-5f + i, 0.3f), 0.25f);
            // A sleeping ball would make the steps cheaper and leave less work to measure.
            ball.GetComponent<RigidBody2D>()!.CanSleep = false;
            ball.AddComponent<CountingReceiver>();
        }
        var sweeper = scene.Box("Sweeper", new Vector2(-20f, 0.3f), new Vector2(0.5f, 0.5f), BodyType2D.Kinematic);
        sweeper.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var receiver = sweeper.AddComponent<CountingReceiver>();
        var prober = sweeper.AddComponent<QueryingBehaviour>();
        prober.Enabled = false;

        long Measure(bool sweeping) => ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 480; i++)
            {
                // A triangle wave: x is 6 at i = 0, -6 at i = 120 and 6 again at i = 240, which
                // crosses the balls at -5 to 4 and returns. The value -20 keeps the box clear of
                // them.
                var x = sweeping ? -6f + 12f * MathF.Abs((i % 240 / 120f) - 1f) : -20f;
                sweeper.Node.Position = new Vector3(x, 0.3f, 0f);
                scene.Step(Physics2DScene.Step);
            }
        });

        Measure(sweeping: false);
        var quiet = Measure(sweeping: false);
        prober.Enabled = true;
        Measure(sweeping: true);
        var busy = Measure(sweeping: true);

        Assert.True(receiver.Reports > 20);
        Assert.True(prober.Hits > 0);
        Assert.Equal(0, quiet);
        Assert.True(busy == 0, $"reports and queries added {busy} bytes over 480 steps");
    }

    private sealed class CountingReceiver : Behaviour
    {
        public int Reports { get; private set; }

        protected internal override void OnContactBegin2D(Contact2D contact) => Reports++;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Reports++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Reports++;
    }

    private sealed class QueryingBehaviour : Behaviour
    {
        /// <summary>
        /// Reused for each overlap query, since a new list per step would itself count as garbage.
        /// </summary>
        private readonly List<Collider2D> _found = new();
        public int Hits { get; private set; }

        protected internal override void OnFixedStep()
        {
            var world = Scene.GetSystem<Physics2DWorld>();
            if (world.RayCast(new Vector2(-10f, 0.3f), Vector2.UnitX, out _, 30f)) Hits++;
            Hits += world.OverlapCircle(Node.Position.XY(), 1f, _found);
        }
    }
}
