using System.Diagnostics;

namespace Soak;

/// <summary>A random-play soak for a number of stages or seconds, with memory sampled after full collections.</summary>
public static class SoakRun
{
    /// <summary>Levels 6, 7, 9, 10, 12, 15, 16, 18, 19 and 20 (zero-based here) hang boxes and crates from chains.</summary>
    public static readonly int[] ChainLevels = [5, 6, 8, 9, 11, 14, 15, 17, 18, 19];

    /// <summary>Stages played before the first memory sample, so that caches and first-use costs are in it.</summary>
    public const int WarmUpStages = 50;

    /// <param name="stages">Stop after this many stages; zero for no limit.</param>
    /// <param name="seconds">Stop after this many seconds of wall time; zero for no limit.</param>
    public static SoakReport Run(GameContent content, int seed, IReadOnlyList<int> levels, int stages, double seconds, int sampleEvery, SoakLog log, TextWriter? progress = null)
    {
        var report = new SoakReport();
        var clock = Stopwatch.StartNew();
        var player = new SoakPlayer(content, seed, levels, log, report);
        var nextSample = WarmUpStages;
        var restarts = 0;
        while ((stages <= 0 || report.Stages < stages) && (seconds <= 0 || clock.Elapsed.TotalSeconds < seconds))
        {
            try
            {
                player.PlayStage();
            }
            catch (Exception e)
            {
                report.Exceptions.Add(e.ToString());
                report.Stages++;
                // A fresh game goes on, so that one fault does not hide the next.
                if (++restarts > 20) break;
                player.Dispose();
                player = new SoakPlayer(content, seed + restarts, levels, log, report);
            }
            if (report.Stages < nextSample) continue;
            player.Settle();
            report.Memory.Add((report.Stages, FullyCollectedBytes()));
            progress?.WriteLine($"{report.Stages} stages, {clock.Elapsed.TotalSeconds:0} s, {report.Memory[^1].Bytes / 1024.0 / 1024.0:0.00} MiB; {player.Census()}");
            nextSample += sampleEvery;
        }
        player.Settle();
        report.Memory.Add((report.Stages, FullyCollectedBytes()));
        player.Dispose();
        return report;
    }

    /// <summary>
    /// Managed bytes still live after full, compacting collections: what the last one kept. The heap's own
    /// size is no measure here, since it counts room the collector keeps for what comes next.
    /// </summary>
    public static long FullyCollectedBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes;
    }
}
