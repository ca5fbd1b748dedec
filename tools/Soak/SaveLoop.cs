namespace Soak;

/// <summary>
/// The child of the kill test: loads the save in a folder with the game's own loader, then saves one level
/// further, again and again, telling its parent each level whose save has returned.
/// </summary>
public static class SaveLoop
{
    public const string SavedPrefix = "saved ";

    public static int Run(string folder, TextWriter output)
    {
        var log = new SoakLog();
        SaveLoad.Configure(new FolderDataDirectory(folder), log);
        SaveLoad.Load();
        while (true)
        {
            var record = SaveLoad.savedGame;
            record.CurrentLevelNum += 1;
            // The item list grows now and then, so that saves differ in length too.
            if (record.CurrentLevelNum % 7 == 0 && record.OpenedItemTypes.Length < 200)
                record.OpenedItemTypes = [.. record.OpenedItemTypes, 1000 + record.CurrentLevelNum % 100];
            SaveLoad.Save();
            if (log.Errors > 0)
            {
                output.WriteLine($"save failed: {log.FirstErrors[0]}");
                return 1;
            }
            output.WriteLine(SavedPrefix + record.CurrentLevelNum);
            output.Flush();
        }
    }
}
