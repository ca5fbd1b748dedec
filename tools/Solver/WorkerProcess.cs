/*
 * Starts this same program again as a child process that solves one level, and turns the lines it
 * prints into counts and a report. The constructor launches the child and begins reading both its
 * streams; from then on Read runs on background threads while the coordinator polls Tried and
 * StagesDone. Report is complete only after WaitForExit, which also waits for the redirected
 * output to drain.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Solver;

/// <summary>A worker process solving one level, as seen from the coordinator: its counts so far and, at the end, its report.</summary>
public sealed class WorkerProcess : IDisposable
{
    private readonly Process _process;
    private int _tried;
    private int _stages;

    public WorkerProcess(int level, string assetsFolder, string? logFolder)
    {
        Level = level;
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The same program again: the apphost, or the runtime with this assembly.
        var self = Environment.ProcessPath!;
        start.FileName = self;
        // Under the dotnet host the process path names the runtime, so the assembly has to come
        // first, before the worker's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WorkerProcess).Assembly.Location);
        start.ArgumentList.Add("--worker");
        start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--assets");
        start.ArgumentList.Add(assetsFolder);
        if (logFolder != null)
        {
            start.ArgumentList.Add("--log");
            start.ArgumentList.Add(logFolder);
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Read(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (Errors) Errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Level { get; }
    public int Tried => Volatile.Read(ref _tried);
    public int StagesDone => Volatile.Read(ref _stages);
    public LevelReport? Report { get; private set; }
    /// <summary>
    /// Filled from both streams' handlers, so hold its lock to read it while the process runs.
    /// </summary>
    public List<string> Errors { get; } = new();
    public bool HasExited => _process.HasExited;

    public void RequestStop()
    {
        try
        {
            _process.StandardInput.WriteLine(Worker.StopLine);
            _process.StandardInput.Flush();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Waits for the end of the process and of its output.</summary>
    public void WaitForExit() => _process.WaitForExit();

    /// <summary>
    /// Kills a worker that is still running, which loses its report.
    /// </summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    /// <summary>
    /// Null marks the end of the stream. "tried" and "stage" must match exactly, "report {...}"
    /// loses its 7-character prefix before parsing, and other text lands in Errors.
    /// </summary>
    private void Read(string? line)
    {
        if (line == null) return;
        if (line == Worker.TriedLine) Interlocked.Increment(ref _tried);
        else if (line == Worker.StageLine) Interlocked.Increment(ref _stages);
        else if (line.StartsWith(Worker.ReportPrefix, StringComparison.Ordinal))
            Report = JsonSerializer.Deserialize<LevelReport>(line[Worker.ReportPrefix.Length..]);
        else lock (Errors) Errors.Add(line);
    }
}
