using Engine.Scripting;
using Replays;
using Vesk.Tools.Merge.Scripts.Table;

namespace Solver;

/// <summary>
/// Searches one level stage by stage on the real scene. Every candidate (a weapon the board can
/// make and an aim) is played on a fresh game that first replays the winning lines of the stages
/// before it, so what wins here wins for a player. A stage's first shot is searched over the whole
/// coarse ring, then refined around the best near misses; a stage with more shots goes on from its
/// best near misses with the next item set. The stage's ease is the share of the ring's player aims
/// (<see cref="PlayerAims"/>) that win at once.
/// </summary>
public sealed class LevelSolver
{
    private const int ContinuationsAfterMiss = 2;
    private readonly GameContent _content;
    private readonly ReplayHeader _header;
    private readonly BoardPlanner _planner;
    private readonly Func<bool> _stopRequested;
    private readonly Action<Candidate> _candidateTried;
    private readonly Action<StageReport> _stageSolved;
    private int _tried;

    public LevelSolver(GameContent content, ReplayHeader header, Func<bool> stopRequested, Action<Candidate> candidateTried, Action<StageReport> stageSolved)
    {
        _content = content;
        _header = header;
        _stopRequested = stopRequested;
        _candidateTried = candidateTried;
        _stageSolved = stageSolved;
        var weapons = new HashSet<ItemType>();
        foreach (var config in content.ItemConfigs)
            if (config is WeaponConfig) weapons.Add(config.Data.Type);
        _planner = new BoardPlanner(new TableManager(content.Table), item => weapons.Contains(item.Type));
    }

    public LevelReport Solve()
    {
        var asset = _content.Levels[(_header.Level - 1) % _content.Levels.Count];
        var reports = new List<StageReport>();
        string prefix;
        using (var game = new HeadlessGame(_content, _header))
        {
            var opening = new PlayRecorder(game);
            opening.Comment($"{asset.Name}: the first board opens");
            StageDriver.OpenFirstBoard(opening);
            prefix = opening.Lines;
        }
        for (var s = 0; s < asset.Stages.Count; s++)
        {
            if (_stopRequested()) return new LevelReport(_header.Level, asset.Name, reports, null, Stopped: true, null);
            var stage = asset.Stages[s];
            var granted = stage.AdditionalItems.Count + 1;
            _tried = 0;
            var search = SearchStage(prefix, s, new PlayerAims(stage), granted, shot: 1);
            var report = new StageReport(_header.Level, s + 1, stage.Name, granted, search.Win != null, search.Win?.Shots ?? 0,
                search.Win?.Weapon ?? "", search.Win?.Degrees ?? 0f, search.Ease, search.PlayerAims, _tried);
            reports.Add(report);
            _stageSolved(report);
            if (search.Win == null)
                return new LevelReport(_header.Level, asset.Name, reports, null, _stopRequested(), $"{stage.Name}: no winning line found");
            prefix += search.Win.Lines;
        }
        return new LevelReport(_header.Level, asset.Name, reports, _header + "\n" + prefix, Stopped: false, null);
    }

    /// <param name="PlayerAim">Whether a player would try this aim: its preview heads towards an enemy or a level element.</param>
    private sealed record Tried(MergePlan Plan, float Degrees, bool PlayerAim, ShotOutcome Outcome, string Lines);

    private sealed record Win(int Shots, string Weapon, float Degrees, string Lines);

    private sealed record Search(Win? Win, double Ease, int PlayerAims);

