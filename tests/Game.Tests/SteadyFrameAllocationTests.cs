using Game.Tests.flow;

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
}
