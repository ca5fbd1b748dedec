/*
 * Picks a font path by walking a lazy sequence of candidates and returning the first with an
 * accepted extension that also exists. Because the candidates are yielded one at a time, a later
 * lookup such as LOCALAPPDATA runs only when the earlier paths were rejected. Platform,
 * environment, file checks and the fontconfig query come in through the FontSearch argument.
 */
namespace Engine.Desktop.Text;

/// <summary>
/// Finds a sans-serif font file: fontconfig's answer first (where it exists), then the usual font
/// folders of the platform in a fixed order. Only TrueType and OpenType files are accepted, since
/// those are what the font rasteriser reads. Null means: use the built-in font.
/// </summary>
public static class FontLocator
{
    private static readonly string[] s_linux =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    private static readonly string[] s_macOS =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/SFNS.ttf",
        "/System/Library/Fonts/Geneva.ttf",
    ];

    private static readonly string[] s_windowsFiles = ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf"];

    public static string? FindSansSerif(FontSearch search)
    {
        // The extension is tested first, so a fontconfig answer ending in .ttc is passed over and
        // the search goes on to the fixed paths.
        foreach (var candidate in Candidates(search))
            if (IsReadableFontFile(candidate) && search.FileExists(candidate))
                return candidate;
        return null;
    }

    /// <summary>Every place looked at, in order (the first readable existing one wins).</summary>
    public static IEnumerable<string> Candidates(FontSearch search)
    {
        if (search.Platform != FontPlatform.Windows)
        {
            var answer = search.AskFontconfig("sans-serif");
            if (!string.IsNullOrEmpty(answer)) yield return answer;
        }

        switch (search.Platform)
        {
            case FontPlatform.Linux:
                var home = search.GetEnvironment("HOME");
                foreach (var path in s_linux) yield return path;
                // Without HOME the per-user paths are left out: Path.Combine throws on null, and
                // an empty value would give relative paths.
                if (!string.IsNullOrEmpty(home))
                {
                    yield return Path.Combine(home, ".local/share/fonts/DejaVuSans.ttf");
                    yield return Path.Combine(home, ".fonts/DejaVuSans.ttf");
                }
                break;
            case FontPlatform.MacOS:
                foreach (var path in s_macOS) yield return path;
                break;
            case FontPlatform.Windows:
                var windows = search.GetEnvironment("WINDIR");
                // With WINDIR unset, the first candidate becomes C:\Windows\Fonts\segoeui.ttf.
                if (string.IsNullOrEmpty(windows)) windows = @"C:\Windows";
                foreach (var file in s_windowsFiles) yield return Path.Join(windows, "Fonts", file);
                var local = search.GetEnvironment("LOCALAPPDATA");
                // Per-user fonts follow all the system ones, so a system verdana.ttf wins over a
                // user's segoeui.ttf.
                if (!string.IsNullOrEmpty(local))
                    foreach (var file in s_windowsFiles) yield return Path.Join(local, "Microsoft", "Windows", "Fonts", file);
                break;
        }
    }

    private static bool IsReadableFontFile(string path)
    {
        var extension = Path.GetExtension(path);
        // Case is ignored, so Arial.TTF passes; a path with no extension yields an empty string
        // and is rejected.
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }
}
