/*
 * Checks that the real game scene allocates nothing once it is warm. Each test first plays the
 * work unmeasured, so that first-use costs and the filling of pools are over, then repeats it
 * inside ThreadAllocations.During. The warm-up has to take the same paths as the measured part, or
 * first-time allocations are counted.
 */
using Engine.Services;
using Game.Tests.Flow;

namespace Game.Tests;

[Collection(SaveLoadCollection.Name)]
public class SteadyFrameAllocationTests
{
    [Fact]
    public void RealScene_WhileWaitingOnTheBoard_AllocatesNothingPerFrame()
    {
        using var game = new GameHarness();
        game.Frames(120);

        Assert.Equal(0, ThreadAllocations.During(() => game.Frames(300)));
    }

    [Fact]
    public void RealScene_KillEffectsOverAndOver_AllocateNothingOnceTheirPoolsAreWarm()
    {
        using var game = new GameHarness();
        // The recording double keeps every sound it hears; muted, it keeps none, as the real player keeps none.
        ((Engine.Audio.RecordingSound)game.Services.Sound).EffectsMuted = true;
        var fx = game.Director.FXManager!;
        void Burst(int i)
        {
            // i % 5 moves x from -2 to 2 in steps of one, so bursts 0 to 4 each land in a
            // different place.
            var at = new System.Numerics.Vector3(-2f + (i % 5), 2f, 0.6f);
            fx.PlayBloodSplash(at);
            fx.PlayTNTExplosion(at);
            fx.PlayBombExplosion(at);
            fx.PlayPoofFX(at);
        }
        for (var i = 0; i < 5; i++)
        {
            Burst(i);
            // 150 frames leave 2.5 s between bursts, the same spacing as in the measured loop, so
            // equally many effects overlap in both.
            game.Frames(150);
        }

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                Burst(i);
                game.Frames(150);
            }
        }));
    }

    // Each stage is built anew on a restart, so its enemies and crates die fresh every time.
    [Fact]
    public void FreshEnemyKilledAndFreshCrateBlown_OnceTheGameIsWarm_AllocateNothing()
    {
        using var stage = Enemies.EnemyStage.Create([new(0f, 1f), new(2f, 1f)], stages: 2,
            hazards: [new HazardAsset { Kind = HazardKind.TNT, X = -9f, Y = 1f, Radius = 1f }]);
        var game = stage.Game;
        game.Sound.EffectsMuted = true;
        long KillAndBlow()
        {
            var enemy = game.Stage._enemies[0];
            var crate = game.Scene.FindComponentOfType<TNT>()!;
            // Just these two calls are measured; the frames that follow and the restart lie
            // outside and may allocate.
            var bytes = ThreadAllocations.During(() =>
            {
                enemy.Kill();
                crate.Explode();
            });
            game.Frames(120);
            game.Director.RestartStage();
            game.Frames(60);
            return bytes;
        }
        // The first round's byte count is dropped, as it can include first-use costs; its restart
        // leaves a new enemy and crate for the next round.
        KillAndBlow();

        Assert.Equal(0, KillAndBlow());
        Assert.Equal(0, KillAndBlow());
    }
}
