/*
 * Checks how pooled copies of a template are spawned, released, prewarmed and reused. Each test
 * begins a scene, takes its ObjectPools system and passes copies through Spawn and Release,
 * watching a ParticleBurst or a Switch inside them to see what ran. Templates are kept in static
 * fields because the tests expect a later Spawn with the same template object to return the copy
 * that was resting. Scene.Step drives the bursts, and the destruction test follows what happens to
 * copies whose parent goes away.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Services;

namespace Engine.Tests.Core;

public class ObjectPoolsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ReleasedCopy_IsSpawnedAgain_PlacedAnew_AndPlaysFromTheStart()
    {
        var scene = new Scene();
        scene.Begin();
        var pools = scene.GetSystem<ObjectPools>();
        var parent = scene.CreateObject("Effects");
        var template = SparkTemplate();

        var first = pools.Spawn(template, new Vector3(1f, 2f, 0f), Quaternion.Identity, parent.Node);
        // Sixty steps make one second, well past the 0.2 s longest particle lifetime, so the burst
        // has ended before its copy is released.
        for (var i = 0; i < 60; i++) scene.Step(Frame);
        var burst = first.GetComponentInSubtree<ParticleBurst>()!;
        Assert.False(burst.IsPlaying);
        pools.Release(first);
        Assert.False(first.ActiveInHierarchy);
        Assert.True(pools.IsResting(first));

        var again = pools.Spawn(template, new Vector3(-3f, 0f, 0f), Quaternion.Identity, parent.Node);

        Assert.Same(first, again);
        Assert.False(pools.IsResting(again));
        Assert.Same(parent.Node, again.Node.Parent);
        Assert.Equal(new Vector3(-3f, 0f, 0f), again.Node.Position);
        Assert.True(again.ActiveInHierarchy);
        // The burst is the component found in the first spawn, so playing now means the reused
        // copy was restarted.
        Assert.True(burst.IsPlaying);
        Assert.Equal("Spark(Clone)", again.Name);
    }

    [Fact]
    public void Prewarmed_CopiesWaitInactive_WithNoHookRun_UntilSpawned()
    {
        var scene = new Scene();
        scene.Begin();
        var pools = scene.GetSystem<ObjectPools>();
        var template = SparkTemplate();

        pools.Prewarm(template, 3);
        // The second call asks for fewer than already wait and adds none: the count is a level to
        // fill up to, so three copies remain and not five.
        pools.Prewarm(template, 2);

        var copies = scene.FindComponentsOfType<ParticleBurst>(includeInactive: true);
        Assert.Equal(3, copies.Count);
        Assert.All(copies, burst => Assert.False(burst.IsPlaying || burst.SceneObject.ActiveInHierarchy));
        var spawned = pools.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Contains(spawned.GetComponentInSubtree<ParticleBurst>(), copies);
        Assert.True(spawned.GetComponentInSubtree<ParticleBurst>()!.IsPlaying);
    }

    [Fact]
    public void Release_OfAnObjectNotSpawnedByAPool_DestroysIt_AndTwiceIsHarmless()
    {
        var scene = new Scene();
        scene.Begin();
        var pools = scene.GetSystem<ObjectPools>();
        var plain = scene.CreateObject("Plain");
        var spawned = pools.Spawn(SparkTemplate(), Vector3.Zero, Quaternion.Identity);

        pools.Release(plain);
        pools.Release(spawned);
        pools.Release(spawned);

        Assert.False(plain.Exists());
        Assert.True(pools.IsResting(spawned));
        // Released twice, it rests once: two spawns make two different copies.
        var a = pools.Spawn(SparkTemplate(), Vector3.Zero, Quaternion.Identity);
        var b = pools.Spawn(SparkTemplate(), Vector3.Zero, Quaternion.Identity);
        Assert.Same(spawned, a);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void SpawnAndRelease_OnceWarm_AllocateNothing()
    {
        var scene = new Scene();
        scene.Begin();
        var pools = scene.GetSystem<ObjectPools>();
        var template = SparkTemplate();
        // Early rounds create the copy and let lists and caches grow; those one-off allocations
        // must be over before the measurement.
        for (var i = 0; i < 3; i++)
        {
            var warm = pools.Spawn(template, Vector3.Zero, Quaternion.Identity);
            scene.Step(Frame);
            pools.Release(warm);
        }

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                var copy = pools.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
                scene.Step(Frame);
                pools.Release(copy);
            }
        }));
    }

    [Fact]
    public void SpawnedCopies_DestroyedWithTheirParent_RestInTheirPools_SwitchedOffWhereTheDestructionReachedThem()
    {
        var scene = new Scene();
        scene.Begin();
        var pools = scene.GetSystem<ObjectPools>();
        var order = new List<string>();
        var stage = scene.CreateObject("Stage");
        stage.CreateChild("Before").AddComponent(new Switch { Label = "before", Order = order });
        var holder = pools.Spawn(Holder, Vector3.Zero, Quaternion.Identity, stage.Node);
        // The template's Switch starts with a list of its own, so the shared one is set on the
        // spawned copy before the destruction writes to it.
        holder.GetComponent<Switch>()!.Order = order;
        // An altered scale shows whether the pool resets it: the later spawn must read one again,
        // not three.
        holder.Node.LocalScale = new Vector3(3f);
        var held = pools.Spawn(SparkTemplate(), Vector3.Zero, Quaternion.Identity, holder.Node);
        var stuck = scene.CreateObject("Stuck", holder.Node);
        stage.CreateChild("After").AddComponent(new Switch { Label = "after", Order = order });
        // This one-second tween is still unfinished when the stage is destroyed, as no step runs
        // in between.
        scene.Tweens.Scale(held.Node, 2f, 1f);

        stage.Destroy();

        // Switched off in the order the destruction walks, the holder's own part before the object after it.
        Assert.Equal(["before", "holder", "after"], order);
        Assert.False(stage.Exists());
        Assert.True(holder.Exists() && pools.IsResting(holder));
        // A copy inside a copy rests in its own pool, with its tweens stopped.
        Assert.True(held.Exists() && pools.IsResting(held));
        // Zero means there was no tween left to kill, so resting had already stopped it.
        Assert.Equal(0, scene.Tweens.KillTweensOf(held.Node));
        // What was put in a copy in play is no part of it.
        Assert.False(stuck.Exists());
        var again = pools.Spawn(Holder, Vector3.One, Quaternion.Identity);
        Assert.Same(holder, again);
        Assert.Equal(Vector3.One, again.Node.LocalScale);
        Assert.Same(held, pools.Spawn(SparkTemplate(), Vector3.Zero, Quaternion.Identity));
    }

    private sealed class Switch : Component
    {
        public string Label = "";
        public List<string> Order = new();

        /// <summary>
        /// Runs when the object is switched off, so the list records the order in which destruction
        /// reaches the objects.
        /// </summary>
        protected internal override void OnDisabled() => Order.Add(Label);
    }

    private static readonly ObjectTemplate Holder = new("Holder", root => root.AddComponent(new Switch { Label = "holder" }));

    private static ObjectTemplate SparkTemplate() => s_spark;

    /// <summary>
    /// Particles live 0.1 to 0.2 s. DestroyWhenDone is off so that a finished burst leaves its
    /// object for the pool to take back.
    /// </summary>
    private static readonly ObjectTemplate s_spark = new("Spark", root =>
        root.CreateChild("Burst").AddComponent(new ParticleBurst { Count = 8, MinLifetime = 0.1f, MaxLifetime = 0.2f, DestroyWhenDone = false }));
}
