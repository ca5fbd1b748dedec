using System.Diagnostics;
using Engine.Services;

namespace Soak;

/// <summary>
/// Starts <see cref="SaveLoop"/> in a child process over one folder, kills it at a random moment while it
/// saves, and checks what survived with the game's own loader: the save and its backup read back whole,
/// and no level the child was told was saved is lost. Repeated for as many rounds as asked.
/// </summary>
public sealed class KillTest
{
    private readonly Random _random;
    private readonly string _folder;

    public KillTest(string folder, int seed)
    {
        _folder = folder;
        _random = new Random(seed);
        Directory.CreateDirectory(folder);
    }

    public int Rounds { get; private set; }
    public int HighestLevel { get; private set; }
    public List<string> Faults { get; } = new();

    /// <summary>One child started, killed and checked; false when the child could not be run at all.</summary>
    public bool RunRound()
    {
        using var child = Process.Start(ChildStart()) ?? throw new InvalidOperationException("The save loop did not start.");
        var confirmed = -1;
        var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(SaveLoop.SavedPrefix, StringComparison.Ordinal) != true) return;
            Volatile.Write(ref confirmed, int.Parse(e.Data.AsSpan(SaveLoop.SavedPrefix.Length)));
            firstSave.Set();
        };
        child.BeginOutputReadLine();
        if (!firstSave.Wait(TimeSpan.FromSeconds(30)))
        {
            Faults.Add($"round {Rounds + 1}: the save loop never saved ({(child.HasExited ? "exit " + child.ExitCode : "running")})");
            TryKill(child);
            return false;
        }
        Thread.Sleep(_random.Next(0, 25));
        // A spin of random length puts the kill anywhere inside a save, not only at the scheduler's ticks.
        var spins = _random.Next(0, 200_000);
        for (var i = 0; i < spins; i++) Thread.SpinWait(1);
        TryKill(child);
        child.WaitForExit();
        Rounds++;
        Check(Volatile.Read(ref confirmed));
        return true;
    }

    private void Check(int confirmed)
    {
        var log = new CapturingLog();
        SaveLoad.Configure(new FolderDataDirectory(_folder), log);
        SaveLoad.Load();
        var level = SaveLoad.savedGame.CurrentLevelNum;
        foreach (var warning in log.Messages(LogLevel.Warning)) Faults.Add($"round {Rounds}: the save did not load cleanly: {warning}");
        if (level < confirmed) Faults.Add($"round {Rounds}: level {confirmed} was saved, level {level} loaded");
        HighestLevel = Math.Max(HighestLevel, level);

        var backup = SaveLoad.SavePath + SaveLoad.BackupSuffix;
        if (File.Exists(backup)) CheckBackup(backup, level);
        foreach (var stray in Directory.EnumerateFiles(_folder, "*" + SaveLoad.DamagedSuffix + "*"))
            Faults.Add($"round {Rounds}: a file was set aside as damaged: {stray}");
    }

    // The backup is read as a main save of its own, in a folder of its own, by the same loader.
    private void CheckBackup(string backup, int mainLevel)
    {
        var scratch = Directory.CreateTempSubdirectory("kill-test-backup-").FullName;
        try
        {
            File.Copy(backup, scratch + SaveLoad.FileName);
            var log = new CapturingLog();
            SaveLoad.Configure(new FolderDataDirectory(scratch), log);
            SaveLoad.Load();
            foreach (var warning in log.Messages(LogLevel.Warning)) Faults.Add($"round {Rounds}: the backup did not load: {warning}");
            if (SaveLoad.savedGame.CurrentLevelNum > mainLevel)
                Faults.Add($"round {Rounds}: the backup holds level {SaveLoad.savedGame.CurrentLevelNum}, newer than the save's {mainLevel}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private ProcessStartInfo ChildStart()
    {
        var program = typeof(SaveLoop).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(_folder);
        return start;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    private static void TryKill(Process child)
    {
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
