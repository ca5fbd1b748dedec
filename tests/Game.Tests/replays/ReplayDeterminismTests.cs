/*
 * Plays a stored solution three times, twice in this process and once in a child running
 * Solver.dll, and compares checksums taken from the final scene. PlayHere returns the bare hex
 * digits, while PlayInChildProcess returns the child's first two output words, so the test puts
 * "checksum " before its own value for the second comparison.
 */
using System.Diagnostics;
using Game.Tests.Flow;
using Replays;

namespace Game.Tests.Replays;

/// <summary>A replay ends with every body in the same pose to the last bit, in this process and in another.</summary>
[Collection(SaveLoadCollection.Name)]
public class ReplayDeterminismTests
{
    private const int Level = 1;

    [Fact]
    public void Replay_PlayedTwiceHereAndOnceInAChildProcess_EndsWithTheSamePoseChecksum()
    {
        var path = SolutionFiles.PathOf(Level);
        var replay = Replay.Load(path);
        var content = GameContent.Load(GameJson.AssetsFolder);

        var first = PlayHere(content, replay);
        var second = PlayHere(content, replay);
        var child = PlayInChildProcess(path);

        // Comparing the two local runs first tells state carried over within the process apart
        // from a difference between processes.
        Assert.Equal(first, second);
        Assert.Equal($"checksum {first}", child);
    }

    private static string PlayHere(GameContent content, Replay replay)
    {
        using var game = new HeadlessGame(content, replay.Header);
        game.Play(replay.Script.Steps);
        Assert.True(game.LevelCompleted);
        // Sixteen lowercase hex digits, zero-padded, must match the child's text character for
        // character.
        return PoseChecksum.Of(game.Scene).ToString("x16");
    }

    // The solver's checksum command is the other process: same content, a runtime of its own.
    private static string PlayInChildProcess(string path)
    {
        // The child's Solver.dll is taken from the folder the tests run in.
        var solver = Path.Combine(AppContext.BaseDirectory, "Solver.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { solver, "--checksum", path, "--assets", GameJson.AssetsFolder }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the child process failed: {errors}");
        // Anything the child prints after its second word is ignored; a single word would throw
        // here.
        var words = output.Trim().Split(' ');
        return $"{words[0]} {words[1]}";
    }
}
