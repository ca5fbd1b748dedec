using System.Globalization;
using Engine.Services;

namespace Engine.Scripting;

/// <summary>
/// A playtest script: pointer actions at screen points, waits and named screenshots, one command
/// per line or separated by ';'. '#' starts a comment. Commands:
/// <code>
/// press X Y            pointer goes down at (X, Y)
/// move X Y             pointer moves to (X, Y)
/// release [X Y]        pointer goes up (where it is, or at (X, Y))
/// drag X1 Y1 X2 Y2 N   press, move over N frames, release
/// wait N               N frames ("wait 30" or "wait 30f")
/// wait Ns              N seconds of game time ("wait 1.5s")
/// screenshot NAME      saves the next frame as NAME.png (the steps after it run after that frame)
/// key NAME             taps a key: down for one frame, then up (r, enter, space, escape, f11, alt, m)
/// focus lost|back      plays the window losing the focus, or getting it back
/// </code>
/// Points are engine pixels with the origin at the lower-left corner, or percentages of the screen
/// ("50% 25%"). Screenshot names are plain file names: letters, digits, '-', '_' and '.'.
/// </summary>
public sealed class PlaytestScript
{
    private PlaytestScript(List<ScriptStep> steps)
    {
        Steps = steps;
    }

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>A script of steps made elsewhere (a replay with screenshots put in, say).</summary>
    public static PlaytestScript Of(IEnumerable<ScriptStep> steps) => new(new List<ScriptStep>(steps));

