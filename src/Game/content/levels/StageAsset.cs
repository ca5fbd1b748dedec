using Vesk.Tools.Merge.Scripts;

/// <summary>
/// One stage as authored. A stage without a <see cref="Layout"/> has its board layout loaded by a
/// path made from its name ("Stage 7" loads "GridStates/Level7_GridState").
/// </summary>
public sealed class StageAsset
{
    public required string Name;
    public GridState? Layout;
    public List<ItemDatas> AdditionalItems = new();
    public List<PieceAsset> Pieces = new();
    public required ActorAsset Hero;
    public List<ActorAsset> Enemies = new();
    public List<HazardAsset> Hazards = new();
}
