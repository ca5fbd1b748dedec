/// <summary>Layers the authored scene gives meaning to.</summary>
public static class SceneLayers
{
    /// <summary>What the board camera draws and the main camera leaves out: the briefcase, items, padlocks.</summary>
    public const int Board = 8;

    /// <summary>The surface a carried item follows the pointer on.</summary>
    public const int BoardFollowSurface = 9;
}
