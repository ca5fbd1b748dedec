using System.Globalization;
using System.Text;

namespace Solver;

/// <summary>Writes what the solver found: the solutions, the ease table, and a plain account of both on the console.</summary>
public static class SolverReport
{
    public const string TableStart = "<!-- solver table: written by the solver's --all run, do not edit by hand -->";
    public const string TableEnd = "<!-- end of solver table -->";

    // Characters of the curve's bar at an ease of 100 %.
    private const int CurveBarLength = 40;

    /// <returns>True when every stage of every level reported was won.</returns>
    public static bool Write(List<LevelReport> reports, string assetsFolder, bool writeTable, bool stopped, TimeSpan elapsed)
    {
        var table = Table(reports);
        Console.WriteLine();
        Console.Write(table);
        Console.WriteLine();

        var folder = Path.Combine(assetsFolder, Solutions.FolderName);
        Directory.CreateDirectory(folder);
        var allWon = true;
        foreach (var report in reports)
        {
            var path = Path.Combine(folder, Solutions.FileName(report.Level));
            if (report.Replay != null)
            {
                File.WriteAllText(path, report.Replay);
                Console.WriteLine($"Wrote {path}");
                continue;
            }
            allWon = false;
            var why = report.Stopped ? "stopped before it was solved" : report.Problem ?? "not solved";
            Console.WriteLine($"Level {report.Level}: {why}; {path} left as it was.");
        }

        var stages = 0;
        var won = 0;
        foreach (var report in reports)
            foreach (var stage in report.Stages)
            {
                stages++;
                if (stage.Winnable) won++;
            }
        if (writeTable)
        {
            var readme = Path.Combine(assetsFolder, "README.md");
            WriteTable(readme, table);
            Console.WriteLine($"Wrote the ease table into {readme}");
        }
        else Console.WriteLine("The ease table in README.md was not rewritten (only a whole, finished --all run rewrites it).");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{won} of {stages} stages searched are winnable; {reports.Count} level(s) in {ProgressBar.Clock(elapsed)}{(stopped ? ", stopped early" : "")}."));
        return allWon && !stopped;
    }

    /// <summary>
    /// The table of every stage (shots granted, fewest shots that win, the winning weapon and aim, the
    /// player's aims and the ease), then the curve: each level's mean ease, with a bar to read it by.
    /// </summary>
    public static string Table(List<LevelReport> reports)
    {
        var table = new StringBuilder();
        table.Append("| level | stage | shots | fewest shots to win | winning weapon | aim | player's aims | ease |\n");
        table.Append("|---:|---|---:|---:|---|---:|---:|---:|\n");
        foreach (var report in reports)
            for (var s = 0; s < report.Stages.Count; s++)
            {
                var stage = report.Stages[s];
                table.Append(CultureInfo.InvariantCulture, $"| {stage.Level} | {stage.StageName} | {stage.ShotsGranted} | ");
                if (stage.Winnable)
                    table.Append(CultureInfo.InvariantCulture, $"{stage.FewestShots} | {stage.Weapon} | {stage.AimDegrees:0.##}° | {stage.PlayerAims} | {stage.Ease * 100:0}% |\n");
                else if (report.Stopped && s == report.Stages.Count - 1) table.Append("stopped | | | | |\n");
                else table.Append(CultureInfo.InvariantCulture, $"not won | | | {stage.PlayerAims} | {stage.Ease * 100:0}% |\n");
            }
        table.Append("\n| level | mean ease | |\n");
        table.Append("|---:|---:|---|\n");
        foreach (var report in reports)
        {
            if (report.Stages.Count == 0) continue;
            var sum = 0.0;
            foreach (var stage in report.Stages) sum += stage.Ease;
            var mean = sum / report.Stages.Count;
            var bar = new string('#', (int)Math.Round(mean * CurveBarLength));
            table.Append(CultureInfo.InvariantCulture, $"| {report.Level} | {mean * 100:0}% | `{bar,-CurveBarLength}` |\n");
        }
        return table.ToString();
    }

    private static void WriteTable(string readme, string table)
    {
        var text = File.Exists(readme) ? File.ReadAllText(readme) : "";
        var block = TableStart + "\n" + table + TableEnd;
        var start = text.IndexOf(TableStart, StringComparison.Ordinal);
        var end = text.IndexOf(TableEnd, StringComparison.Ordinal);
        if (start >= 0 && end > start) text = text[..start] + block + text[(end + TableEnd.Length)..];
        else text = text.TrimEnd() + "\n\n## Stages, proven\n\n" + block + "\n";
        File.WriteAllText(readme, text);
    }
}
