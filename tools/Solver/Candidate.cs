using System.Globalization;

namespace Solver;

/// <summary>One candidate played: the stage (counted from 1 in its level), the shot, the weapon and aim, whether a player would try that aim, and how it ended.</summary>
public sealed record Candidate(int Stage, int Shot, string Weapon, float Degrees, bool PlayerAim, ShotOutcome Outcome)
{
    /// <summary>One line of the candidate log: stage, shot, weapon, aim, "player" or "-", verdict, kills, closest approach.</summary>
    public string LogLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Stage}\t{Shot}\t{Weapon}\t{Degrees:0.##}\t{(PlayerAim ? "player" : "-")}\t{Outcome.Verdict}\t{Outcome.Kills}\t{Outcome.ClosestApproach:0.00}");
}
