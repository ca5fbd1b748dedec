namespace Engine.Services;

/// <summary>The folder where the game keeps what it writes (save file, analytics).</summary>
public interface IDataDirectory
{
    /// <summary>An existing folder.</summary>
    string Path { get; }
}

/// <summary>The per-user application data folder of the operating system, with a sub-folder for the game.</summary>
public sealed class UserDataDirectory : IDataDirectory
{
    public UserDataDirectory(string gameFolderName)
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        Path = System.IO.Path.Combine(root, gameFolderName);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
}

/// <summary>
/// A folder of its own under the system's temporary folder, made on first use; for tests and headless
/// runs. Disposing deletes it with everything in it.
/// </summary>
public sealed class TemporaryDataDirectory : IDataDirectory, IDisposable
{
    private readonly Lazy<string> _path = new(() => Directory.CreateTempSubdirectory("game-data-").FullName);

    public string Path => _path.Value;

    public void Dispose()
    {
        if (!_path.IsValueCreated || !Directory.Exists(_path.Value)) return;
        Directory.Delete(_path.Value, recursive: true);
    }
}
