using Engine.Cameras;

namespace Engine.UI;

/// <summary>
/// Every shown canvas with its graphics, in the order they are drawn: camera canvases by camera
/// depth (behind the camera's 3D objects, then in front), then overlays, then the canvases of cameras
/// that draw over the overlays; within each group by sorting order, then hierarchy order. The lists
/// are reused from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    // A cached delegate: sorting through an IComparer would allocate one per call.
    private static readonly Comparison<CanvasBatch> DrawOrder = CompareDrawOrder;

    private readonly List<CanvasBatch> _batches = new();
    private readonly List<CanvasBatch> _pool = new();
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<CanvasBatch> Batches => _batches;

    public void Build(Scene scene)
    {
        _batches.Clear();
        scene.GetSystem<CameraSystem>().GetCamerasInDrawOrder(_cameras);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], null);
        _batches.Sort(DrawOrder);
    }

    private void Visit(SceneObject sceneObject, CanvasBatch? batch)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Canvas canvas) continue;
            // A hidden canvas hides everything below it.
            if (!canvas.IsShown) return;
            batch = StartBatch(canvas);
            break;
        }
        if (batch != null)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) batch.GraphicList.Add(graphic);
        }
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, batch);
    }

    private CanvasBatch StartBatch(Canvas canvas)
    {
        var index = _batches.Count;
        if (_pool.Count <= index) _pool.Add(new CanvasBatch());
        var batch = _pool[index];
        batch.GraphicList.Clear();
        batch.Canvas = canvas;
        batch.Camera = canvas.DrawingCamera;
        batch.BehindScene = batch.Camera != null && canvas.SortingOrder < 0;
        batch.ScaleFactor = canvas.ScaleFactor;
        batch.TraversalIndex = index;
        batch.CameraRank = Rank(batch.Camera);
        _batches.Add(batch);
        return batch;
    }

    // Overlays come after every camera drawn before them and before every camera drawn over them.
    private int Rank(Camera? camera)
    {
        if (camera == null) return _cameras.Count;
        var index = _cameras.IndexOf(camera);
        return camera.DrawsOverOverlays ? _cameras.Count + 1 + index : index;
    }

    private static int CompareDrawOrder(CanvasBatch a, CanvasBatch b)
    {
        var byCamera = a.CameraRank.CompareTo(b.CameraRank);
        if (byCamera != 0) return byCamera;
        var bySide = b.BehindScene.CompareTo(a.BehindScene);
        if (bySide != 0) return bySide;
        var bySorting = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return bySorting != 0 ? bySorting : a.TraversalIndex.CompareTo(b.TraversalIndex);
    }
}
