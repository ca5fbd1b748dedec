/*
 * Plays 100 stages of random input from a constant seed and reads the result from the run's report
 * and its log. The counts of stages and shots matter as much as the empty lists, since a run that
 * played nothing would have no errors either.
 */
using Game.Tests.Flow;
using Soak;

namespace Game.Tests.Soak;

[Collection(SaveLoadCollection.Name)]
public class SoakRunTests
{
    [Fact]
    public void RandomPlayOnTheChainLevels_HundredStages_NoExceptionNothingStuckNothingOutsideTheScene()
    {
        var log = new SoakLog();

        var report = SoakRun.Run(GameContent.Load(GameJson.AssetsFolder), seed: 4, SoakRun.ChainLevels, stages: 100, seconds: 0, sampleEvery: 1000, log);

        Assert.Empty(report.Exceptions);
        Assert.Empty(report.StuckStages);
        Assert.Equal(0, report.LeakedBehaviourChecks);
        Assert.Empty(log.FirstErrors);
        Assert.Equal(100, report.Stages);
        Assert.True(report.Shots >= report.Stages, $"{report.Shots} shots in {report.Stages} stages");
    }
}
