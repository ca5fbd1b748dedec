/*
 * Runs the solver's parent process, which plays no candidates itself. Run queues the wanted
 * levels, then loops: it starts a WorkerProcess per level up to the job limit, moves exited ones
 * from running to finished, and redraws the progress. Ctrl+C only sets a flag, which the loop
 * turns into stop requests before it waits for the running workers to end. The reports are then
 * collected and handed to SolverReport, and the exit code tells how it went.
 */
using System.Diagnostics;

namespace Solver;

/// <summary>
/// Solves levels in worker processes, as many at once as there are jobs, shows the progress, and
/// writes what was won: each winnable level's replay into the solutions folder and, after a full
/// run, the ease table into the content's README.
/// </summary>
public static class Coordinator
{
    public static int Run(SolverOptions options, string assetsFolder)
    {
        var content = GameContent.Load(assetsFolder);
        var levels = new Queue<int>();
        if (options.All)
            for (var l = 1; l <= content.Levels.Count; l++) levels.Enqueue(l);
        else
            foreach (var level in options.Levels)
            {
                // One level past the end returns 2 before any worker starts. The lower bound comes
                // from SolverOptions, which refuses levels under 1, so level - 1 below is a valid
                // index.
                if (level > content.Levels.Count)
                {
                    Console.Error.WriteLine($"There is no level {level}: the game has {content.Levels.Count}.");
                    return 2;
                }
                levels.Enqueue(level);
            }
        if (options.LogFolder != null) Directory.CreateDirectory(options.LogFolder);
        var totalStages = 0;
        foreach (var level in levels) totalStages += content.Levels[level - 1].Stages.Count;

        // Set by the Ctrl+C handler on another thread and read by the loop, hence the Volatile
        // access.
        var stopping = 0;
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the process would end at once, and the reports of finished levels would
            // not be written.
            e.Cancel = true;
            Volatile.Write(ref stopping, 1);
        };
        Console.WriteLine($"Solving {levels.Count} level(s), {totalStages} stage(s), {options.Jobs} at a time, content from {assetsFolder}");
        var clock = Stopwatch.StartNew();
        var progress = new ProgressBar(totalStages);
        var running = new List<WorkerProcess>();
        var finished = new List<WorkerProcess>();
        var stopSent = false;
        while (levels.Count > 0 || running.Count > 0)
        {
            // Read once per round, so that stopping and launching go by the same answer. A worker
            // launched just after Ctrl+C is in running by the next round and gets its stop request
            // there.
            var stop = Volatile.Read(ref stopping) == 1;
            if (stop && !stopSent)
            {
                stopSent = true;
                levels.Clear();
                foreach (var worker in running) worker.RequestStop();
            }
            while (!stop && running.Count < options.Jobs && levels.Count > 0) running.Add(new WorkerProcess(levels.Dequeue(), assetsFolder, options.LogFolder));
            // Runs backwards because RemoveAt shifts the later entries down, and those have been
            // visited already.
            for (var i = running.Count - 1; i >= 0; i--)
            {
                if (!running[i].HasExited) continue;
                running[i].WaitForExit();
                progress.Note(Summary(running[i]));
                finished.Add(running[i]);
                running.RemoveAt(i);
            }
            // Sums both lists, so the totals don't drop when a worker moves from running to
            // finished.
            progress.Show(Sum(finished, running, w => w.StagesDone), Sum(finished, running, w => w.Tried), clock.Elapsed);
            Thread.Sleep(200);
        }
        progress.Done();

        var reports = new List<LevelReport>();
        var problems = 0;
        foreach (var worker in finished)
        {
            if (worker.Report is { } report) reports.Add(report);
            else
            {
                problems++;
                Console.Error.WriteLine($"Level {worker.Level}: the worker gave no report.");
                foreach (var line in worker.Errors) Console.Error.WriteLine("  " + line);
            }
            worker.Dispose();
        }
        // Workers end in any order; the reports go out by level.
        reports.Sort((a, b) => a.Level.CompareTo(b.Level));
        var stopped = Volatile.Read(ref stopping) == 1;
        // Write stands first in the condition, so it runs even when a worker gave no report. The
        // exit code is 0 only if it returns true and no report is missing.
        return SolverReport.Write(reports, assetsFolder, writeTable: options.All && !stopped && problems == 0, stopped, clock.Elapsed) && problems == 0 ? 0 : 1;
    }

    private static string Summary(WorkerProcess worker)
    {
        // Stopped is tested before Problem because LevelSolver can set both: a search cut short
        // also says that no winning line was found.
        if (worker.Report is not { } report) return $"Level {worker.Level}: the worker ended without a report.";
        if (report.Winnable) return $"Level {report.Level}: all {report.Stages.Count} stages winnable.";
        return $"Level {report.Level}: {(report.Stopped ? "stopped" : report.Problem)}.";
    }

    private static int Sum(List<WorkerProcess> a, List<WorkerProcess> b, Func<WorkerProcess, int> count)
    {
        var sum = 0;
        foreach (var w in a) sum += count(w);
        foreach (var w in b) sum += count(w);
        return sum;
    }
}
