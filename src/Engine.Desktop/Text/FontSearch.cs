namespace Engine.Desktop.Text;

public enum FontPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>What the font lookup may consult; the desktop's is <see cref="ForThisMachine"/>, tests make their own.</summary>
public sealed class FontSearch
{
    public required FontPlatform Platform { get; init; }

    /// <summary>Asks fontconfig for the file of a pattern ("sans-serif"); null when it has no answer or is not installed.</summary>
    public required Func<string, string?> AskFontconfig { get; init; }

    public required Func<string, bool> FileExists { get; init; }

    /// <summary>Reads an environment variable (WINDIR, LOCALAPPDATA, HOME).</summary>
    public required Func<string, string?> GetEnvironment { get; init; }

    public static FontSearch ForThisMachine() => new()
    {
        Platform = OperatingSystem.IsWindows() ? FontPlatform.Windows : OperatingSystem.IsMacOS() ? FontPlatform.MacOS : FontPlatform.Linux,
        AskFontconfig = Fontconfig.Match,
        FileExists = File.Exists,
        GetEnvironment = Environment.GetEnvironmentVariable,
    };
}
