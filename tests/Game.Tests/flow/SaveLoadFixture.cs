using Engine.Services;

namespace Game.Tests.Flow;

/// <summary>A fresh data folder and log for each test, with the save holder pointed at them.</summary>
public abstract class SaveLoadFixture : IDisposable
{
    protected readonly TemporaryDataDirectory Directory = new();
    protected readonly CapturingLog Log = new();

    protected SaveLoadFixture() => SaveLoad.Configure(Directory, Log);

    protected static string MainPath => SaveLoad.SavePath;
    protected static string BackupPath => SaveLoad.SavePath + SaveLoad.BackupSuffix;
    protected static string AsidePath(int n) => SaveLoad.SavePath + SaveLoad.DamagedSuffix + n;

    protected IEnumerable<string> Warnings => Log.Messages(LogLevel.Warning);

    /// <summary>A new run of the game over the same folder: new record in memory, then the start-up load.</summary>
    protected void Restart()
    {
        SaveLoad.Configure(Directory, Log);
        SaveLoad.Load();
    }

    protected static void AssertNewRecord(SavedGameState record)
    {
        Assert.Equal(0, record.CurrentLevelNum);
        Assert.Equal(new int[15], record.OpenedItemTypes);
    }

    public void Dispose()
    {
        System.IO.Directory.Delete(Directory.Path, recursive: true);
        GC.SuppressFinalize(this);
    }
}
