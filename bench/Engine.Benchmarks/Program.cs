using BenchmarkDotNet.Running;

namespace Engine.Benchmarks;

/// <summary>Run by hand: <c>dotnet run -c Release --project bench/Engine.Benchmarks -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
