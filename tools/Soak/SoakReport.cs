namespace Soak;

/// <summary>What a soak run met: stages ended, shots, exceptions and stuck stages, and memory after full collections.</summary>
public sealed class SoakReport
{
    public int Stages;
    public int StagesCleared;
    public int Shots;
    public int Frames;
    public List<string> Exceptions { get; } = new();
    public List<string> StuckStages { get; } = new();
    public int LeakedBehaviourChecks;

    /// <summary>(stages played, managed bytes after a full collection), first sample after warm-up.</summary>
    public List<(int Stages, long Bytes)> Memory { get; } = new();

    public bool Clean => Exceptions.Count == 0 && StuckStages.Count == 0 && LeakedBehaviourChecks == 0;

    /// <summary>Growth from the first sample to the lowest of the last three, so that one noisy sample does not count.</summary>
    public long MemoryGrowth
    {
        get
        {
            if (Memory.Count < 2) return 0;
            var last = long.MaxValue;
            for (var i = Math.Max(1, Memory.Count - 3); i < Memory.Count; i++) last = Math.Min(last, Memory[i].Bytes);
            return last - Memory[0].Bytes;
        }
    }

    public void Print(TextWriter writer, SoakLog log)
    {
        writer.WriteLine($"stages {Stages} (cleared {StagesCleared}), shots {Shots}, frames {Frames}");
        writer.WriteLine($"exceptions {Exceptions.Count}, stuck stages {StuckStages.Count}, behaviours outside the scene {LeakedBehaviourChecks}");
        writer.WriteLine($"log: {log.Errors} errors, {log.Warnings} warnings");
        foreach (var e in log.FirstErrors) writer.WriteLine($"  error: {e}");
        foreach (var w in log.FirstWarnings) writer.WriteLine($"  warning: {w}");
        foreach (var s in StuckStages) writer.WriteLine($"  stuck: {s}");
        foreach (var e in Exceptions) writer.WriteLine($"  exception: {e}");
        foreach (var (stages, bytes) in Memory) writer.WriteLine($"memory after {stages} stages: {bytes / 1024.0 / 1024.0:0.00} MiB");
        writer.WriteLine($"memory growth {MemoryGrowth / 1024.0 / 1024.0:0.00} MiB");
    }
}
