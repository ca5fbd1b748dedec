/*
 * Runs the command named by the first argument and returns its result as the exit code. Play and
 * Kill read the other arguments through SoakOptions and fill in limits left out, while save-loop,
 * which KillTest starts as a child process, returns only after a save has logged an error. A
 * FormatException prints the usage and gives 2.
 */
using Soak;

const string Usage = """
    Usage:
      soak play [--stages N] [--seconds S] [--levels 6,7,9] [--seed N] [--sample-every N]
          random play on the real scene, headless; levels are 1-based, the chain levels by default
      soak kill [--rounds N] [--seed N] [--folder DIR]
          kills a child that saves in a loop, N times, and checks every survivor with the game's loader
      soak save-loop DIR
          the kill test's child
    Exit codes: 0 clean, 1 a fault was found, 2 bad options.
    """;

if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    return args[0] switch
    {
        "play" => Play(new SoakOptions(args[1..])),
        "kill" => Kill(new SoakOptions(args[1..])),
        "save-loop" when args.Length == 2 => SaveLoop.Run(args[1], Console.Out),
        _ => throw new FormatException($"Unknown command '{string.Join(' ', args)}'."),
    };
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}

static int Play(SoakOptions options)
{
    var content = GameContent.Load(GameJson.AssetsFolder);
    var levels = options.Levels ?? SoakRun.ChainLevels;
    var log = new SoakLog();
    // With neither limit given, the run stops at 1000 stages. With only --seconds, stages becomes
    // 0, which SoakRun.Run takes as no limit; with both, whichever is reached first ends it.
    var stages = options.Stages ?? (options.Seconds == null ? 1000 : 0);
    var report = SoakRun.Run(content, options.Seed, levels, stages, options.Seconds ?? 0, options.SampleEvery, log, Console.Out);
    report.Print(Console.Out, log);
    return report.Clean ? 0 : 1;
}

static int Kill(SoakOptions options)
{
    var folder = options.Folder ?? Directory.CreateTempSubdirectory("kill-test-").FullName;
    var test = new KillTest(folder, options.Seed);
    var rounds = options.Rounds ?? 400;
    // RunRound returns false when the child reported no save in time; that ends the loop early and
    // leaves a fault, so the exit code is 1.
    while (test.Rounds < rounds && test.RunRound())
        if (test.Rounds % 50 == 0) Console.WriteLine($"{test.Rounds} kills, level {test.HighestLevel}, {test.Faults.Count} faults");
    Console.WriteLine($"{test.Rounds} kills in {folder}: highest level saved {test.HighestLevel}, {test.Faults.Count} faults");
    foreach (var fault in test.Faults) Console.WriteLine("  " + fault);
    return test.Faults.Count == 0 && test.Rounds == rounds ? 0 : 1;
}
