using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// The validator's findings as lines an editor can jump to: <c>file:line:column: message</c>, the
/// file under the folder as it was given, the message naming the member (a JSON path) and what is wrong.
/// </summary>
public static partial class ContentReport
{
    /// <summary>One line for each fault in the assets under <paramref name="assetsRoot"/>, in the validator's order; empty when all is well.</summary>
    public static IReadOnlyList<string> Faults(string assetsRoot)
    {
        var errors = ContentValidator.Validate(assetsRoot);
        var lines = new List<string>(errors.Count);
        foreach (var error in errors) lines.Add(Line(assetsRoot, error));
        return lines;
    }

    /// <summary><paramref name="error"/> as <c>file:line:column: path: problem</c>.</summary>
    public static string Line(string assetsRoot, AssetError error)
    {
        var file = Path.Combine(assetsRoot, error.File);
        var (line, column, path) = Where(file, error.Place);
        return $"{file}:{line}:{column}: {path}: {error.Problem}";
    }

    // The reader says where it stopped ("line 3, column 15, $.Rows[0]"); a checked value has only its path.
    private static (int Line, int Column, string Path) Where(string file, string place)
    {
        var read = ReaderPlace().Match(place);
        if (read.Success)
        {
            return (int.Parse(read.Groups[1].Value, CultureInfo.InvariantCulture),
                int.Parse(read.Groups[2].Value, CultureInfo.InvariantCulture),
                read.Groups[3].Success ? read.Groups[3].Value : "$");
        }
        if (!File.Exists(file)) return (1, 1, place);
        var (line, column) = JsonPlaces.Locate(File.ReadAllBytes(file), place);
        return (line, column, place);
    }

    [GeneratedRegex(@"^line (\d+), column (\d+)(?:, (.+))?$")]
    private static partial Regex ReaderPlace();
}
