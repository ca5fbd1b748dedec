using BenchmarkDotNet.Running;
using Engine.Benchmarks.Play;

namespace Engine.Benchmarks;

/// <summary>
/// Run by hand: <c>dotnet run -c Release --project bench/Engine.Benchmarks -- --filter '*'</c>, or
/// <c>-- frames [rounds] [--warm-up]</c> for the frame-budget harness over the real game, or
/// <c>-- stages [rounds]</c> for its table of headless speed per stage alone.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
        {
            FrameBudget.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10, warmUp: Array.IndexOf(args, "--warm-up") >= 0);
            return;
        }
        if (args.Length > 0 && args[0] == "stages")
        {
            FrameBudget.StageSpeeds(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
