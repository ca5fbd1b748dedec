using Engine.Tweening;

/// <summary>A moving box as authored in "HazardKinds": a box, and the usual time (seconds) and easing of one leg, where a stage sets none.</summary>
public sealed class MovingBoxTuning : BoxTuning
{
    public required float Time;
    public required Easing Ease;
}
