/*
 * Guards the rule that a running scene allocates no managed memory per frame. Two hundred Spinner
 * behaviours, half of them on child objects, move their nodes and cycle through three kinds of
 * wait, so updates, transforms and sequences are all measured.
 */
using System.Collections;
using Engine.Services;

namespace Engine.Tests.Core;

public class AllocationTests
{
    private sealed class Spinner : Behaviour
    {
        protected internal override void OnStart() => StartSequence(Loop());
        protected internal override void OnUpdate() => Node.LocalPosition += System.Numerics.Vector3.UnitX * Time.DeltaTime;

        private static IEnumerator Loop()
        {
            // Created once and yielded again on each round, since a new wait per round would
            // itself allocate and fail the test.
            var wait = new WaitForSeconds(0.1f);
            while (true)
            {
                yield return null;
                yield return wait;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    [Fact]
    public void SteadyFrames_AllocateNothing()
    {
        var scene = new Scene();
        for (var i = 0; i < 100; i++)
        {
            var o = scene.CreateObject($"spinner {i}");
            o.AddComponent(new Spinner());
            o.CreateChild("child").AddComponent(new Spinner());
        }
        // One second of warm-up lets one-time work, such as starting the behaviours and their
        // sequences, happen before measuring.
        for (var i = 0; i < 60; i++) scene.Step(1f / 60f);

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 300; i++) scene.Step(1f / 60f);
        }));
    }
}
