using Engine;
using Replays;

namespace Playtest;

/// <summary>How a replay ended in the window: whether it completed its level, and the pose checksum to hold against a headless play.</summary>
internal static class ReplayVerdict
{
    /// <returns>True when the level was completed.</returns>
    public static bool Report(Scene scene)
    {
        var completed = HeadlessGame.IsLevelCompleted(scene);
        Console.WriteLine($"replay: level {(completed ? "completed" : "NOT completed")}, pose checksum {PoseChecksum.Of(scene):x16}");
        return completed;
    }
}
