/*
 * Draws the progress on standard error. _last holds the line on show, which Show compares with,
 * Note wipes and Done finishes.
 */
namespace Solver;

/// <summary>One line of progress: stages done, candidates tried, time spent and left. On a terminal it redraws in place; elsewhere it prints now and then.</summary>
public sealed class ProgressBar(int totalStages)
{
    private const int Width = 30;
    /// <summary>
    /// An hour before the start, so the first Show passes the 15-second test and prints at once.
    /// </summary>
    private TimeSpan _lastPrinted = TimeSpan.FromHours(-1);
    private string _last = "";

    public void Show(int stagesDone, int tried, TimeSpan elapsed)
    {
        var share = totalStages == 0 ? 1.0 : Math.Min(1.0, stagesDone / (double)totalStages);
        var filled = (int)Math.Round(share * Width);
        // Assumes the remaining stages take as long as those done: 3 of 12 in 2:00 leaves 2:00 * 9
        // / 3 = 6:00.
        var left = stagesDone == 0 ? "?" : Clock(elapsed * ((totalStages - stagesDone) / (double)stagesDone));
        var line = $"[{new string('#', filled)}{new string('.', Width - filled)}] {stagesDone}/{totalStages} stages, {tried} candidates, {Clock(elapsed)} spent, {left} left";
        if (!Console.IsErrorRedirected)
        {
            // The padding overwrites the tail of a longer previous line.
            if (line != _last) Console.Error.Write("\r" + line.PadRight(_last.Length));
        }
        else if (elapsed - _lastPrinted >= TimeSpan.FromSeconds(15) && line != _last)
        {
            Console.Error.WriteLine(line);
            _lastPrinted = elapsed;
        }
        _last = line;
    }

    /// <summary>Prints a line above the bar.</summary>
    public void Note(string line)
    {
        if (!Console.IsErrorRedirected) Console.Error.Write("\r" + new string(' ', _last.Length) + "\r");
        Console.Error.WriteLine(line);
        // Forgetting the line makes the next Show draw the bar again, even if nothing changed.
        _last = "";
    }

    public void Done()
    {
        // Redirected output gets the last state even if the 15 seconds aren't over.
        if (!Console.IsErrorRedirected) Console.Error.WriteLine();
        else Console.Error.WriteLine(_last);
    }

    public static string Clock(TimeSpan time) => time.TotalHours >= 1 ? time.ToString(@"h\:mm\:ss") : time.ToString(@"m\:ss");
}
