namespace Solver;

public enum Verdict
{
    /// <summary>The last enemy died: the stage is won.</summary>
    Cleared,

    /// <summary>Enemies are left and the stage granted its next item set.</summary>
    NextAttempt,

    /// <summary>Enemies are left and no shot is: the level is lost.</summary>
    Lost,

    /// <summary>The plan could not be played (the weapon never reached the hero) or nothing was decided in time.</summary>
    Failed,
}

/// <summary>How one shot ended: its verdict, the enemies it killed, and how close its bullets came to a living enemy (world units).</summary>
public readonly record struct ShotOutcome(Verdict Verdict, int Kills, float ClosestApproach)
{
    /// <summary>Whether this shot did better than <paramref name="other"/>: a win first, then more kills, then a closer approach.</summary>
    public bool BetterThan(ShotOutcome other)
    {
        if ((Verdict == Verdict.Cleared) != (other.Verdict == Verdict.Cleared)) return Verdict == Verdict.Cleared;
        if (Kills != other.Kills) return Kills > other.Kills;
        return ClosestApproach < other.ClosestApproach;
    }
}
