using System.Globalization;

namespace Game.Tests.Replays;

/// <summary>Where the shipped solutions lie beside the tests.</summary>
internal static class SolutionFiles
{
    public static string PathOf(int level) =>
        Path.Combine(GameJson.AssetsFolder, "Solutions", string.Create(CultureInfo.InvariantCulture, $"Level{level:00}.txt"));
}
