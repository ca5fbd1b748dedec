/*
 * Checks `Tweens.Call`, whose finished calls are reused, against `DelayedCall` as the reference
 * for timing and order. The tests cover both clocks, a call made from inside another, and
 * allocation once the pool is warm.
 */
using Engine.Services;

namespace Engine.Tests.Tweening;

public class TweenCallTests
{
    // Each round reuses the calls of the round before: a call that kept anything of its last use
    // (its clock, its time, its callback) lands on another frame or runs twice.
    [Fact]
    public void Call_RunsOnTheFramesAndInTheOrderOfDelayedCalls_AlsoWhenReused()
    {
        var scene = new Scene();
        // At half speed a game-time delay takes twice as many frames as a real-time one, so mixing
        // up the clocks shows.
        scene.Time.TimeScale = 0.5f;
        var pooled = new List<string>();
        var plain = new List<string>();
        var rounds = new (float Seconds, bool RealTime)[] { (0.5f, true), (0.25f, false), (0f, true), (0.1f, false) };

        foreach (var (seconds, realTime) in rounds)
        {
            for (var i = 0; i < 3; i++)
            {
                var label = $"{seconds}/{realTime}/{i}";
                scene.Tweens.Call(seconds * (i + 1), () => pooled.Add($"{label}@{scene.Time.FrameCount}"), realTime);
                scene.Tweens.DelayedCall(seconds * (i + 1), () => plain.Add($"{label}@{scene.Time.FrameCount}"), realTime);
            }
            // The longest delays of a round end after about 90 frames, so all its calls are done
            // before the next round.
            Frames.Run(scene, 120);
        }

        // Four rounds of three; this also rules out two empty lists comparing equal.
        Assert.Equal(12, pooled.Count);
        Assert.Equal(plain, pooled);
    }

    [Fact]
    public void Call_MadeByACallAsItRuns_WaitsForTheNextFrameAndRunsOnce()
    {
        var scene = new Scene();
        var frames = new List<int>();
        scene.Tweens.Call(0f, () =>
        {
            frames.Add(scene.Time.FrameCount);
            scene.Tweens.Call(0f, () => frames.Add(scene.Time.FrameCount));
        });

        Frames.Run(scene, 5);

        // Even with zero delay, the inner call must not run in the frame that made it.
        Assert.Equal([1, 2], frames);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Calls_OnceWarm_AllocateNothing()
    {
        var scene = new Scene();
        var count = 0;
        // One delegate is shared by all calls, so the test itself adds no allocation.
        Action call = () => count++;
        void Round()
        {
            for (var i = 0; i < 20; i++) scene.Tweens.Call(i * 0.01f, call, realTime: i % 2 == 0);
            Frames.Run(scene, 30);
        }
        // The unmeasured round fills the pool.
        Round();

        var allocated = ThreadAllocations.During(() =>
        {
            for (var r = 0; r < 10; r++) Round();
        });

        // Eleven rounds of 20 calls, the warm-up included.
        Assert.Equal(220, count);
        Assert.Equal(0L, allocated);
    }
}
