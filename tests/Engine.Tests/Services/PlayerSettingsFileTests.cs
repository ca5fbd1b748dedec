/*
 * Checks how player settings survive between runs, and what happens when the file is missing,
 * damaged or cannot be written. A second `PlayerSettingsFile` over the same folder stands for a
 * new run, since it shares nothing with the first but the disk and the log. The log is part of the
 * contract: normal loads stay silent, and each failure adds a single line. xUnit builds a new
 * instance of the class for each test, so folder and log are not shared between tests.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly TemporaryDataDirectory _directory = new();
    private readonly CapturingLog _log = new();

    private PlayerSettingsFile NewFile() => new(_directory, _log);

    private string SettingsPath => Path.Combine(_directory.Path, PlayerSettingsFile.FileName);

    [Fact]
    public void Save_ThenLoadInANewRun_GivesEveryFieldBack()
    {
        var first = NewFile();
        // `Current` is the live object that `Save` writes, so changing it here is enough.
        var saved = first.Current;
        saved.EffectsMuted = true;
        saved.MusicMuted = true;
        saved.WindowWidth = 610;
        saved.WindowHeight = 1000;
        saved.WindowX = -1200;
        saved.WindowY = 40;
        saved.Fullscreen = true;

        Assert.True(first.Save());
        var second = NewFile();
        second.Load();

        var loaded = second.Current;
        Assert.Equal((true, true, 610, 1000, -1200, 40, true), (loaded.EffectsMuted, loaded.MusicMuted, loaded.WindowWidth, loaded.WindowHeight, loaded.WindowX, loaded.WindowY, loaded.Fullscreen));
        // The settings file must be the only one left, so a save may not leave a helper file
        // behind.
        Assert.Equal([SettingsPath], Directory.GetFiles(_directory.Path));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Load_WithoutAFile_GivesDefaultsAndLogsNothing()
    {
        var file = NewFile();

        file.Load();

        AssertDefaults(file.Current);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// `null` and `[1, 2]` are valid JSON but not a settings object, and the last row is cut off
    /// before its closing brace. They must be handled like text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"windowWidth\": \"wide\"}")]
    [InlineData("{\"effectsMuted\": true")]
    public void Load_DamagedFile_SetsItAsideLogsOneLineAndUsesDefaults(string text)
    {
        File.WriteAllText(SettingsPath, text);
        var file = NewFile();

        file.Load();

        AssertDefaults(file.Current);
        Assert.False(File.Exists(SettingsPath));
        // The number is appended as text after the suffix, and the damaged content must be kept
        // unchanged.
        Assert.Equal(text, File.ReadAllText(SettingsPath + PlayerSettingsFile.DamagedSuffix + 1));
        Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, _log.Lines[0].Level);
    }

    [Fact]
    public void Load_SecondDamagedFile_IsKeptBesideTheFirstUnderTheNextName()
    {
        File.WriteAllText(SettingsPath, "first");
        NewFile().Load();
        File.WriteAllText(SettingsPath, "second");

        // This is a fresh object, so it has to find out from the folder that the name ending in 1
        // is taken.
        NewFile().Load();

        Assert.Equal("first", File.ReadAllText(SettingsPath + PlayerSettingsFile.DamagedSuffix + 1));
        Assert.Equal("second", File.ReadAllText(SettingsPath + PlayerSettingsFile.DamagedSuffix + 2));
    }

    [Fact]
    public void Load_UnknownMembersFromANewerBuild_AreIgnored()
    {
        File.WriteAllText(SettingsPath, "{\"musicMuted\": true, \"language\": \"fr\"}");
        var file = NewFile();

        file.Load();

        Assert.True(file.Current.MusicMuted);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Save_WhenTheFolderIsGone_ReturnsFalseLogsOneErrorAndKeepsTheSettings()
    {
        // The subfolder is never created, which makes the write fail.
        var file = new PlayerSettingsFile(new FixedDirectory(Path.Combine(_directory.Path, "gone")), _log);
        file.Current.EffectsMuted = true;

        Assert.False(file.Save());

        Assert.Single(_log.Messages(LogLevel.Error));
        Assert.True(file.Current.EffectsMuted);
    }

    private static void AssertDefaults(PlayerSettings settings)
    {
        Assert.False(settings.EffectsMuted || settings.MusicMuted || settings.Fullscreen);
        // The chain yields null only if all four values are null.
        Assert.Null(settings.WindowWidth ?? settings.WindowHeight ?? settings.WindowX ?? settings.WindowY);
    }

    public void Dispose() => Directory.Delete(_directory.Path, recursive: true);

    /// <summary>
    /// Hands back the given path without creating it, which the failing save relies on.
    /// </summary>
    private sealed class FixedDirectory(string path) : IDataDirectory
    {
        public string Path => path;
    }
}
