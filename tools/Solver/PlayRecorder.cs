using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Scripting;
using Replays;

namespace Solver;

/// <summary>
/// Plays steps on a headless game and writes them down as replay lines at the same time, so that
/// what the solver tried is exactly what the replay will play. Waits for something to happen are
/// run frame by frame and written as the number of frames they took.
/// </summary>
public sealed class PlayRecorder
{
    private readonly StringBuilder _lines = new();

    public PlayRecorder(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    /// <summary>The lines written so far, each ending in a newline.</summary>
    public string Lines => _lines.ToString();

    public void Comment(string text) => _lines.Append("# ").Append(text).Append('\n');

    public void Press(Vector2 at) => Run($"press {Pixel(at.X)} {Pixel(at.Y)}");

    public void Release() => Run("release");

    public void Drag(Vector2 from, Vector2 to, int frames) =>
        Run($"drag {Pixel(from.X)} {Pixel(from.Y)} {Pixel(to.X)} {Pixel(to.Y)} {frames}");

    public void Wait(int frames)
    {
        if (frames > 0) Run($"wait {frames}");
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (at least one, at most <paramref name="limit"/>); false when it never did.</summary>
    public bool WaitUntil(Func<bool> done, int limit, Action? everyFrame = null)
    {
        var frames = 0;
        var held = false;
        while (frames < limit)
        {
            Game.Player.Frame();
            frames++;
            everyFrame?.Invoke();
            if (done())
            {
                held = true;
                break;
            }
        }
        _lines.Append("wait ").Append(frames.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return held;
    }

    private void Run(string line)
    {
        _lines.Append(line).Append('\n');
        Game.Play(PlaytestScript.Parse(line).Steps);
    }

    // Replays hold whole pixels: the window's pointer has no others.
    private static string Pixel(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
