/// <summary>The levels in play order, by asset name under "Levels/".</summary>
public sealed class LevelListAsset
{
    public required List<string> Levels;
}
