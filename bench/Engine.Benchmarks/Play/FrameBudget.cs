using System.Diagnostics;

namespace Engine.Benchmarks.Play;

/// <summary>
/// The frame-budget harness: per-frame cost and garbage of the real game, headless, in one process.
/// The first shot of the process is measured apart (it pays for compiling the shot's code); the
/// stages are then played round robin so that machine noise spreads evenly over them.
/// </summary>
public static class FrameBudget
{
    /// <summary>The heaviest shot: five enemies, a crate and a level-3 burning boomerang.</summary>
    public const int HeavyLevel = 18;
    public const int ShotFrames = 120;
    public const int BoardFrames = 3000;

    /// <param name="warmUp">Play the game's warm-up shot first, as the game does before its first level shows.</param>
    public static void Run(int rounds, bool warmUp)
    {
        if (warmUp)
        {
            var clock = Stopwatch.StartNew();
            ShotWarmUp.Run(GameContent.Load(GameJson.AssetsFolder));
            Console.WriteLine($"Shot warm-up, as the game runs it before its window opens: {clock.Elapsed.TotalSeconds:0.00} s");
        }
        var first = MeasureHeavyShot(warmScene: false);
        Console.WriteLine("First shot of the process (level 18 stage 1):");
        Print(first);

        var laterScene = new ShotFigures();
        for (var i = 0; i < rounds; i++) laterScene.Add(MeasureHeavyShot(warmScene: false));
        Console.WriteLine($"First shot of a fresh scene later in the process, {rounds} rounds:");
        Print(laterScene);

        var warm = new ShotFigures();
        for (var i = 0; i < rounds; i++) warm.Add(MeasureHeavyShot(warmScene: true));
        Console.WriteLine($"Warm heavy shot (the stage restarted after a first shot in the same scene), {rounds} rounds:");
        Print(warm);

        Console.WriteLine($"Headless speed on the board, waiting (level 1, {BoardFrames} frames, {rounds} rounds): {BoardSpeed(rounds):0} x");

        StageSpeeds(Math.Max(1, rounds / 2));
    }

    /// <summary>Plays every stage <paramref name="rounds"/> times, round robin, and prints game seconds per wall second.</summary>
    public static void StageSpeeds(int rounds)
    {
        Console.WriteLine("Headless speed per stage (game seconds per wall second), round robin:");
        var stages = AllStages();
        var gameSeconds = new double[stages.Count];
        var wallSeconds = new double[stages.Count];
        for (var round = 0; round < rounds; round++)
        {
            for (var s = 0; s < stages.Count; s++)
            {
                using var game = StagePlay.Open(stages[s].Level, stages[s].Stage);
                var clock = Stopwatch.StartNew();
                var frames = StagePlay.Play(game);
                wallSeconds[s] += clock.Elapsed.TotalSeconds;
                gameSeconds[s] += frames * HeadlessGame.Frame;
            }
        }
        var speeds = new List<double>();
        double allGame = 0, allWall = 0;
        for (var s = 0; s < stages.Count; s++)
        {
            var speed = gameSeconds[s] / wallSeconds[s];
            speeds.Add(speed);
            allGame += gameSeconds[s];
            allWall += wallSeconds[s];
            Console.WriteLine($"  level {stages[s].Level,2} stage {stages[s].Stage}: {speed,7:0} x  ({gameSeconds[s] / rounds:0.0} s of play)");
        }
        speeds.Sort();
        Console.WriteLine($"  all stages: {allGame / allWall:0} x, median stage {speeds[speeds.Count / 2]:0} x, range {speeds[0]:0} to {speeds[^1]:0} x");
    }

    /// <summary>Game seconds per wall second while the board waits for the player, the pointer resting over it.</summary>
    private static double BoardSpeed(int rounds)
    {
        var wall = 0d;
        for (var round = 0; round < rounds; round++)
        {
            using var game = StagePlay.Open(1, 1);
            game.Pointer.MoveTo(270f, 300f);
            var clock = Stopwatch.StartNew();
            game.Frames(BoardFrames);
            wall += clock.Elapsed.TotalSeconds;
        }
        return rounds * BoardFrames * HeadlessGame.Frame / wall;
    }

    /// <param name="warmScene">Fire once first, then restart the stage and measure the second shot: the
    /// scene's pools and the physics worlds' own lists have then reached their size.</param>
    private static ShotFigures MeasureHeavyShot(bool warmScene)
    {
        var figures = new ShotFigures();
        using var game = StagePlay.Open(HeavyLevel, 1);
        if (warmScene) StagePlay.FireAgainAfterRestart(game);
        var stage = game.Stage;
        var target = stage._enemies[0].Node.Position;
        game.Arm(StagePlay.Weapon, StagePlay.WeaponLevel);
        game.Fire(target.X, target.Y + 0.5f);
        var clock = new Stopwatch();
        for (var i = 0; i < ShotFrames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            game.Frames(1);
            clock.Stop();
            figures.Frame(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        figures.Kills += 5 - stage._enemies.Count;
        return figures;
    }

    private static void Print(ShotFigures figures)
    {
        Console.WriteLine($"  frame median {figures.Percentile(0.5):0.000} ms, p99 {figures.Percentile(0.99):0.000} ms, max {figures.Percentile(1):0.000} ms; " +
            $"{figures.BytesPerShot:0} bytes per shot, {figures.FramesAllocating} of {figures.Count} frames allocate; {figures.KillsPerShot:0.0} kills per shot");
    }

    private static List<(int Level, int Stage)> AllStages()
    {
        var content = GameContent.Load(GameJson.AssetsFolder);
        var stages = new List<(int, int)>();
        for (var level = 1; level <= content.Levels.Count; level++)
            for (var stage = 1; stage <= content.Levels[level - 1].Stages.Count; stage++)
                stages.Add((level, stage));
        return stages;
    }

    private sealed class ShotFigures
    {
        private readonly List<double> _milliseconds = new();
        private long _bytes;
        private int _shots;

        public int Kills;
        public int FramesAllocating { get; private set; }
        public int Count => _milliseconds.Count;
        public double BytesPerShot => _bytes / (double)Math.Max(1, _shots);
        public double KillsPerShot => Kills / (double)Math.Max(1, _shots);

        public void Frame(double milliseconds, long bytes)
        {
            if (_milliseconds.Count % ShotFrames == 0) _shots++;
            _milliseconds.Add(milliseconds);
            _bytes += bytes;
            if (bytes > 0) FramesAllocating++;
        }

        public void Add(ShotFigures other)
        {
            _milliseconds.AddRange(other._milliseconds);
            _bytes += other._bytes;
            _shots += other._shots;
            Kills += other.Kills;
            FramesAllocating += other.FramesAllocating;
        }

        public double Percentile(double p)
        {
            var sorted = new List<double>(_milliseconds);
            sorted.Sort();
            return sorted[Math.Min(sorted.Count - 1, (int)(p * (sorted.Count - 1)))];
        }
    }
}
