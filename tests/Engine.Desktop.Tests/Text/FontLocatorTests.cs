/*
 * Pins the order in which a sans-serif font is looked for on each platform. The search receives
 * its fontconfig query, file check and environment as delegates, so the tests do not depend on the
 * fonts installed on the machine. On Linux a usable fontconfig answer comes first, then the system
 * folders, then the user's own; null means that nothing was found.
 */
using Engine.Desktop.Text;

namespace Engine.Desktop.Tests.Text;

public class FontLocatorTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Liberation = "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";

    /// <summary>
    /// Only the listed files exist, whatever fontconfig answers, so a test can have it name a file
    /// that is absent.
    /// </summary>
    private static FontSearch Linux(string? fontconfig, params string[] files) => new()
    {
        Platform = FontPlatform.Linux,
        AskFontconfig = _ => fontconfig,
        FileExists = files.Contains,
        GetEnvironment = name => name == "HOME" ? "/home/player" : null,
    };

    [Fact]
    public void FindSansSerif_FontconfigAnswerExists_WinsOverFontFolders()
    {
        const string answer = "/opt/fonts/Inter.ttf";

        Assert.Equal(answer, FontLocator.FindSansSerif(Linux(answer, answer, DejaVu)));
    }

    [Theory]
    [InlineData("/usr/share/fonts/X11/Type1/NimbusSans-Regular.pfb")] // not a format the rasteriser reads
    [InlineData("/gone/Missing.ttf")]                               // names a file that is not there
    [InlineData(null)]                                              // fontconfig absent
    public void FindSansSerif_FontconfigUnusable_FallsBackToFoldersInOrder(string? answer)
    {
        // Liberation is listed before DejaVu to show that the locator's order decides, not this
        // one. The .pfb file exists as well, so its row is turned down for its format and not for
        // being absent.
        var search = Linux(answer, Liberation, DejaVu, "/usr/share/fonts/X11/Type1/NimbusSans-Regular.pfb");

        Assert.Equal(DejaVu, FontLocator.FindSansSerif(search));
    }

    [Fact]
    public void FindSansSerif_NothingInstalled_ReturnsNullForTheBuiltInFont()
    {
        Assert.Null(FontLocator.FindSansSerif(Linux(null)));
    }

    [Fact]
    public void FindSansSerif_OnLinux_LooksInTheUsersFontFolderAfterTheSystemOnes()
    {
        const string own = "/home/player/.local/share/fonts/DejaVuSans.ttf";

        Assert.Equal(own, FontLocator.FindSansSerif(Linux(null, own)));
        // The user's file is listed first and still loses once a system font exists.
        Assert.Equal(Liberation, FontLocator.FindSansSerif(Linux(null, own, Liberation)));
    }

    [Fact]
    public void FindSansSerif_OnWindows_SkipsFontconfigAndUsesWindowsFontsFolder()
    {
        // Raised by the delegate if fontconfig is queried; its null answer alone would not show
        // that the query was skipped.
        var asked = false;
        // Path.Join inserts the separator of the machine running the tests, so on Linux this is
        // D:\Win/Fonts/segoeui.ttf.
        var segoe = Path.Join(@"D:\Win", "Fonts", "segoeui.ttf");
        var arial = Path.Join(@"D:\Win", "Fonts", "arial.ttf");
        var search = new FontSearch
        {
            Platform = FontPlatform.Windows,
            AskFontconfig = _ => { asked = true; return null; },
            FileExists = path => path == arial || path == segoe,
            GetEnvironment = name => name == "WINDIR" ? @"D:\Win" : null,
        };

        Assert.Equal(segoe, FontLocator.FindSansSerif(search));
        Assert.False(asked);
    }

    [Fact]
    public void FindSansSerif_OnMacOS_PrefersSupplementalArial()
    {
        // Both files exist, so the result shows a preference and not a fallback.
        var search = new FontSearch
        {
            Platform = FontPlatform.MacOS,
            AskFontconfig = _ => null,
            FileExists = path => path is "/System/Library/Fonts/Supplemental/Arial.ttf" or "/System/Library/Fonts/Geneva.ttf",
            GetEnvironment = _ => null,
        };

        Assert.Equal("/System/Library/Fonts/Supplemental/Arial.ttf", FontLocator.FindSansSerif(search));
    }
}
