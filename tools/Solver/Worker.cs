using System.Text.Json;

namespace Solver;

/// <summary>
/// One level solved in a process of its own (the game's save holder is static, so one scene runs
/// per process). It writes "tried" for every candidate, "stage" for every stage done and, at the end, "report" and the level's
/// report as JSON; a line "stop" on its input, the end of its input, or Ctrl+C ends it after the current candidate.
/// Given a log folder, it writes every candidate it plays into LevelNN.log there.
/// </summary>
public static class Worker
{
    public const string TriedLine = "tried";
    public const string ReportPrefix = "report ";
    public const string StopLine = "stop";
    public const string StageLine = "stage";

    public static int Run(int level, string assetsFolder, string? logFolder)
    {
        var stop = 0;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            Volatile.Write(ref stop, 1);
        };
        var watcher = new Thread(() =>
        {
            // The end of the input means the coordinator is gone: nobody waits for the rest.
            while (Console.In.ReadLine() is { } line)
                if (line.Trim() == StopLine) break;
            Volatile.Write(ref stop, 1);
        });
        watcher.IsBackground = true;
        watcher.Start();

        var content = GameContent.Load(assetsFolder);
        var output = Console.Out;
        using var log = logFolder == null ? null : new StreamWriter(Path.Combine(logFolder, Path.ChangeExtension(Solutions.FileName(level), ".log")));
        log?.WriteLine("# stage\tshot\tweapon\taim\tplayer's aim\tverdict\tkills\tclosest approach");
        var solver = new LevelSolver(content, Solutions.HeaderFor(level), () => Volatile.Read(ref stop) == 1, candidate =>
        {
            log?.WriteLine(candidate.LogLine());
            output.WriteLine(TriedLine);
            output.Flush();
        }, stage =>
        {
            output.WriteLine(StageLine);
            output.Flush();
        });
        var report = solver.Solve();
        output.WriteLine(ReportPrefix + JsonSerializer.Serialize(report));
        output.Flush();
        return 0;
    }
}
