/*
 * Runs fc-match once per call and returns the trimmed path it prints, or null when the program
 * cannot be started, overruns the timeout, exits with a nonzero code or prints nothing.
 */
using System.Diagnostics;

namespace Engine.Desktop.Text;

/// <summary>Asks the system's fontconfig (the fc-match program) which file serves a font pattern.</summary>
internal static class Fontconfig
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(3);

    public static string? Match(string pattern)
    {
        try
        {
            // Arguments go as a list, never through a shell.
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            // Reading starts before the wait, so the child cannot stall on a full output pipe
            // while this thread waits for it to exit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(s_timeout))
            {
                process.Kill();
                return null;
            }
            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
