using System.Globalization;
using Replays;

namespace Solver;

/// <summary>Where the stored solutions live and what they are made at.</summary>
public static class Solutions
{
    public const string FolderName = "Solutions";
    public const int Seed = 1;
    public const int Width = 540;
    public const int Height = 960;

    public static ReplayHeader HeaderFor(int level) => new(level, Seed, Width, Height);

    public static string FileName(int level) => string.Create(CultureInfo.InvariantCulture, $"Level{level:00}.txt");
}
