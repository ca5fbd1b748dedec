using System.Diagnostics.CodeAnalysis;
using Engine.Services;

/// <summary>
/// Holds the one in-memory <see cref="SavedGameState"/> and moves it to and from the save file
/// "savedGames02.gd" in the data directory. Main thread only.
/// </summary>
/// <remarks>
/// A save goes to a temporary file beside the real one and is then renamed over it, so the file is never
/// half written. The backup is replaced by rename too, with a copy of the save it follows (or of the new one
/// when there is no sound earlier save), so it is always a whole save and never a file found damaged. A save
/// that cannot be read at start-up is renamed aside (never overwritten or deleted), logged, and the backup or
/// a new record takes its place; a missing save is a new start, whatever backup lies beside it.
/// No operation throws for a file problem: the game always goes on with the record in memory.
/// </remarks>
public static class SaveLoad
{
    /// <summary>Appended to the data directory as it stands, separator included.</summary>
    public const string FileName = "/savedGames02.gd";
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = SafeFiles.DamagedSuffix;

    private static IDataDirectory? _dataDirectory;
    private static ILog? _log;

    /// <summary>The save file on disk was read whole this run, or written by it: only then may it become the backup.</summary>
    private static bool _saveIsSound;

    /// <summary>The record in play; never null. Its fields are read and written directly.</summary>
    public static SavedGameState savedGame { get; private set; } = new();

    /// <summary>
    /// Points the holder at the data directory and the log. Start-up calls it once, before <see cref="Load"/>;
    /// it starts the run with a new record in memory.
    /// </summary>
    public static void Configure(IDataDirectory dataDirectory, ILog log)
    {
        _dataDirectory = dataDirectory;
        _log = log;
        savedGame = new SavedGameState();
        _saveIsSound = false;
    }

    /// <summary>
    /// A fresh save in <paramref name="dataDirectory"/> whose next level is <paramref name="levelNumber"/>
    /// (1-based): how the tools and the warm-up start the game at a level of their choosing.
    /// </summary>
    public static void StartAtLevel(IDataDirectory dataDirectory, ILog log, int levelNumber)
    {
        Configure(dataDirectory, log);
        savedGame.CurrentLevelNum = levelNumber - 1;
        Save();
    }

    /// <summary>The save file's full path.</summary>
    public static string SavePath => DataDirectory.Path + FileName;

    /// <summary>
    /// Replaces the record in memory by the one in the save file. Without a file the record stays as it is
    /// and nothing is logged; a damaged file falls back to the backup, then to the record in memory.
    /// </summary>
    public static void Load()
    {
        var path = SavePath;
        // A player who deletes the save starts over: the backup only stands in for a save that exists.
        if (!Path.Exists(path)) return;
        if (TryRead(path, out var record))
        {
            savedGame = record;
            _saveIsSound = true;
            return;
        }

        var backupPath = path + BackupSuffix;
        if (Path.Exists(backupPath) && TryRead(backupPath, out var fromBackup))
        {
            savedGame = fromBackup;
            Log.Warning($"Progress restored from the backup save \"{backupPath}\".");
            return;
        }
        Log.Warning("Starting with new progress.");
    }

    /// <summary>Writes the record in memory, both fields as they are now, over the save file.</summary>
    public static void Save()
    {
        var path = SavePath;
        var temporaryPath = path + TemporarySuffix;
        try
        {
            WriteNew(temporaryPath, stream => SaveFileWriter.Write(stream, savedGame));
            ReplaceBackup(_saveIsSound ? path : temporaryPath);
            File.Move(temporaryPath, path, overwrite: true);
            _saveIsSound = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Progress could not be saved to \"{path}\" ({e.Message}); it is kept in memory.");
            SafeFiles.TryDelete(temporaryPath);
        }
    }

    /// <summary>Replaces the record in memory by a new one; the file is neither written nor deleted.</summary>
    public static void ResetSave()
    {
        savedGame = new SavedGameState();
        Log.Info("Saves reseted");
    }

    /// <summary>
    /// Starts the progress over: the save file and its backup are renamed aside as damaged files are (kept,
    /// never deleted) and the record in memory is a new one. False, with the record in memory left as it is,
    /// when a file that exists could not be moved.
    /// </summary>
    public static bool SetAsideSaveFiles()
    {
        var path = SavePath;
        foreach (var file in new[] { path, path + BackupSuffix })
        {
            if (!File.Exists(file)) continue;
            var aside = SafeFiles.SetAside(file);
            if (aside is null)
            {
                Log.Error($"Save file \"{file}\" could not be moved aside; progress is kept.");
                return false;
            }
            Log.Info($"Progress reset: \"{file}\" kept as \"{aside}\".");
        }
        savedGame = new SavedGameState();
        return true;
    }

    private static IDataDirectory DataDirectory =>
        _dataDirectory ?? throw new InvalidOperationException($"{nameof(SaveLoad)}.{nameof(Configure)} must run at start-up first.");

    private static ILog Log =>
        _log ?? throw new InvalidOperationException($"{nameof(SaveLoad)}.{nameof(Configure)} must run at start-up first.");

    /// <summary>
    /// The backup becomes a copy of <paramref name="source"/> by rename, so a save cut short leaves either the old
    /// backup or the new one whole. A backup that cannot be made is logged; the save itself goes on.
    /// </summary>
    private static void ReplaceBackup(string source)
    {
        var backupPath = SavePath + BackupSuffix;
        var temporaryPath = backupPath + TemporarySuffix;
        try
        {
            WriteNew(temporaryPath, stream =>
            {
                using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
                from.CopyTo(stream);
            });
            File.Move(temporaryPath, backupPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The backup save \"{backupPath}\" could not be renewed ({e.Message}); the earlier one stays.");
            SafeFiles.TryDelete(temporaryPath);
        }
    }

    /// <summary>
    /// Writes a file that did not exist before and forces it to disk. Whatever lay at the name is removed first,
    /// so nothing found there (a pipe, a stale half-written file) is ever opened.
    /// </summary>
    private static void WriteNew(string path, Action<FileStream> write)
    {
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    private static bool TryRead(string path, [NotNullWhen(true)] out SavedGameState? record)
    {
        try
        {
            record = SaveFileReader.Read(path);
            return true;
        }
        // A damaged or foreign file can make the decoder fail in many ways; none of them may stop the start.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var kept = SafeFiles.DescribeAside(SafeFiles.SetAside(path));
            Log.Warning($"Save file \"{path}\" could not be read ({e.Message}); {kept}.");
            record = null;
            return false;
        }
    }
}
