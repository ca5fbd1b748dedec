namespace Solver;

/// <summary>What the solver found for one stage. <see cref="Ease"/> is the share of the first shot's player aims (<see cref="PlayerAims"/>) that clear the stage.</summary>
public sealed record StageReport(
    int Level,
    int StageNumber,
    string StageName,
    int ShotsGranted,
    bool Winnable,
    int FewestShots,
    string Weapon,
    float AimDegrees,
    double Ease,
    int PlayerAims,
    int CandidatesTried);

/// <summary>What the solver found for one level: its stages in order, and the winning replay when every stage was won.</summary>
public sealed record LevelReport(int Level, string Name, List<StageReport> Stages, string? Replay, bool Stopped, string? Problem)
{
    public bool Winnable => Replay != null;
}
