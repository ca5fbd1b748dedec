/*
 * Reads name and value pairs into typed settings shared by the play and kill commands, so each
 * accepts the other's options and ignores them. A null property means the option was not given and
 * the command picks its own default.
 */
using System.Globalization;

namespace Soak;

/// <summary>The options of the soak commands; a bad one is a <see cref="FormatException"/> naming it.</summary>
public sealed class SoakOptions
{
    public SoakOptions(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Length) throw new FormatException($"{name} needs a value.");
            // Advancing i here steps over the value, so the loop lands on the next name; a
            // repeated option keeps its last value.
            var value = args[++i];
            switch (name)
            {
                case "--stages": Stages = Whole(name, value); break;
                case "--rounds": Rounds = Whole(name, value); break;
                case "--seed": Seed = Whole(name, value); break;
                case "--sample-every": SampleEvery = Whole(name, value); break;
                case "--seconds": Seconds = Whole(name, value); break;
                case "--folder": Folder = value; break;
                // Levels become zero-based: "6,7,9" gives 5, 6, 8, and an empty entry throws.
                case "--levels": Levels = value.Split(',').Select(l => Whole(name, l) - 1).ToArray(); break;
                default: throw new FormatException($"Unknown option {name}.");
            }
        }
    }

    public int? Stages { get; }
    public int? Rounds { get; }
    public int Seed { get; } = 1;
    public int SampleEvery { get; } = 500;
    public double? Seconds { get; }
    public string? Folder { get; }
    public int[]? Levels { get; }

    /// <summary>
    /// NumberStyles.None refuses signs, spaces and decimal points, so "+5" and "1.5" throw, as do 0
    /// and numbers too large for an int.
    /// </summary>
    private static int Whole(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw new FormatException($"{name} takes a whole number from 1 up, not '{value}'.");
}
