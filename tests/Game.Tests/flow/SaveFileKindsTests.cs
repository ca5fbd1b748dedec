/*
 * Checks that loading and saving finish in bounded time when pipes, devices or broken links occupy
 * the names they use. Load and Save run on a background thread through EndsInTime, and the outcome
 * is then read from the static save holder, the log and the folder. The tests return early outside
 * Linux, since they need mkfifo and /dev/zero.
 */
using System.Diagnostics;

namespace Game.Tests.Flow;

/// <summary>Whatever lies at the save's names that is not a plain file is refused unopened: nothing waits on it.</summary>
[Collection(SaveLoadCollection.Name)]
public class SaveFileKindsTests : SaveLoadFixture
{
    /// <summary>
    /// Only a hang uses this up, because Join returns as soon as the work ends.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static TheoryData<string> Kinds() => new() { "named pipe", "link to a device", "link to a pipe", "link to nothing" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Load_SomethingOtherThanAFileAtTheSavePath_IsRefusedAsDamagedWithoutWaiting(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(Directory.Path, "pipe");
        MakeFifo(pipe);
        switch (kind)
        {
            case "named pipe": File.Move(pipe, MainPath); break;
            // Reading this device never reaches an end, so a read to the end would not return.
            case "link to a device": File.CreateSymbolicLink(MainPath, "/dev/zero"); break;
            case "link to a pipe": File.CreateSymbolicLink(MainPath, pipe); break;
            case "link to nothing": File.CreateSymbolicLink(MainPath, Path.Combine(Directory.Path, "gone")); break;
        }

        Assert.True(EndsInTime(SaveLoad.Load), $"{kind}: the start hangs");

        AssertNewRecord(SaveLoad.savedGame);
        Assert.Contains(Warnings, w => w.Contains(AsidePath(1)));
        // Path.Exists is also true for a link whose target is gone, so this proves that the link
        // itself was moved away.
        Assert.False(Path.Exists(MainPath), kind);
    }

    [Fact]
    public void Save_WithPipesWhereItsTemporaryFilesGo_WritesAWholeSaveWithoutWaiting()
    {
        if (!OperatingSystem.IsLinux()) return;
        SaveLoad.savedGame.CurrentLevelNum = 1;
        SaveLoad.Save();
        // Opening a pipe that nobody holds at the other end blocks, so a save that opened these
        // leftovers would hang.
        MakeFifo(MainPath + SaveLoad.TemporarySuffix);
        MakeFifo(BackupPath + SaveLoad.TemporarySuffix);
        SaveLoad.savedGame.CurrentLevelNum = 2;

        Assert.True(EndsInTime(SaveLoad.Save), "the save hangs");

        Restart();
        Assert.Equal(2, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Empty(Warnings);
    }

    // On a thread of its own, so that a hang fails the test instead of stopping the run.
    private static bool EndsInTime(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true };
        thread.Start();
        return thread.Join(Patience);
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
