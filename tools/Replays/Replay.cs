using Engine.Scripting;

namespace Replays;

/// <summary>
/// A recorded play of one level from its start: a playtest script (press, move, release, drag,
/// wait) whose first line is its <see cref="ReplayHeader"/>. Played from a fresh save on the
/// header's level, seed and screen size, it gives the same play every time.
/// </summary>
public sealed class Replay
{
    private Replay(ReplayHeader header, string text, PlaytestScript script)
    {
        Header = header;
        Text = text;
        Script = script;
    }

    public ReplayHeader Header { get; }

    /// <summary>The whole file, header included.</summary>
    public string Text { get; }

    public PlaytestScript Script { get; }

    /// <summary>The replay in <paramref name="text"/>; <paramref name="source"/> names it in messages.</summary>
    /// <exception cref="ReplayException">The header is missing or the script cannot be read.</exception>
    public static Replay Parse(string text, string source)
    {
        var firstLine = text.Split('\n', 2)[0];
        var header = ReplayHeader.TryParse(firstLine)
            ?? throw new ReplayException($"{source}: line 1: expected '# replay level N seed N size WxH', not '{firstLine.Trim()}'.");
        PlaytestScript script;
        try
        {
            script = PlaytestScript.Parse(text);
        }
        catch (ScriptException e)
        {
            throw new ReplayException($"{source}: {e.Message}");
        }
        foreach (var step in script.Steps)
            if (step.Kind is not (ScriptStepKind.Press or ScriptStepKind.Move or ScriptStepKind.Release or ScriptStepKind.WaitFrames or ScriptStepKind.WaitSeconds))
                throw new ReplayException($"{source}: line {step.Line}: a replay holds press, move, release, drag and wait only, not '{step.Kind.ToString().ToLowerInvariant()}'.");
        return new Replay(header, text, script);
    }

    /// <exception cref="ReplayException">The file cannot be read or is not a replay.</exception>
    public static Replay Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{path}: {e.Message}");
        }
        return Parse(text, path);
    }
}
