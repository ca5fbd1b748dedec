/*
 * Checks that disposing a temporary data folder removes it with its contents, and is harmless when
 * repeated or when the folder was never used.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public class TemporaryDataDirectoryTests
{
    [Fact]
    public void Dispose_AfterUse_DeletesTheFolderAndWhatIsInIt()
    {
        var directory = new TemporaryDataDirectory();
        Directory.CreateDirectory(Path.Combine(directory.Path, "sub"));
        File.WriteAllText(Path.Combine(directory.Path, "sub", "save.gd"), "x");

        directory.Dispose();

        // `Path` is read after disposal here, so reading it must not bring the folder back.
        Assert.False(Directory.Exists(directory.Path));
    }

    [Fact]
    public void Dispose_NeverUsedOrTwice_DoesNotThrow()
    {
        var directory = new TemporaryDataDirectory();

        directory.Dispose();
        directory.Dispose();

        var used = new TemporaryDataDirectory();
        _ = used.Path;
        used.Dispose();
        used.Dispose();
        Assert.False(Directory.Exists(used.Path));
    }
}
