using System.Globalization;
using Replays;

namespace Solver;

/// <summary>Plays one replay headless and prints the pose checksum at its end and whether it completed its level.</summary>
public static class ChecksumCommand
{
    public static int Run(string path, string assetsFolder)
    {
        var replay = Replay.Load(path);
        using var game = new HeadlessGame(GameContent.Load(assetsFolder), replay.Header);
        game.Play(replay.Script.Steps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"checksum {PoseChecksum.Of(game.Scene):x16} frames {game.Player.Frames} completed {(game.LevelCompleted ? "yes" : "no")}"));
        return 0;
    }
}
