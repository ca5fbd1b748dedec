/*
 * Turns the arguments into a checked set of options. Parse walks them once, collecting values in
 * locals, and its helpers report bad input by throwing FormatException, which Parse catches and
 * returns as null with an error text. The object is built only after exactly one mode has been
 * found.
 */
using System.Globalization;

namespace Solver;

/// <summary>The command line of the solver.</summary>
public sealed class SolverOptions
{
    public const string Usage = """
        Usage: Solver --all | --level N[,N...]  [--jobs N] [--assets DIR] [--log DIR]
               Solver --checksum REPLAY
          --all            solve every level, write every solution and the ease table
          --level N,M      solve these levels (counted from 1) and write their solutions
          --jobs N         levels solved at once, one process each (default: the cores, at most 8)
          --assets DIR     the content folder to solve and write into (default: src/Game/content/assets of this repository)
          --log DIR        write every candidate played (stage, shot, weapon, aim, player's aim or not, outcome) into DIR/LevelNN.log
          --checksum FILE  play one replay headless and print its pose checksum and whether the level was completed
        Ctrl+C stops the search; what was finished is reported and written.
        """;

    public bool All { get; private init; }
    public List<int> Levels { get; } = new();
    /// <summary>
    /// One job per core within 1 to 8, so 16 cores give 8. Parse sets the same default when --jobs
    /// is absent; a number given there is not held to 8.
    /// </summary>
    public int Jobs { get; private init; } = Math.Clamp(Environment.ProcessorCount, 1, 8);
    public string? AssetsFolder { get; private init; }
    public string? ChecksumReplay { get; private init; }
    public string? LogFolder { get; private init; }

    /// <summary>Set in a worker process: the one level it solves.</summary>
    public int? WorkerLevel { get; private init; }

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static SolverOptions? Parse(string[] args, out string? error)
    {
        error = null;
        bool all = false;
        int? jobs = null, worker = null;
        string? assets = null, checksum = null, log = null;
        var levels = new List<int>();
        try
        {
            for (var i = 0; i < args.Length; i++)
            {
                var option = args[i];
                // Moves the loop's own index forward, so the value isn't read again as an option.
                // With "--jobs 4" at index 0 it returns args[1], and the loop goes on at index 2.
                string Value()
                {
                    if (i + 1 >= args.Length) throw new FormatException($"{option} needs a value.");
                    return args[++i];
                }
                switch (option)
                {
                    case "--all": all = true; break;
                    case "--level":
                        // Repeated --level options add up: "--level 1,2 --level 5" gives 1, 2 and
                        // 5. An empty part, as in "1,,2", is refused by Whole.
                        foreach (var part in Value().Split(',')) levels.Add(Whole(part, option, 1));
                        break;
                    case "--jobs": jobs = Whole(Value(), option, 1); break;
                    case "--assets": assets = Value(); break;
                    case "--checksum": checksum = Value(); break;
                    case "--log": log = Value(); break;
                    case "--worker": worker = Whole(Value(), option, 1); break;
                    default: throw new FormatException($"Unknown option {option}.");
                }
            }
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
        // Counts the modes asked for, --worker included. No arguments give 0 and "--all --level 3"
        // gives 2, both refused; --jobs, --assets and --log don't count.
        var modes = (all ? 1 : 0) + (levels.Count > 0 ? 1 : 0) + (checksum != null ? 1 : 0) + (worker != null ? 1 : 0);
        if (modes != 1)
        {
            error = "Give one of --all, --level N or --checksum FILE.";
            return null;
        }
        var options = new SolverOptions
        {
            All = all,
            Jobs = jobs ?? Math.Clamp(Environment.ProcessorCount, 1, 8),
            AssetsFolder = assets,
            ChecksumReplay = checksum,
            LogFolder = log,
            WorkerLevel = worker,
        };
        // Levels has no setter, so the list is filled after construction.
        options.Levels.AddRange(levels);
        return options;
    }

    private static int Whole(string text, string option, int least)
    {
        // NumberStyles.None takes digits only, so "-3", "+3" and " 3" fail, as do numbers too
        // large for an int. The upper limit of 10000 holds for levels and jobs alike.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least && value <= 10000) return value;
        throw new FormatException($"{option} wants a whole number from {least}, not '{text}'.");
    }
}
