using System.Globalization;
using System.Text.RegularExpressions;

namespace Replays;

/// <summary>
/// What a replay was made at, written as its first line:
/// <c># replay level 7 seed 1 size 540x960</c>. The level counts from 1.
/// </summary>
public sealed partial record ReplayHeader(int Level, int Seed, int Width, int Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"# replay level {Level} seed {Seed} size {Width}x{Height}");

    /// <summary>The header in <paramref name="line"/>, or null when the line is not one.</summary>
    public static ReplayHeader? TryParse(string line)
    {
        var match = HeaderLine().Match(line.Trim());
        if (!match.Success) return null;
        if (!TryNumber(match.Groups["level"].Value, out var level) || level < 1
            || !TryNumber(match.Groups["seed"].Value, out var seed)
            || !TryNumber(match.Groups["w"].Value, out var width) || width is < 64 or > 8192
            || !TryNumber(match.Groups["h"].Value, out var height) || height is < 64 or > 8192)
            return null;
        return new ReplayHeader(level, seed, width, height);
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex(@"^#\s*replay\s+level\s+(?<level>\d{1,5})\s+seed\s+(?<seed>-?\d{1,10})\s+size\s+(?<w>\d{1,4})x(?<h>\d{1,4})$")]
    private static partial Regex HeaderLine();
}
