/*
 * Checks that a progress reset moves the save files aside under numbered names instead of deleting
 * them, and that it succeeds quietly when there are none.
 */
namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class ProgressResetTests : SaveLoadFixture
{
    [Fact]
    public void SetAsideSaveFiles_KeepsSaveAndBackupAsideAndTheNextRunStartsNew()
    {
        // Two saves are needed: the second one leaves the first behind as the backup, so both
        // files exist.
        SaveLoad.savedGame.CurrentLevelNum = 4;
        SaveLoad.Save();
        SaveLoad.savedGame.CurrentLevelNum = 5;
        SaveLoad.Save();
        var main = File.ReadAllBytes(MainPath);
        var backup = File.ReadAllBytes(BackupPath);
        // Occupies the first aside name, so the main file must go to number 2 while the backup,
        // numbered separately, still gets 1.
        File.WriteAllBytes(AsidePath(1), [9]);

        Assert.True(SaveLoad.SetAsideSaveFiles());

        AssertNewRecord(SaveLoad.savedGame);
        Assert.False(File.Exists(MainPath) || File.Exists(BackupPath));
        Assert.Equal([9], File.ReadAllBytes(AsidePath(1)));
        Assert.Equal(main, File.ReadAllBytes(AsidePath(2)));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath + SaveLoad.DamagedSuffix + 1));
        Restart();
        AssertNewRecord(SaveLoad.savedGame);
    }

    [Fact]
    public void SetAsideSaveFiles_WithoutASave_IsDoneAndLogsNothing()
    {
        Assert.True(SaveLoad.SetAsideSaveFiles());

        Assert.Empty(Log.Lines);
    }
}
