using Engine;

/// <summary>The two marker rows: one marker per stage of the level, one per shot of the stage.</summary>
public sealed class UIMarkersBlocksController : Component
{
    public UIMarkersBlock? StagesMarkers;
    public UIMarkersBlock? BulletsMarkers;
}
