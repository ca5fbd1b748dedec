/*
 * Turns the command-line arguments into a set of choices that cannot be changed from outside once
 * built. Parse gathers the flags in locals and creates the object only after the last argument has
 * passed, so a bad argument never yields half-filled options. On failure it returns null with a
 * message in error; the start-up code prints that message and exits with BadUsageExitCode. Help is
 * only recorded here, so a bad argument beside --help still fails.
 */
namespace Game.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed class GameOptions
{
    /// <summary>Exit code for a command line the game does not understand.</summary>
    public const int BadUsageExitCode = 64;

    public const string Usage = """
        Usage: BriefcaseArsenal [options]

          --help                    show this help and exit
          --reset-progress          start again from level 1; the old save is kept beside the new one
          --windowed                open in a window (remembered for the next run)
          --fullscreen              open fullscreen (remembered for the next run)
          --mute                    mute sound effects and music (press M in the game to unmute)
          --exit-after-first-frame  open, draw the first frame and close (to check that a build starts)
        """;

    public bool Help { get; private init; }
    public bool ResetProgress { get; private init; }

    /// <summary>True for --fullscreen, false for --windowed, null to open as last time.</summary>
    public bool? Fullscreen { get; private init; }

    public bool Mute { get; private init; }
    public bool ExitAfterFirstFrame { get; private init; }

    /// <summary>The options, or null with a message naming what is wrong.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        bool help = false, reset = false, mute = false, firstFrame = false;
        bool? fullscreen = null;
        foreach (var arg in args)
        {
            switch (arg)
            {
                case "--help" or "-h" or "-?":
                    help = true;
                    break;
                case "--reset-progress":
                    reset = true;
                    break;
                case "--windowed" or "--fullscreen":
                    var wanted = arg == "--fullscreen";
                    // Null means no window option has come yet. Repeating the same one passes, as
                    // chosen equals wanted; "--windowed --fullscreen" gives chosen false and
                    // wanted true and is refused, as is the reverse order.
                    if (fullscreen is { } chosen && chosen != wanted)
                    {
                        error = "--windowed and --fullscreen cannot both be given.";
                        return null;
                    }
                    fullscreen = wanted;
                    break;
                case "--mute":
                    mute = true;
                    break;
                case "--exit-after-first-frame":
                    firstFrame = true;
                    break;
                default:
                    // The first argument that matches no case ends parsing. Matching is exact, so
                    // "--Mute" lands here as an unknown option, while "level2" has no leading dash
                    // and gets the other wording.
                    error = arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}': the game takes options only.";
                    return null;
            }
        }
        return new GameOptions { Help = help, ResetProgress = reset, Fullscreen = fullscreen, Mute = mute, ExitAfterFirstFrame = firstFrame };
    }
}
