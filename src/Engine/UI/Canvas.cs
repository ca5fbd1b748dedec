using System.Numerics;
using Engine.Cameras;

namespace Engine.UI;

/// <summary>
/// The root of a UI layout, or (below another canvas) a group of its elements drawn in its own
/// <see cref="SortingOrder"/>. A root canvas covers the screen: its rectangle is the screen size in
/// canvas units (screen pixels divided by <see cref="ScaleFactor"/>), anchored at one point, so its
/// size delta equals its size. Canvas units map to screen pixels by <see cref="ScaleFactor"/> with the
/// origin at the lower-left corner, whether the canvas is an overlay or drawn by a camera.
/// Elements draw in hierarchy order, later ones on top.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? _rect;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    /// <summary>The camera that draws this canvas in <see cref="CanvasRenderMode.Camera"/> mode; without one the canvas is an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>World units in front of <see cref="WorldCamera"/> where the canvas plane lies.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>
    /// Draw order among canvases of the same camera (or among overlays): higher draws later, on top.
    /// A camera-drawn canvas below 0 is drawn behind that camera's 3D objects, from 0 up in front of them.
    /// </summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, from the root's <see cref="CanvasScaler"/> (1 without one).</summary>
    public float ScaleFactor => IsRoot ? RootScaleFactor : RootCanvas.ScaleFactor;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent(new RectTransform());

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => Node.Parent?.SceneObject.GetComponentInAncestors<Canvas>() == null;

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Node.Parent; node != null; node = node.Parent)
                if (node.SceneObject.GetComponent<Canvas>() is { } above) root = above;
            return root;
        }
    }

    /// <summary>The camera that draws the root canvas, or null for an overlay.</summary>
    public Camera? DrawingCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.Camera ? root.WorldCamera : null;
        }
    }

    /// <summary>Drawn and hit-tested now: enabled and active, and its camera (if any) too.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var root = RootCanvas;
            if (!root.IsActiveAndEnabled) return false;
            var camera = root.DrawingCamera;
            return camera == null || camera.IsActiveAndEnabled;
        }
    }

    /// <summary>The size of the screen the canvas covers, in pixels.</summary>
    public Vector2 PixelSize => new(Math.Max(1, Scene.Screen.Width), Math.Max(1, Scene.Screen.Height));

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    private float RootScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            var factor = scaler == null ? 1f : scaler.ScaleFactorFor(PixelSize);
            return factor > 1e-6f && float.IsFinite(factor) ? factor : 1f;
        }
    }

    /// <summary>Sizes a root canvas to the screen and places its node so that its elements' nodes land where they are drawn.</summary>
    internal void LayOutRoot()
    {
        if (!IsRoot) return;
        var factor = ScaleFactor;
        var size = PixelSize / factor;
        RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size / 2f, size);

        var camera = DrawingCamera;
        if (camera != null)
        {
            var centre = camera.Node.Position + camera.Node.Forward * PlaneDistance;
            PlaceRootNode(centre, camera.Node.Rotation, camera.WorldUnitsPerPixel(PlaneDistance) * factor);
        }
        else
        {
            PlaceRootNode(new Vector3(PixelSize / 2f, 0f), Quaternion.Identity, factor);
        }
    }

    protected internal override void OnEnabled()
    {
        Scene.GetSystem<UISystem>().Add(this);
        LayOutRoot();
    }

    protected internal override void OnDisabled() => Scene.GetSystem<UISystem>().Remove(this);

    private void PlaceRootNode(Vector3 position, Quaternion rotation, float unitsToWorld)
    {
        var node = Node;
        if (node.Position != position) node.Position = position;
        if (node.Rotation != rotation) node.Rotation = rotation;
        var parentScale = node.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(unitsToWorld) / parentScale;
        if (node.LocalScale != scale) node.LocalScale = scale;
    }
}
