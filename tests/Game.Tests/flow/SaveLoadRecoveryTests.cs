/*
 * Exercises the start-up load when the save, its backup or both are damaged, and the saves that
 * follow such a start. Each test plants files at the main or backup path, calls Load, and checks
 * the record in memory, the files set aside and the warnings. A damaged file is kept under a
 * numbered name, a good backup is used in its place, and a new record is the last resort. Restart
 * stands for the next run over the same folder.
 */
namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class SaveLoadRecoveryTests : SaveLoadFixture
{
    /// <summary>
    /// Level 8 and the extra entry 1030 both differ from a new record, so a restored copy cannot be
    /// mistaken for a fresh start.
    /// </summary>
    private static readonly byte[] GoodFile = SaveFileBytes.File(8, [.. new int[15], 1030]);

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var random = new byte[300];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(1234).NextBytes(random);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated", GoodFile[..(GoodFile.Length / 2)] },
            { "cut before the end record", GoodFile[..^1] },
            { "random", random },
            { "text", "{\"CurrentLevelNum\": 3}"u8.ToArray() },
            { "another record", [.. SaveFileBytes.Header, .. SaveFileBytes.Library("Game"), .. SaveFileBytes.ClassAndValues(3, "PlayerSettings"), .. SaveFileBytes.Array(new int[15]), .. SaveFileBytes.End] },
            { "negative level", SaveFileBytes.File(-1, new int[15]) },
            { "level past the last a save holds", SaveFileBytes.File(SavedGameState.MaxLevelNum + 1, new int[15]) },
            { "level at the integer limit", SaveFileBytes.File(int.MaxValue, new int[15]) },
            { "unparsable library name", SaveFileBytes.File(3, new int[15], "not ] a [ module, name") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Load_DamagedOrForeignFile_StartsNewLogsAndKeepsTheFileAside(string kind, byte[] bytes)
    {
        File.WriteAllBytes(MainPath, bytes);

        SaveLoad.Load();

        AssertNewRecord(SaveLoad.savedGame);
        Assert.False(File.Exists(MainPath), kind);
        // The file must be kept byte for byte, so that whatever it holds can still be examined.
        Assert.Equal(bytes, File.ReadAllBytes(AsidePath(1)));
        // The closing quote matters: the aside path begins with the main path, so without it the
        // first condition would follow from the second.
        Assert.Contains(Warnings, w => w.Contains(MainPath + "\"") && w.Contains(AsidePath(1)));
    }

    [Fact]
    public void Save_AfterADamagedStart_LeavesTheDamagedFileAlone()
    {
        // No backup exists here, so the load falls through to a new record and the bytes move to
        // the first aside name.
        File.WriteAllBytes(MainPath, [1, 2, 3]);
        SaveLoad.Load();
        SaveLoad.savedGame.CurrentLevelNum = 1;

        SaveLoad.Save();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(AsidePath(1)));
        // With no sound earlier save, the backup is the new save itself, never the damaged file.
        Assert.Equal(File.ReadAllBytes(MainPath), File.ReadAllBytes(BackupPath));
        Restart();
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
    }

    [Fact]
    public void Load_SecondDamagedFile_IsKeptBesideTheFirst()
    {
        File.WriteAllBytes(MainPath, [1]);
        SaveLoad.Load();
        // The first load moved its file away, so the main path is free for a second damaged one.
        File.WriteAllBytes(MainPath, [2]);

        Restart();

        Assert.Equal([1], File.ReadAllBytes(AsidePath(1)));
        // Number 1 is taken, so the second file gets number 2 and the first is not overwritten.
        Assert.Equal([2], File.ReadAllBytes(AsidePath(2)));
    }

    [Fact]
    public void Load_DamagedFileWithGoodBackup_RestoresTheBackup()
    {
        // The first 40 bytes are a sound beginning without the rest, as a write that was cut short
        // would leave.
        File.WriteAllBytes(MainPath, GoodFile[..40]);
        File.WriteAllBytes(BackupPath, GoodFile);

        SaveLoad.Load();

        Assert.Equal(8, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Equal([.. new int[15], 1030], SaveLoad.savedGame.OpenedItemTypes);
        Assert.Equal(GoodFile[..40], File.ReadAllBytes(AsidePath(1)));
        Assert.Contains(Warnings, w => w.Contains("backup"));
    }

    [Fact]
    public void Load_MissingFileWithBackup_StartsOver_AndTheOldBackupNeverComesBack()
    {
        // What a player who deletes the save to start over leaves behind.
        File.WriteAllBytes(BackupPath, GoodFile);

        SaveLoad.Load();

        AssertNewRecord(SaveLoad.savedGame);
        Assert.Empty(Log.Lines);
        SaveLoad.savedGame.CurrentLevelNum = 1;
        // With no earlier main file to keep, this save also replaces the old backup, so level 8 is
        // gone from the folder.
        SaveLoad.Save();
        File.WriteAllBytes(MainPath, [1, 2, 3]);
        Restart();
        // The damaged main file sends the load to the backup. Level 1 shows that the backup was
        // renewed; 8 would mean that the deleted progress came back.
        Assert.Equal(1, SaveLoad.savedGame.CurrentLevelNum);
    }

    [Fact]
    public void Save_AfterAnEarlierSave_RenewsTheBackupByRename_NeverByRewritingIt()
    {
        SaveLoad.savedGame.CurrentLevelNum = 1;
        SaveLoad.Save();
        SaveLoad.savedGame.CurrentLevelNum = 2;
        SaveLoad.Save();
        // After two saves the main file holds level 2 and the backup level 1; these are the level
        // 1 bytes.
        var oldBackup = File.ReadAllBytes(BackupPath);
        // The share flags matter on Windows, where a file held open without FileShare.Delete
        // cannot be replaced by a rename.
        using (var held = new FileStream(BackupPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            SaveLoad.savedGame.CurrentLevelNum = 3;
            SaveLoad.Save();

            // Whoever still holds the old backup reads it whole: the new one came in beside it, by rename.
            Assert.Equal(oldBackup, ReadAll(held));
        }

        // The third save wrote level 3 to the main path and passed the previous main file, level
        // 2, on to the backup.
        Assert.Equal(SaveFileBytes.File(2, new int[15], SaveFileWriter.LibraryName), File.ReadAllBytes(BackupPath));
        Assert.Empty(System.IO.Directory.GetFiles(Directory.Path, "*" + SaveLoad.TemporarySuffix));
    }

    /// <summary>
    /// Both kinds are unreadable as a save; the folder also cannot be replaced by renaming a file
    /// over it.
    /// </summary>
    public static TheoryData<string> UnmovableDamagedSaves() => new() { "garbage", "folder" };

    [Theory]
    [MemberData(nameof(UnmovableDamagedSaves))]
    public void Save_AfterADamagedSaveThatCouldNotBeMovedAside_NeverMakesItTheBackup(string kind)
    {
        // The inner folder keeps the one at the main path from being empty.
        if (kind == "folder") System.IO.Directory.CreateDirectory(Path.Combine(MainPath, "inside"));
        else File.WriteAllBytes(MainPath, new byte[300]);
        File.WriteAllBytes(BackupPath, GoodFile);
        // A folder in the way of the first name for damaged files keeps the save where it is.
        System.IO.Directory.CreateDirectory(Path.Combine(AsidePath(1), "blocker"));

        SaveLoad.Load();
        // The backup is read although the damaged save could not be moved out of the way.
        Assert.Equal(8, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Contains(Warnings, w => w.Contains("left in place"));
        SaveLoad.savedGame.CurrentLevelNum = 9;
        SaveLoad.Save();

        // The backup jumps from 8 straight to 9: the new record itself is written there, since
        // what lies at the main path is not a sound save. Entry 1030 came from the old backup and
        // is carried along.
        Assert.Equal(SaveFileBytes.File(9, [.. new int[15], 1030], SaveFileWriter.LibraryName), File.ReadAllBytes(BackupPath));
        Restart();
        // In the folder case the level may have to come from the backup, which is why the backup
        // must already hold the new save.
        Assert.Equal(9, SaveLoad.savedGame.CurrentLevelNum);
    }

    /// <summary>
    /// The accepted side of the limit; one level higher is among the damaged files above.
    /// </summary>
    [Fact]
    public void Load_LevelAtTheLastASaveHolds_IsRead()
    {
        File.WriteAllBytes(MainPath, SaveFileBytes.File(SavedGameState.MaxLevelNum, new int[15]));

        SaveLoad.Load();

        Assert.Equal(SavedGameState.MaxLevelNum, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Empty(Log.Lines);
    }

    private static byte[] ReadAll(FileStream stream)
    {
        // Rewinding the handle that was opened before the save reads the file it was opened on,
        // not whatever now has that name.
        stream.Position = 0;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    [Fact]
    public void Load_FileAndBackupBothDamaged_StartsNewAndKeepsBothAside()
    {
        File.WriteAllBytes(MainPath, [1]);
        File.WriteAllBytes(BackupPath, [2]);

        SaveLoad.Load();

        AssertNewRecord(SaveLoad.savedGame);
        Assert.Equal([1], File.ReadAllBytes(AsidePath(1)));
        // The backup is set aside under its own name with its own number, so the two damaged files
        // do not compete for one.
        Assert.Equal([2], File.ReadAllBytes(BackupPath + SaveLoad.DamagedSuffix + 1));
        Assert.Contains("Starting with new progress.", Warnings);
    }

    /// <summary>
    /// Files of a few hundred bytes whose length or count fields claim millions. The claimed data
    /// is not there, so a reader has to check a size against what is left before it allocates.
    /// </summary>
    public static TheoryData<string, byte[]> AbsurdFiles() => new()
    {
        { "array of ten million entries", [.. SaveFileBytes.Header, .. SaveFileBytes.Library("Game"), .. SaveFileBytes.ClassAndValues(3), .. SaveFileBytes.Array(new int[15], 10_000_000), .. SaveFileBytes.End] },
        { "library name of eight megabytes", [.. SaveFileBytes.Header, 0x0C, 0x02, 0x00, 0x00, 0x00, .. SaveFileBytes.LengthPrefix(8_000_000), .. "Game"u8.ToArray(), .. new byte[200]] },
        { "class name of eight megabytes", [.. SaveFileBytes.Header, .. SaveFileBytes.Library("Game"), 0x05, 0x01, 0x00, 0x00, 0x00, .. SaveFileBytes.LengthPrefix(8_000_000), .. new byte[200]] },
        { "ten million members", [.. SaveFileBytes.Header, .. SaveFileBytes.Library("Game"), 0x05, 0x01, 0x00, 0x00, 0x00, .. SaveFileBytes.String("SavedGameState"), .. BitConverter.GetBytes(10_000_000), .. new byte[200]] },
    };

    [Theory]
    [MemberData(nameof(AbsurdFiles))]
    public void Load_FileClaimingAbsurdSizes_IsRefusedWithoutBuildingThem(string kind, byte[] bytes)
    {
        File.WriteAllBytes(MainPath, bytes);

        // The counter covers the current thread alone, so Load has to be called directly here and
        // not through a helper thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        SaveLoad.Load();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        AssertNewRecord(SaveLoad.savedGame);
        // Ten million 4-byte entries would take 40 MB and an eight-megabyte name at least 8 MB, so
        // building either would go far past this bound.
        Assert.True(allocated < 2_000_000, $"{kind}: {allocated} bytes allocated");
        Assert.True(File.Exists(AsidePath(1)), kind);
    }

    [Fact]
    public void Load_FileLargerThanAnySave_IsRefusedUnread()
    {
        // Each letter takes one byte, so the name alone fills the limit and the other records push
        // the file past it.
        var hugeName = new string('a', SaveFileReader.MaxFileBytes);
        File.WriteAllBytes(MainPath, SaveFileBytes.File(3, new int[15], hugeName));

        SaveLoad.Load();

        AssertNewRecord(SaveLoad.savedGame);
        Assert.Contains(Warnings, w => w.Contains("more than a save file can be"));
        Assert.True(File.Exists(AsidePath(1)));
    }
}
