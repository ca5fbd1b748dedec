/*
 * Runs up to a hundred KillTest rounds in a temporary folder, which is deleted even when an
 * assertion throws.
 */
using Game.Tests.Flow;
using Soak;

namespace Game.Tests.Soak;

[Collection(SaveLoadCollection.Name)]
public class KillTestTests
{
    [Fact]
    public void ChildSavingInALoop_KilledAHundredTimes_EverySurvivorLoadsWholeAndKeepsItsLevel()
    {
        var folder = Directory.CreateTempSubdirectory("kill-test-").FullName;
        try
        {
            var test = new KillTest(folder, seed: 15);
            // RunRound returning false ends the loop early, and the round count below then fails.
            // Faults are asserted first, so their details are what gets reported.
            while (test.Rounds < 100 && test.RunRound())
            {
            }

            Assert.Empty(test.Faults);
            Assert.Equal(100, test.Rounds);
            Assert.True(test.HighestLevel >= 100, $"only {test.HighestLevel} saves in 100 rounds");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
