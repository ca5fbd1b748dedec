/*
 * Sorts a scene's visible content into per-camera lists. Build first pairs each camera with a
 * pooled pass, then walks the object tree and files drawables by type under the cameras that draw
 * their layer, and last hands out the UI batches. The passes must exist before the other two
 * steps, since both look them up. Rebuilding clears and refills the same lists, so a caller that
 * keeps a reference sees the next frame's content.
 */
using Engine.Cameras;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Everything a frame draws, gathered headlessly in draw order into lists that are reused from
/// frame to frame (no allocation once warm): one <see cref="CameraPass"/> per enabled camera by
/// increasing depth, then the overlay canvases, then the passes of cameras that draw over the
/// overlays. Build it after the scene's step (the renderer does so inside
/// <see cref="ISceneRenderer.Render"/>); the lists hold until the next build.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<CameraPass> _passes = new();
    private readonly List<CameraPass> _latePasses = new();
    /// <summary>
    /// Owns the passes; the two pass lists only point into it. It grows to the largest camera count
    /// met and does not shrink.
    /// </summary>
    private readonly List<CameraPass> _passPool = new();
    private readonly List<CanvasBatch> _overlays = new();
    /// <summary>
    /// Scratch list that the camera system fills on each build.
    /// </summary>
    private readonly List<Camera> _cameras = new();
    private readonly UIDrawList _ui = new();

    public IReadOnlyList<CameraPass> CameraPasses => _passes;

    /// <summary>Overlay canvases, drawn over everything after the cameras of <see cref="CameraPasses"/>, in order.</summary>
    public IReadOnlyList<CanvasBatch> Overlays => _overlays;

    /// <summary>Passes of the cameras that draw over the overlays, by increasing depth.</summary>
    public IReadOnlyList<CameraPass> PassesOverOverlays => _latePasses;

    public void Build(Scene scene)
    {
        _passes.Clear();
        _latePasses.Clear();
        _overlays.Clear();
        scene.GetSystem<CameraSystem>().GetCamerasInDrawOrder(_cameras);
        for (var i = 0; i < _cameras.Count; i++)
        {
            // Adding one pass is enough, because i rises by one and the pool already covers the
            // earlier indices.
            if (_passPool.Count <= i) _passPool.Add(new CameraPass());
            var pass = _passPool[i];
            // The pooled pass served an earlier build, perhaps for another camera, so it is reset
            // before anything is filed in it. If only the second of three cameras draws over the
            // overlays, _passes gets pool entries 0 and 2 and _latePasses gets entry 1, both still
            // in draw order.
            pass.Reset(_cameras[i]);
            (_cameras[i].DrawsOverOverlays ? _latePasses : _passes).Add(pass);
        }

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);

        _ui.Build(scene);
        var batches = _ui.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            // A batch with no camera, or whose camera has no pass in this build, becomes an
            // overlay; BehindScene matters only for the batches that find a pass.
            var pass = batch.Camera == null ? null : PassOf(batch.Camera);
            if (pass == null) _overlays.Add(batch);
            else if (batch.BehindScene) pass.BehindList.Add(batch);
            else pass.InFrontList.Add(batch);
        }
    }

    /// <summary>
    /// Searches both lists, as a canvas may belong to a camera of either kind; null means that the
    /// camera is not drawn in this build.
    /// </summary>
    private CameraPass? PassOf(Camera camera)
    {
        for (var i = 0; i < _passes.Count; i++)
            if (_passes[i].Camera == camera) return _passes[i];
        for (var i = 0; i < _latePasses.Count; i++)
            if (_latePasses[i].Camera == camera) return _latePasses[i];
        return null;
    }

    /// <summary>
    /// Files an object's own components before its children's, depth first, so the lists follow the
    /// hierarchy's order. An inactive object ends the walk for its whole subtree.
    /// </summary>
    private void Visit(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (!component.IsActiveAndEnabled) continue;
            // Components with nothing to show match no case and are skipped: a renderer without a
            // mesh, a line of fewer than two points, an empty burst.
            switch (component)
            {
                case Renderer { Mesh: not null } renderer:
                    AddToPasses(sceneObject.Layer, renderer);
                    break;
                case LineRenderer { PositionCount: >= 2 } line:
                    AddToPasses(sceneObject.Layer, line);
                    break;
                case ParticleBurst burst when burst.Particles.Length > 0:
                    AddToPasses(sceneObject.Layer, burst);
                    break;
                case DebrisBurst debris when debris.Pieces.Length > 0:
                    for (var i = 0; i < _passes.Count; i++)
                        if (_passes[i].Camera.DrawsLayer(sceneObject.Layer)) _passes[i].DebrisList.Add(debris);
                    break;
                // A ring stays enabled after it has faded, so being active is not enough to have
                // it drawn.
                case ShockRing { IsPlaying: true } ring:
                    for (var i = 0; i < _passes.Count; i++)
                        if (_passes[i].Camera.DrawsLayer(sceneObject.Layer)) _passes[i].RingList.Add(ring);
                    break;
                case GlowSprite glow:
                    for (var i = 0; i < _passes.Count; i++)
                        if (_passes[i].Camera.DrawsLayer(sceneObject.Layer)) _passes[i].GlowList.Add(glow);
                    break;
            }
        }
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject);
    }

    /// <summary>
    /// The same renderer is added to each pass whose camera draws the layer, so two such cameras
    /// draw it twice.
    /// </summary>
    private void AddToPasses(int layer, Renderer renderer)
    {
        for (var i = 0; i < _passes.Count; i++)
            if (_passes[i].Camera.DrawsLayer(layer)) _passes[i].MeshList.Add(renderer);
        for (var i = 0; i < _latePasses.Count; i++)
            if (_latePasses[i].Camera.DrawsLayer(layer)) _latePasses[i].MeshList.Add(renderer);
    }

    private void AddToPasses(int layer, LineRenderer line)
    {
        for (var i = 0; i < _passes.Count; i++)
            if (_passes[i].Camera.DrawsLayer(layer)) _passes[i].LineList.Add(line);
        for (var i = 0; i < _latePasses.Count; i++)
            if (_latePasses[i].Camera.DrawsLayer(layer)) _latePasses[i].LineList.Add(line);
    }

    private void AddToPasses(int layer, ParticleBurst burst)
    {
        for (var i = 0; i < _passes.Count; i++)
            if (_passes[i].Camera.DrawsLayer(layer)) _passes[i].ParticleList.Add(burst);
        for (var i = 0; i < _latePasses.Count; i++)
            if (_latePasses[i].Camera.DrawsLayer(layer)) _latePasses[i].ParticleList.Add(burst);
    }
}
