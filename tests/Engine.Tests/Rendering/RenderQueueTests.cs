/*
 * Checks how RenderQueue sorts a scene's renderers and canvases into camera passes, passes over
 * the overlays, and overlays, and that this work and the UI layout stop allocating once warm. Each
 * test builds a fresh Stage, steps its scene once or more and then builds the queue or lays out
 * the UI. The objects in Stage are picked so that each one either belongs in one known place or
 * must be left out. A change to Stage therefore affects the expected lists of several tests.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class RenderQueueTests
{
    private const int PreviewLayer = 14;

    /// <summary>A main camera for the world, a preview camera for layer 14 and a board camera with its canvases.</summary>
    private sealed class Stage
    {
        public Stage()
        {
            Main = Scene.CreateObject("Main Camera").AddComponent<Camera>();
            Main.IsMain = true;
            // The two masks are complements: the main camera sees all layers but 14 and the
            // preview camera only that one, so no renderer can land in both passes.
            Main.CullingMask = ~(1 << PreviewLayer);
            Preview = Scene.CreateObject("Preview Camera").AddComponent<Camera>();
            Preview.Depth = 1f;
            Preview.Clear = CameraClear.DepthOnly;
            Preview.CullingMask = 1 << PreviewLayer;

            Crate = Scene.CreateObject("Crate").AddComponent<MeshRenderer>();
            Crate.Mesh = Mesh.Cube;
            // The next three renderers must not appear in any pass: one is on an inactive object,
            // one is disabled and one has no mesh.
            var hidden = Scene.CreateObject("Hidden Crate");
            hidden.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
            hidden.SetActive(false);
            var off = Scene.CreateObject("Switched Off").AddComponent<MeshRenderer>();
            off.Mesh = Mesh.Sphere;
            off.Enabled = false;
            Scene.CreateObject("No Mesh").AddComponent<MeshRenderer>();
            // The enemy is a child of the crate, and the expected list has the parent first.
            Enemy = Scene.CreateObject("Enemy Body", Crate.SceneObject).AddComponent<SkinnedMeshRenderer>();
            Enemy.Mesh = Mesh.Capsule;

            var lineObject = Scene.CreateObject("Main Line");
            // The layer decides where the line goes: it is drawn in the preview pass and missing
            // from the main one.
            lineObject.Layer = PreviewLayer;
            Line = lineObject.AddComponent<LineRenderer>();
            Line.PositionCount = 2;

            var background = Scene.CreateObject("Background").AddComponent<Canvas>();
            background.RenderMode = CanvasRenderMode.Camera;
            background.WorldCamera = Main;
            // The negative order puts this canvas behind the meshes of its camera.
            background.SortingOrder = -10;
            Gradient = Scene.CreateObject("BgGradient", background.SceneObject).AddComponent<UIGradient>();

            var overlay = Scene.CreateObject("Overlay").AddComponent<Canvas>();
            Label = Scene.CreateObject("Level Label", overlay.SceneObject).AddComponent<UIText>();
            // This canvas is nested in the background but has its own sorting order. It sets no
            // camera itself and is still expected in the main camera's pass, in front of the
            // meshes although its parent is behind them.
            Labels = Scene.CreateObject("Labels", background.SceneObject).AddComponent<Canvas>();
            Scene.CreateObject("Cell Label", Labels.SceneObject).AddComponent<UIText>();
        }

        public Scene Scene { get; } = new();
        public Camera Main { get; }
        public Camera Preview { get; }
        public MeshRenderer Crate { get; }
        public SkinnedMeshRenderer Enemy { get; }
        public LineRenderer Line { get; }
        public UIGradient Gradient { get; }
        public UIText Label { get; }
        public Canvas Labels { get; }
    }

    [Fact]
    public void Build_MixedScene_SortsContentIntoCameraPassesAndOverlays()
    {
        var stage = new Stage();
        stage.Scene.Step(1f / 60f);
        var queue = new RenderQueue();

        queue.Build(stage.Scene);

        Assert.Equal([stage.Main, stage.Preview], queue.CameraPasses.Select(p => p.Camera));
        var main = queue.CameraPasses[0];
        // The array fixes the order as well as the content, so a skipped renderer that slips in
        // makes the test fail.
        Assert.Equal(new Renderer[] { stage.Crate, stage.Enemy }, main.Meshes);
        Assert.Empty(main.Lines);
        Assert.Same(stage.Gradient, Assert.Single(main.CanvasesBehind).Graphics.Single());
        Assert.Equal("Cell Label", Assert.Single(main.CanvasesInFront).Graphics.Single().Name);
        Assert.Same(stage.Line, Assert.Single(queue.CameraPasses[1].Lines));
        Assert.Empty(queue.CameraPasses[1].Meshes);
        Assert.Same(stage.Label, Assert.Single(queue.Overlays).Graphics.Single());
    }

    [Fact]
    public void CameraOverOverlays_IsDrawnAndHitAfterTheOverlays_WhateverItsDepth()
    {
        var stage = new Stage();
        var panelCamera = stage.Scene.CreateObject("Panel Camera").AddComponent<Camera>();
        // By depth alone this camera would come before the main one. DrawsOverOverlays must
        // outweigh that and move it to a list of its own.
        panelCamera.Depth = -5f;
        panelCamera.DrawsOverOverlays = true;
        panelCamera.Clear = CameraClear.DepthOnly;
        var panel = stage.Scene.CreateObject("Panel").AddComponent<Canvas>();
        panel.RenderMode = CanvasRenderMode.Camera;
        panel.WorldCamera = panelCamera;
        var shade = stage.Scene.CreateObject("Shade", panel.SceneObject).AddComponent<RoundedBox>();
        shade.RectTransform.Stretch();
        // The button goes into the overlay canvas beside the label. Shade and button both stretch
        // over their canvas, so the tested point lies in both and only the drawing order decides.
        var button = stage.Scene.CreateObject("Button", stage.Label.Node.Parent!.SceneObject).AddComponent<RoundedBox>();
        button.RectTransform.Stretch();
        stage.Scene.Step(1f / 60f);
        var queue = new RenderQueue();

        queue.Build(stage.Scene);

        Assert.Equal([stage.Main, stage.Preview], queue.CameraPasses.Select(p => p.Camera));
        Assert.Same(panelCamera, Assert.Single(queue.PassesOverOverlays).Camera);
        Assert.Same(shade, Assert.Single(queue.PassesOverOverlays[0].CanvasesInFront).Graphics.Single());
        // Hit testing has to agree with drawing: what is drawn last is hit first, so the shade
        // wins over the overlay's button.
        Assert.Same(shade, stage.Scene.GetSystem<UISystem>().RaycastTopmost(new Vector2(270f, 480f)));
    }

    [Fact]
    public void Build_EveryFrame_AllocatesNothingOnceWarm()
    {
        var stage = new Stage();
        stage.Scene.Step(1f / 60f);
        var queue = new RenderQueue();
        // These builds let the queue's lists grow to their working size before counting starts.
        queue.Build(stage.Scene);
        queue.Build(stage.Scene);

        var allocated = ThreadAllocations.During(() =>
        {
            // A hundred rounds also reveal an allocation that happens only now and then.
            for (var i = 0; i < 100; i++) queue.Build(stage.Scene);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void UILayout_EveryFrame_AllocatesNothingOnceWarm()
    {
        var stage = new Stage();
        for (var i = 0; i < 3; i++) stage.Scene.Step(1f / 60f);
        var ui = stage.Scene.GetSystem<UISystem>();
        // The list is made and filled once outside the measured block, so its own growth is not
        // counted.
        var hits = new List<Graphic>();
        ui.RaycastAll(new Vector2(10f, 10f), hits);
        // The hit test gave graphics their rectangles, which the next layout takes in once.
        ui.LayOut();

        var allocated = ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                ui.LayOut();
                ui.RaycastAll(new Vector2(10f, 10f), hits);
            }
        });

        Assert.Equal(0, allocated);
    }
}
