/*
 * Parses the arguments and hands over to Worker, ChecksumCommand or Coordinator, whose result is
 * the exit code. Bad arguments and unreadable content or replays print a message and return 2.
 */
using Engine.Services;
using Replays;
using Solver;

const int BadUsage = 2;

var options = SolverOptions.Parse(args, out var usageError);
if (options == null)
{
    Console.Error.WriteLine(usageError);
    Console.Error.WriteLine(SolverOptions.Usage);
    return BadUsage;
}

// A folder given with --assets goes before the repository's.
var assets = options.AssetsFolder ?? RepositoryAssets.Find() ?? GameJson.AssetsFolder;
try
{
    if (options.WorkerLevel is { } level) return Worker.Run(level, assets, options.LogFolder);
    if (options.ChecksumReplay is { } replayPath) return ChecksumCommand.Run(replayPath, assets);
    return Coordinator.Run(options, assets);
}
catch (Exception e) when (e is ReplayException or AssetException or InvalidDataException)
{
    Console.Error.WriteLine(e.Message);
    return BadUsage;
}
