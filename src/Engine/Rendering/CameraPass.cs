using Engine.Cameras;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// What one camera draws in a frame, in this order: it clears as its <see cref="Camera.Clear"/> says,
/// draws <see cref="CanvasesBehind"/>, then its 3D content (meshes, lines, particles, depth-tested),
/// then <see cref="CanvasesInFront"/>.
/// </summary>
public sealed class CameraPass
{
    internal readonly List<Renderer> MeshList = new();
    internal readonly List<LineRenderer> LineList = new();
    internal readonly List<ParticleBurst> ParticleList = new();
    internal readonly List<DebrisBurst> DebrisList = new();
    internal readonly List<ShockRing> RingList = new();
    internal readonly List<GlowSprite> GlowList = new();
    internal readonly List<CanvasBatch> BehindList = new();
    internal readonly List<CanvasBatch> InFrontList = new();

    public Camera Camera { get; internal set; } = null!;

    /// <summary>Active, enabled renderers with a mesh on a layer the camera draws, in hierarchy order.</summary>
    public IReadOnlyList<Renderer> Meshes => MeshList;

    /// <summary>Active, enabled lines with at least two points on a layer the camera draws.</summary>
    public IReadOnlyList<LineRenderer> Lines => LineList;

    /// <summary>Active, enabled bursts with live particles on a layer the camera draws.</summary>
    public IReadOnlyList<ParticleBurst> Particles => ParticleList;

    /// <summary>Active, enabled debris bursts with live pieces on a layer the camera draws.</summary>
    public IReadOnlyList<DebrisBurst> Debris => DebrisList;

    /// <summary>Active, enabled shock rings that are playing, on a layer the camera draws.</summary>
    public IReadOnlyList<ShockRing> Rings => RingList;

    /// <summary>Active, enabled glows on a layer the camera draws.</summary>
    public IReadOnlyList<GlowSprite> Glows => GlowList;

    public IReadOnlyList<CanvasBatch> CanvasesBehind => BehindList;
    public IReadOnlyList<CanvasBatch> CanvasesInFront => InFrontList;

    internal void Reset(Camera camera)
    {
        Camera = camera;
        MeshList.Clear();
        LineList.Clear();
        ParticleList.Clear();
        DebrisList.Clear();
        RingList.Clear();
        GlowList.Clear();
        BehindList.Clear();
        InFrontList.Clear();
    }
}
