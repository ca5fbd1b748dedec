/*
 * Covers the ordinary life of a save: first start, save and reload, reset, backup and a folder
 * that cannot be written. Tests change the record in the static SaveLoad.savedGame, call Save, and
 * then either compare the bytes on disk or call Restart, which puts a new record in memory before
 * loading, so the values seen afterwards must come from the file.
 */
using Engine.Services;

namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class SaveLoadTests : SaveLoadFixture
{
    [Fact]
    public void Load_FirstStartWithoutFile_KeepsNewRecordLogsNothingAndWritesNothing()
    {
        SaveLoad.Load();

        AssertNewRecord(SaveLoad.savedGame);
        // A missing save is normal on a first start, so not even a warning is expected.
        Assert.Empty(Log.Lines);
        Assert.Empty(System.IO.Directory.GetFileSystemEntries(Directory.Path));
    }

    [Fact]
    public void SaveThenLoad_NextRun_ReadsBothFieldsAsWritten()
    {
        SaveLoad.savedGame.CurrentLevelNum = 5;
        SaveLoad.savedGame.OpenedItemTypes = [.. new int[15], 1020, 2040];
        SaveLoad.Save();

        Restart();

        Assert.Equal(5, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Equal([.. new int[15], 1020, 2040], SaveLoad.savedGame.OpenedItemTypes);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Save_AfterLevelChanges_WritesTheLevelAsItIsAtTheCall()
    {
        SaveLoad.savedGame.CurrentLevelNum = 5;
        SaveLoad.Save();
        // This change is never saved, so the restart has to bring back 5.
        SaveLoad.savedGame.CurrentLevelNum = 4;

        Restart();

        Assert.Equal(5, SaveLoad.savedGame.CurrentLevelNum);
    }

    /// <summary>
    /// The names differ in version, module and key, and one has no version at all; the record must
    /// be read the same.
    /// </summary>
    [Theory]
    [InlineData("Game, Version=3.2.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Other.Module, Version=9.9.9.9, Culture=neutral, PublicKeyToken=0123456789abcdef")]
    [InlineData("Game")]
    public void Load_FileFromAnotherBuild_ReadsRecordWhateverTheLibraryName(string libraryName)
    {
        File.WriteAllBytes(MainPath, SaveFileBytes.File(7, [.. new int[15], 10], libraryName));

        SaveLoad.Load();

        Assert.Equal(7, SaveLoad.savedGame.CurrentLevelNum);
        Assert.Equal([.. new int[15], 10], SaveLoad.savedGame.OpenedItemTypes);
    }

    [Fact]
    public void ResetSave_WithoutSave_ChangesOnlyMemoryAndNextStartReadsOldFile()
    {
        SaveLoad.savedGame.CurrentLevelNum = 3;
        SaveLoad.Save();
        var written = File.ReadAllBytes(MainPath);

        SaveLoad.ResetSave();

        AssertNewRecord(SaveLoad.savedGame);
        Assert.True(Log.Contains("Saves reseted"));
        // The reset stays in memory until the next Save, so the bytes on disk must not change.
        Assert.Equal(written, File.ReadAllBytes(MainPath));
        Restart();
        Assert.Equal(3, SaveLoad.savedGame.CurrentLevelNum);
    }

    [Fact]
    public void Save_OverAnEarlierSave_KeepsItAsBackupAndLeavesNoTemporaryFile()
    {
        SaveLoad.savedGame.CurrentLevelNum = 1;
        SaveLoad.Save();
        var first = File.ReadAllBytes(MainPath);
        SaveLoad.savedGame.CurrentLevelNum = 2;

        SaveLoad.Save();

        // The backup is the earlier main file byte for byte, not a second copy of the new save.
        Assert.Equal(first, File.ReadAllBytes(BackupPath));
        Assert.False(File.Exists(MainPath + SaveLoad.TemporarySuffix));
        Restart();
        Assert.Equal(2, SaveLoad.savedGame.CurrentLevelNum);
    }

    [Fact]
    public void Save_OverAHalfWrittenTemporaryFile_WritesACompleteSave()
    {
        // The leftover is longer than the new save, so writing over it without cutting it would
        // leave zeros after the end record.
        File.WriteAllBytes(MainPath + SaveLoad.TemporarySuffix, new byte[5000]);
        SaveLoad.savedGame.CurrentLevelNum = 6;

        SaveLoad.Save();

        Assert.Equal(SaveFileBytes.File(6, new int[15], SaveFileWriter.LibraryName), File.ReadAllBytes(MainPath));
    }

    [Fact]
    public void Save_WhenTheFolderCannotBeWritten_LogsErrorKeepsRecordAndThrowsNothing()
    {
        // This folder is never created, so the write fails whatever rights the test runs with.
        var missing = new MissingDirectory(Path.Combine(Directory.Path, "gone"));
        SaveLoad.Configure(missing, Log);
        SaveLoad.savedGame.CurrentLevelNum = 9;

        SaveLoad.Save();

        Assert.Single(Log.Messages(LogLevel.Error));
        // The progress stays in memory after the failure, so a later save can still write it.
        Assert.Equal(9, SaveLoad.savedGame.CurrentLevelNum);
    }

    /// <summary>
    /// Names a folder without creating it.
    /// </summary>
    private sealed class MissingDirectory(string path) : IDataDirectory
    {
        public string Path => path;
    }
}