    public static PlaytestScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#');
            if (comment >= 0) line = line[..comment];
            foreach (var command in line.Split(';'))
            {
                var words = command.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0) ParseCommand(words, i + 1, steps);
            }
        }
        RefuseSecondsWhileAway(steps);
        return new PlaytestScript(steps);
    }

    // While the focus is lost the game holds still, its clock too: a wait in seconds would never end.
    private static void RefuseSecondsWhileAway(List<ScriptStep> steps)
    {
        var away = false;
        foreach (var step in steps)
        {
            if (step.Kind == ScriptStepKind.Focus) away = step.Away;
            else if (away && step.Kind == ScriptStepKind.WaitSeconds)
                throw new ScriptException($"line {step.Line}: the game's clock stands still while the focus is lost; wait in frames until 'focus back'.");
        }
    }

    private static void ParseCommand(string[] words, int line, List<ScriptStep> steps)
    {
        var verb = words[0].ToLowerInvariant();
        switch (verb)
        {
            case "press":
                Expect(words, 3, line, "press X Y");
                steps.Add(new ScriptStep(ScriptStepKind.Press, line, Point(words, 1, line)));
                break;
            case "move":
                Expect(words, 3, line, "move X Y");
                steps.Add(new ScriptStep(ScriptStepKind.Move, line, Point(words, 1, line)));
                break;
            case "release":
                if (words.Length != 1) Expect(words, 3, line, "release [X Y]");
                steps.Add(new ScriptStep(ScriptStepKind.Release, line, words.Length == 3 ? Point(words, 1, line) : null));
                break;
            case "drag":
                Expect(words, 6, line, "drag X1 Y1 X2 Y2 FRAMES");
                AddDrag(Point(words, 1, line), Point(words, 3, line), Frames(words[5], line), line, steps);
                break;
            case "wait":
                Expect(words, 2, line, "wait N (frames) or wait Ns (seconds)");
                steps.Add(Wait(words[1], line));
                break;
            case "screenshot":
                Expect(words, 2, line, "screenshot NAME");
                steps.Add(new ScriptStep(ScriptStepKind.Screenshot, line, Name: ScreenshotName(words[1], line)));
                break;
            case "key":
                Expect(words, 2, line, "key NAME");
                steps.Add(new ScriptStep(ScriptStepKind.Key, line, Key: KeyNamed(words[1], line)));
                break;
            case "focus":
                Expect(words, 2, line, "focus lost|back");
                steps.Add(new ScriptStep(ScriptStepKind.Focus, line, Away: FocusLost(words[1], line)));
                break;
            case "resize":
                Expect(words, 3, line, "resize WIDTH HEIGHT");
                steps.Add(new ScriptStep(ScriptStepKind.Resize, line, Width: Pixels(words[1], line), Height: Pixels(words[2], line)));
                break;
            default:
                throw new ScriptException($"line {line}: unknown command '{words[0]}' (press, move, release, drag, wait, screenshot, key, focus, resize).");
        }
    }

    private static void AddDrag(ScriptPoint start, ScriptPoint end, int frames, int line, List<ScriptStep> steps)
    {
        if (start.XIsPercent != end.XIsPercent || start.YIsPercent != end.YIsPercent)
            throw new ScriptException($"line {line}: drag needs both points in the same units (pixels or %).");
        steps.Add(new ScriptStep(ScriptStepKind.Press, line, start));
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            var point = start with { X = start.X + (end.X - start.X) * t, Y = start.Y + (end.Y - start.Y) * t };
            steps.Add(new ScriptStep(ScriptStepKind.WaitFrames, line, Frames: 1));
            steps.Add(new ScriptStep(ScriptStepKind.Move, line, point));
        }
        steps.Add(new ScriptStep(ScriptStepKind.WaitFrames, line, Frames: 1));
        steps.Add(new ScriptStep(ScriptStepKind.Release, line, end));
    }

    private static ScriptStep Wait(string amount, int line)
    {
        if (amount.EndsWith('s'))
        {
            var seconds = Number(amount[..^1], line);
            if (seconds < 0) throw new ScriptException($"line {line}: a wait cannot be negative.");
            return new ScriptStep(ScriptStepKind.WaitSeconds, line, Seconds: seconds);
        }
        return new ScriptStep(ScriptStepKind.WaitFrames, line, Frames: Frames(amount.EndsWith('f') ? amount[..^1] : amount, line));
    }

    private static int Frames(string text, int line)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            throw new ScriptException($"line {line}: '{text}' is not a whole number of frames (1 or more).");
        return frames;
    }

    private static int Pixels(string text, int line)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) || pixels < 1 || pixels > 16384)
            throw new ScriptException($"line {line}: '{text}' is not a window size in pixels (1 to 16384).");
        return pixels;
    }

    private static ScriptPoint Point(string[] words, int first, int line)
    {
        var (x, xPercent) = Coordinate(words[first], line);
        var (y, yPercent) = Coordinate(words[first + 1], line);
        return new ScriptPoint(x, xPercent, y, yPercent);
    }

    private static (float Value, bool Percent) Coordinate(string text, int line)
    {
        var percent = text.EndsWith('%');
        return (Number(percent ? text[..^1] : text, line), percent);
    }

    private static float Number(string text, int line)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new ScriptException($"line {line}: '{text}' is not a number.");
        return value;
    }

    private static string ScreenshotName(string name, int line)
    {
        // The name becomes a file in the output folder; nothing in it may lead elsewhere.
        var plain = name.Length > 0 && name[0] != '.';
        foreach (var c in name)
            plain &= char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_' || c == '.';
        if (!plain || name.Contains(".."))
            throw new ScriptException($"line {line}: screenshot name '{name}' must be a plain file name (letters, digits, '-', '_', '.').");
        return name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;
    }

    private static GameKey KeyNamed(string name, int line)
    {
        // Names only: a number would pass Enum.TryParse and name no key at all.
        if (!char.IsAsciiLetter(name[0]) || !Enum.TryParse<GameKey>(name, ignoreCase: true, out var key))
            throw new ScriptException($"line {line}: unknown key '{name}' ({string.Join(", ", Enum.GetNames<GameKey>()).ToLowerInvariant()}).");
        return key;
    }

    private static bool FocusLost(string word, int line) => word.ToLowerInvariant() switch
    {
        "lost" => true,
        "back" => false,
        _ => throw new ScriptException($"line {line}: expected 'focus lost' or 'focus back', not 'focus {word}'."),
    };

    private static void Expect(string[] words, int count, int line, string usage)
    {
        if (words.Length != count) throw new ScriptException($"line {line}: expected '{usage}'.");
    }
}
