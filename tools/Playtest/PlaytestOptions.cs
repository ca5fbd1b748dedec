/*
 * Turns the tool's command line into one set of options that cannot change afterwards. Parse walks
 * the arguments, with LevelNumber and Size checking their own values, and reports bad usage as
 * null plus a message instead of throwing FormatException to the caller. For a replay the caller
 * then asks ForReplay for a second set, because level, seed and size are known only once the
 * replay's header has been read.
 */
using System.Globalization;

namespace Playtest;

/// <summary>The command line of the playtest tool.</summary>
internal sealed class PlaytestOptions
{
    /// <summary>
    /// The defaults, size limits and scene names here are written by hand, so a change in Parse or
    /// in PlaytestScenes has to be repeated in this text. Program prints AudioOut.Usage straight
    /// after it.
    /// </summary>
    public const string Usage = """
        Usage: Playtest <scene> [options]      (scenes: game, demo, enemies)
          --script FILE    play the script in FILE
          --do "STEPS"     play the steps given here (';' separates them)
          --out DIR        folder for screenshots (default: screenshots/<scene>)
          --size WxH       window size in pixels (default: 540x960)
          --real-time      real clock capped at the scene's frame rate (default: 1/60 s per frame, as fast as it draws)
          --visible        show the window (default: hidden)
          --seed N         seed of the scene's random numbers (default: 1)
          --level N        game: start on level N, as if the save said so (default: the first)
          --replay FILE    game: play a replay (its header gives level, seed and size), with screenshots of every aim and shot
        Without a script: wait 30 frames, then take the screenshot <scene>.png.
        Script steps: press X Y | move X Y | release [X Y] | drag X1 Y1 X2 Y2 FRAMES | wait N | wait Ns | screenshot NAME | resize W H
        Points are pixels from the lower-left corner, or percentages ("50% 25%").
        """;

    /// <summary>
    /// Taken from the first argument as typed; Program looks it up among the known scenes, Parse
    /// does not.
    /// </summary>
    public required string Scene { get; init; }
    public string? ScriptFile { get; init; }
    public string? InlineScript { get; init; }
    public string? ReplayFile { get; init; }
    public required string OutputFolder { get; init; }
    /// <summary>
    /// Parse and ForReplay both set size and seed themselves, so a new default for the command line
    /// belongs in Parse's locals as well.
    /// </summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool RealTime { get; init; }
    public bool Visible { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The game's level to start on, counted from 1; null for a fresh save.</summary>
    public int? Level { get; init; }

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static PlaytestOptions? Parse(string[] args, out string? error)
    {
        error = null;
        // The scene has to come first: a leading option such as "--visible" would otherwise be
        // taken for a scene name.
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            error = "Name the scene to open first.";
            return null;
        }
        string? script = null, inline = null, output = null, replay = null;
        int width = 540, height = 960, seed = 1;
        int? level = null;
        // sized and seeded record that an option was given, which its value cannot tell: "--seed
        // 1" equals the default yet must still clash with --replay. level needs no such flag,
        // since null already means absent.
        bool realTime = false, visible = false, sized = false, seeded = false;
        for (var i = 1; i < args.Length; i++)
        {
            var option = args[i];
            // Moves the loop's own index past the value, so the loop does not read it as an
            // option. The next argument is taken whatever it looks like, which is how "--seed -5"
            // gets its negative number.
            string Value()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{option} needs a value.");
                return args[++i];
            }
            try
            {
                switch (option)
                {
                    case "--script": script = Value(); break;
                    case "--do": inline = Value(); break;
                    case "--out": output = Value(); break;
                    case "--size": (width, height) = Size(Value()); sized = true; break;
                    case "--real-time": realTime = true; break;
                    case "--visible": visible = true; break;
                    case "--seed": seed = int.Parse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture); seeded = true; break;
                    case "--level": level = LevelNumber(Value()); break;
                    case "--replay": replay = Value(); break;
                    default: throw new FormatException($"Unknown option {option}.");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Giving neither is fine: Program then falls back to a short default script.
        if (script != null && inline != null)
        {
            error = "Give either --script or --do, not both.";
            return null;
        }
        // Only --out and --visible may go with a replay, as they change where pictures go and what
        // is shown but not the play. This can only be checked after the loop, because the options
        // come in any order.
        if (replay != null && (script != null || inline != null || level != null || sized || seeded || realTime))
        {
            error = "A replay brings its own steps, level, seed and size: --replay goes without --script, --do, --level, --seed, --size and --real-time.";
            return null;
        }
        return new PlaytestOptions
        {
            Scene = args[0],
            ScriptFile = script,
            InlineScript = inline,
            ReplayFile = replay,
            OutputFolder = output ?? Path.Combine("screenshots", args[0]),
            Width = width,
            Height = height,
            RealTime = realTime,
            Visible = visible,
            Seed = seed,
            Level = level,
        };
    }

    /// <summary>These options with the level, seed and size a replay was made at.</summary>
    public PlaytestOptions ForReplay(int level, int seed, int width, int height) => new()
    {
        Scene = Scene,
        ReplayFile = ReplayFile,
        OutputFolder = OutputFolder,
        Visible = Visible,
        Level = level,
        Seed = seed,
        Width = width,
        Height = height,
    };

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+3", "-1" and " 3" are refused, and a number too
    /// big for an int fails the same way. The range is 1 to 10000; whether the game has that level
    /// is not checked here.
    /// </summary>
    private static int LevelNumber(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 10000) return level;
        throw new FormatException($"--level wants a level number from 1, not '{text}'.");
    }

    /// <summary>
    /// "540x960" splits into two parts and gives (540, 960). "540X960" stays one part and
    /// "540x960x2" makes three, so both are refused, as is any side outside 64 to 8192.
    /// </summary>
    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
            return (w, h);
        throw new FormatException($"--size wants WIDTHxHEIGHT between 64 and 8192 pixels, not '{text}'.");
    }
}
