using Engine.Cameras;

namespace Engine.UI;

/// <summary>The graphics of one canvas in draw order, and where in the frame the canvas is drawn.</summary>
public sealed class CanvasBatch
{
    internal readonly List<Graphic> GraphicList = new();

    public Canvas Canvas { get; internal set; } = null!;

    /// <summary>The camera that draws it, or null for an overlay drawn after every camera.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>For a camera canvas: drawn before that camera's 3D objects (sorting order below 0).</summary>
    public bool BehindScene { get; internal set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; }

    /// <summary>Active, enabled graphics in hierarchy order; later ones on top.</summary>
    public IReadOnlyList<Graphic> Graphics => GraphicList;

    internal int TraversalIndex { get; set; }
    internal int CameraRank { get; set; }
}