    private Search SearchStage(string prefix, int stageIndex, PlayerAims playerAims, int granted, int shot)
    {
        var prefixSteps = PlaytestScript.Parse(prefix).Steps;
        List<MergePlan> plans;
        using (var probe = new HeadlessGame(_content, _header))
        {
            probe.Play(prefixSteps);
            plans = _planner.Plans(StageDriver.Board(probe));
        }
        var coarse = new List<Tried>();
        foreach (var plan in plans)
            foreach (var degrees in SearchGrid.Coarse())
            {
                if (_stopRequested()) return new Search(null, 0, 0);
                var tried = TryCandidate(prefixSteps, plan, degrees, stageIndex, playerAims, shot);
                // Only the first shot's ring is counted for the ease; a later shot needs one win.
                if (shot > 1 && tried.Outcome.Verdict == Verdict.Cleared) return new Search(AsWin(tried, shot), 0, 0);
                coarse.Add(tried);
            }
        var wins = coarse.FindAll(t => t.Outcome.Verdict == Verdict.Cleared);
        var tries = coarse.FindAll(t => t.PlayerAim);
        var easy = tries.FindAll(t => t.Outcome.Verdict == Verdict.Cleared);
        var ease = tries.Count == 0 ? 0 : easy.Count / (double)tries.Count;
        // A line a player finds by aiming at something, where there is one; a trick shot otherwise.
        if (wins.Count > 0) return new Search(AsWin(MostRobust(easy.Count > 0 ? easy : wins), shot), ease, tries.Count);

        var misses = coarse.FindAll(t => t.Outcome.Verdict != Verdict.Failed);
        misses.Sort((a, b) => a.Outcome.BetterThan(b.Outcome) ? -1 : b.Outcome.BetterThan(a.Outcome) ? 1 : 0);
        var refined = new List<Tried>();
        for (var m = 0; m < misses.Count && m < SearchGrid.NearMissesRefined; m++)
            foreach (var offset in SearchGrid.Refinements)
            {
                if (_stopRequested()) return new Search(null, ease, tries.Count);
                var tried = TryCandidate(prefixSteps, misses[m].Plan, misses[m].Degrees + offset, stageIndex, playerAims, shot);
                if (tried.Outcome.Verdict == Verdict.Cleared) return new Search(AsWin(tried, shot), ease, tries.Count);
                refined.Add(tried);
            }
        if (shot >= granted) return new Search(null, ease, tries.Count);

        misses.AddRange(refined);
        misses.Sort((a, b) => a.Outcome.BetterThan(b.Outcome) ? -1 : b.Outcome.BetterThan(a.Outcome) ? 1 : 0);
        var continued = 0;
        foreach (var miss in misses)
        {
            if (miss.Outcome.Verdict != Verdict.NextAttempt) continue;
            if (continued++ >= ContinuationsAfterMiss) break;
            var next = SearchStage(prefix + miss.Lines, stageIndex, playerAims, granted, shot + 1);
            if (next.Win != null)
                return new Search(next.Win with { Lines = miss.Lines + next.Win.Lines }, ease, tries.Count);
        }
        return new Search(null, ease, tries.Count);
    }

    private Tried TryCandidate(IReadOnlyList<ScriptStep> prefix, MergePlan plan, float degrees, int stageIndex, PlayerAims playerAims, int shot)
    {
        degrees = (degrees % 360f + 360f) % 360f;
        using var game = new HeadlessGame(_content, _header);
        game.Play(prefix);
        var recorder = new PlayRecorder(game);
        recorder.Comment($"stage {stageIndex + 1}, shot {shot}: {plan.WeaponName} aimed at {degrees:0.##} degrees");
        var playerAim = false;
        var outcome = new ShotOutcome(Verdict.Failed, 0, float.PositiveInfinity);
        if (StageDriver.Arm(recorder, plan))
        {
            // Later shots aim at what the earlier ones left; only the first shot's aims make the ease.
            var preview = StageDriver.Fire(recorder, degrees);
            playerAim = shot == 1 && playerAims.HeadsTowardsTarget(preview);
            outcome = StageDriver.AwaitVerdict(recorder, stageIndex);
        }
        _tried++;
        _candidateTried(new Candidate(stageIndex + 1, shot, plan.WeaponName, degrees, playerAim, outcome));
        return new Tried(plan, degrees, playerAim, outcome, recorder.Lines);
    }

    // The win with the most winning neighbours on its ring: a line that still wins when the aim is a little off.
    private static Tried MostRobust(List<Tried> wins)
    {
        Tried best = wins[0];
        var bestScore = -1;
        foreach (var win in wins)
        {
            var score = 0;
            foreach (var other in wins)
                if (other.Plan == win.Plan && AngleBetween(other.Degrees, win.Degrees) <= 2 * SearchGrid.CoarseStep + 0.01f) score++;
            if (score > bestScore || (score == bestScore && win.Plan.Moves.Count < best.Plan.Moves.Count))
            {
                best = win;
                bestScore = score;
            }
        }
        return best;
    }

    private static float AngleBetween(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }

    private static Win AsWin(Tried tried, int shot) => new(shot, tried.Plan.WeaponName, tried.Degrees, tried.Lines);
}
