/// <summary>A level as authored: its stages in play order.</summary>
public sealed class LevelAsset
{
    public required string Name;
    public required List<StageAsset> Stages;
}
