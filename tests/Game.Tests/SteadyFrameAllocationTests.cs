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

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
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
            var at = new System.Numerics.Vector3(-2f + (i % 5), 2f, 0.6f);
            fx.PlayBloodSplash(at);
            fx.PlayTNTExplosion(at);
            fx.PlayBombExplosion(at);
            fx.PlayPoofFX(at);
        }
        for (var i = 0; i < 5; i++)
        {
            Burst(i);
            game.Frames(150);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            Burst(i);
            game.Frames(150);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

}
