/// <summary>The settings every level element of a kind shares (the "HazardKinds" asset); a stage places them and may override a few.</summary>
public sealed class HazardKindsAsset
{
    public required BoxTuning Box;
    public required BoxTuning SafeBox;
    public required BoxTuning HeavyBox;
    public required CrateTuning TNT;
    public required MovingBoxTuning MovingBox;
}
