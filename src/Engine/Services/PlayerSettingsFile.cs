using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Services;

/// <summary>
/// Keeps <see cref="Current"/> in "settings.json" in the data directory. Main thread only.
/// </summary>
/// <remarks>
/// A missing file means the defaults. A file that cannot be read is renamed aside to the first free
/// "settings.json.damaged-N" (never deleted), one line is logged, and the defaults are used. A save goes
/// to a temporary file first and is then moved over the old one, so the file is never half written.
/// No operation throws for a file problem.
/// </remarks>
public sealed class PlayerSettingsFile
{
    public const string FileName = "settings.json";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = SafeFiles.DamagedSuffix;

    private readonly IDataDirectory _directory;
    private readonly ILog _log;

    public PlayerSettingsFile(IDataDirectory directory, ILog log)
    {
        _directory = directory;
        _log = log;
    }

    /// <summary>The settings in play; the one shared instance that every reader changes and <see cref="Save"/> writes.</summary>
    public PlayerSettings Current { get; private set; } = new();

    public string FilePath => Path.Combine(_directory.Path, FileName);

    /// <summary>Replaces <see cref="Current"/> by what the file holds, or by the defaults.</summary>
    public void Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            Current = new PlayerSettings();
            return;
        }
        try
        {
            Current = JsonSerializer.Deserialize(File.ReadAllBytes(path), PlayerSettingsJson.Default.PlayerSettings)
                ?? throw new JsonException("it holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var kept = SafeFiles.DescribeAside(SafeFiles.SetAside(path));
            _log.Warning($"Settings file \"{path}\" could not be read ({e.Message}); {kept}; using the default settings.");
            Current = new PlayerSettings();
        }
    }

    /// <summary>Writes <see cref="Current"/> over the file. False, with one logged line, when it cannot be written.</summary>
    public bool Save()
    {
        var path = FilePath;
        var temporaryPath = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, Current, PlayerSettingsJson.Default.PlayerSettings);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to \"{path}\" ({e.Message}); they are kept for this run.");
            SafeFiles.TryDelete(temporaryPath);
            return false;
        }
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(PlayerSettings))]
internal sealed partial class PlayerSettingsJson : JsonSerializerContext
{
}
