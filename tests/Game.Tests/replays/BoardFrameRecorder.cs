namespace Game.Tests.Replays;

/// <summary>
/// As <see cref="ShotFrameRecorder"/>, for the frames on the board: merges, and the weapon's hand-over
/// (the frame that turns merging into shooting arms the hero). Loads and verdicts stay left out.
/// </summary>
internal sealed class BoardFrameRecorder : ShotFrameRecorder
{
    /// <summary>Whether the frame of the hand-over, which makes the hero's weapon, allocated.</summary>
    public bool ArmingFrameAllocated { get; private set; }

    protected override bool Counts(GameState before, GameState after) =>
        before == GameState.Merging && (after == GameState.Merging || after == GameState.Shooting);

    protected override void Counted(GameState before, GameState after, long bytes)
    {
        if (after == GameState.Shooting && bytes != 0) ArmingFrameAllocated = true;
    }
}
