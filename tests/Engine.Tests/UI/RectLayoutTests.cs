/*
 * Checks the UI layout: the canvas size under its scaler, the rectangles of anchored, stretched
 * and scaled elements, the positions of their nodes, and the placing of elements over points in
 * the world. Tests build elements on a UITestScene, run a frame so that the layout is worked out,
 * and compare canvas units, screen pixels and node positions. Where a test changes the tree or a
 * rectangle afterwards, it runs another frame before checking. Canvas units times the scale factor
 * give screen pixels, a relation that many of the expected numbers rest on.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The factors follow from a reference of 1080 by 1920: match 0 compares widths and match 1
    /// heights. For 1080 by 1440 matched on height, 1440 / 1920 = 0.75, and the canvas becomes 1080
    /// / 0.75 = 1440 wide and 1920 high.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Scales => new()
    {
        // screen, match, expected scale factor, canvas width, canvas height
        { 540, 960, 0f, 0.5f, 1080f, 1920f },
        { 1080, 1440, 0f, 1f, 1080f, 1440f },
        { 1080, 1440, 1f, 0.75f, 1440f, 1920f },
        { 1125, 2436, 1f, 2436f / 1920f, 1125f * 1920f / 2436f, 1920f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void RootCanvas_Scaler_SizesCanvasToScreenOverScaleFactor(int width, int height, float match, float factor, float canvasWidth, float canvasHeight)
    {
        var ui = new UITestScene(width, height, match);
        ui.Frame();

        var rect = ui.Canvas.RectTransform;
        Assert.Equal(factor, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, rect.Size.X, 2);
        Assert.Equal(canvasHeight, rect.Size.Y, 2);
        Assert.Equal(rect.Size, rect.SizeDelta);
    }

    /// <summary>
    /// X and Y are the lower-left corner in canvas units. For the corner child, the bar's left edge
    /// is at 20 + 20 = 40, half the 40 it is narrowed by plus its shift of 20, and the child is 30
    /// further in. Its top is 10 + 20 below the canvas top and it is 60 high, so y = 1440 - 90 =
    /// 1350.
    /// </summary>
    public static TheoryData<float, string, float, float, float, float> Layouts => new()
    {
        // match, layout, expected canvas rect (x, y, width, height); screen 1080 × 1440
        { 0f, "centred", 1080f / 2 + 100 - 100, 1440f / 2 + 50 - 50, 200f, 100f },
        { 1f, "centred", 1440f / 2 + 100 - 100, 1920f / 2 + 50 - 50, 200f, 100f },
        { 0f, "stretched", 20f, 20f, 1080f - 40, 1440f - 40 },
        { 1f, "stretched", 20f, 20f, 1440f - 40, 1920f - 40 },
        { 0f, "top bar", 0f, 1440f - 210, 1080f, 200f },
        { 1f, "top bar", 0f, 1920f - 210, 1440f, 200f },
        { 0f, "corner child", 20f + 20 + 30, 1440f - 10 - 20 - 60, 60f, 60f },
        { 0f, "scaled child", 1080f / 2 - 100, 1440f / 2 - 50, 200f, 100f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CanvasRect_AnchoredAndStretchedRects_FollowTheScaledCanvas(float match, string layout, float x, float y, float width, float height)
    {
        var ui = new UITestScene(1080, 1440, match);
        var rect = Build(ui, layout);
        ui.Frame();

        var canvasRect = rect.GetCanvasRect();
        var screenRect = rect.GetScreenRect();

        Assert.Equal(x, canvasRect.X, 2);
        Assert.Equal(y, canvasRect.Y, 2);
        Assert.Equal(width, canvasRect.Width, 2);
        Assert.Equal(height, canvasRect.Height, 2);
        Assert.Equal(canvasRect.X * ui.Canvas.ScaleFactor, screenRect.X, 2);
        Assert.Equal(canvasRect.Height * ui.Canvas.ScaleFactor, screenRect.Height, 2);
    }

    /// <summary>
    /// Makes the rectangle a row names, without running a frame; the caller does that once
    /// everything is set. The default branch serves "scaled child" and would also take a misspelt
    /// name.
    /// </summary>
    private static RectTransform Build(UITestScene ui, string layout)
    {
        switch (layout)
        {
            case "centred":
                return ui.Add<UIImage>("Box", null, new Vector2(100f, 50f), new Vector2(200f, 100f)).RectTransform;
            case "stretched":
            {
                var rect = ui.Add<UIImage>("Panel", null, Vector2.Zero, Vector2.Zero).RectTransform;
                // With anchors at opposite corners the size is the parent's plus SizeDelta, so -40
                // with a centred pivot leaves a margin of 20 on every side.
                rect.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40f, -40f));
                return rect;
            }
            case "top bar":
                return TopBar(ui);
            case "corner child":
            {
                // Upper-left corner of the bar, pivot at its own upper-left, inset by (30, -20).
                var bar = TopBar(ui);
                var child = ui.Add<UIImage>("Icon", bar.SceneObject, Vector2.Zero, Vector2.Zero).RectTransform;
                // The bar is shifted here and narrowed after the child has been placed, so the
                // child's rectangle must come from the bar as it stands when the layout is read.
                bar.AnchoredPosition = new Vector2(20f, -10f);
                child.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(60f, 60f));
                bar.SizeDelta = new Vector2(-40f, 200f);
                return child;
            }
            default:
            {
                var box = ui.Add<UIImage>("Box", null, Vector2.Zero, new Vector2(100f, 50f)).RectTransform;
                // Scaling works about the centred pivot, so the 100 by 50 box covers 200 by 100
                // around the same middle.
                box.Node.LocalScale = new Vector3(2f, 2f, 1f);
                return box;
            }
        }
    }

    /// <summary>
    /// A bar across the full width, hung by its top edge 10 below the canvas top and 200 high. Its
    /// lower edge is therefore at the canvas height minus 210.
    /// </summary>
    private static RectTransform TopBar(UITestScene ui)
    {
        var rect = ui.Add<UIImage>("Bar", null, Vector2.Zero, Vector2.Zero).RectTransform;
        rect.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(0f, 200f));
        return rect;
    }

    [Fact]
    public void OverlayNodes_AfterLayout_SitAtScreenPixelsAndAdoptDirectMoves()
    {
        var ui = new UITestScene(540, 960);
        var box = ui.Add<UIImage>("Box", null, new Vector2(100f, 0f), new Vector2(50f, 50f));
        ui.Frame();

        // At 540 by 960 the scale factor is 0.5, so an offset of 100 canvas units is 50 pixels
        // from the middle of the screen.
        Assert.Equal(new Vector3(270f + 50f, 480f, 0f), box.Node.Position);

        // Moving the node directly must feed back into the rectangle at the next layout, not be
        // overwritten by it. Pixels turn into canvas units by doubling: (100 - 270) * 2 = -340 and
        // (200 - 480) * 2 = -560.
        box.Node.Position = new Vector3(100f, 200f, 0f);
        ui.Frame();

        Assert.Equal(new Vector2((100f - 270f) * 2f, (200f - 480f) * 2f), box.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 200f), box.ScreenRect.Center);
    }

    [Fact]
    public void ElementNodes_AfterTheTreeChanges_FollowTheirNewParents()
    {
        var ui = new UITestScene(540, 960);
        var small = ui.Add<UIImage>("Small", null, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var large = ui.Add<UIImage>("Large", null, new Vector2(200f, 0f), new Vector2(300f, 300f));
        var corner = ui.Add<UIImage>("Corner", small.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        // Anchored to the parent's upper-right corner, the node sits half the parent's size from
        // its middle: 50 under Small, and 150 once it is under Large.
        corner.RectTransform.AnchorMin = corner.RectTransform.AnchorMax = Vector2.One;
        ui.Frame();
        Assert.Equal(new Vector2(50f, 50f), corner.Node.LocalPosition.XY());

        // Has to come before Small is destroyed, so that the corner is no longer part of the tree
        // that goes. The world pose is not kept because the anchors are to decide the new place.
        corner.Node.SetParent(large.Node, keepWorldPose: false);
        var late = ui.Add<UIImage>("Late", large.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        late.RectTransform.AnchorMin = late.RectTransform.AnchorMax = Vector2.Zero;
        small.SceneObject.Destroy();
        ui.Frame();

        Assert.Equal(new Vector2(150f, 150f), corner.Node.LocalPosition.XY());
        Assert.Equal(new Vector2(-150f, -150f), late.Node.LocalPosition.XY());
        Assert.Equal(corner.ScreenRect.Center, new Vector2(corner.Node.Position.X, corner.Node.Position.Y));
    }

    /// <summary>
    /// A panel of 200 puts its corner 100 from the middle. With the pivot at the upper right, the
    /// panel's node sits on that corner, so the child's offset is 0. Moving the panel's node
    /// carries the child along and leaves its local offset at 50.
    /// </summary>
    [Theory]
    [InlineData("size", 100f, 100f)]
    [InlineData("pivot", 0f, 0f)]
    [InlineData("node", 50f, 50f)]
    public void ChildNode_AfterItsParentChanges_IsPlacedAgainstTheNewParent(string change, float x, float y)
    {
        var ui = new UITestScene(540, 960);
        var panel = ui.Add<UIImage>("Panel", null, Vector2.Zero, new Vector2(100f, 100f));
        var corner = ui.Add<UIImage>("Corner", panel.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        corner.RectTransform.AnchorMin = corner.RectTransform.AnchorMax = Vector2.One;
        ui.Frame();

        switch (change)
        {
            case "size": panel.RectTransform.SizeDelta = new Vector2(200f, 200f); break;
            case "pivot": panel.RectTransform.Pivot = Vector2.One; break;
            default: panel.Node.LocalPosition += new Vector3(30f, 0f, 0f); break;
        }
        ui.Frame();

        Assert.Equal(new Vector2(x, y), corner.Node.LocalPosition.XY());
        Assert.Equal(corner.ScreenRect.Center, new Vector2(corner.Node.Position.X, corner.Node.Position.Y));
    }

    [Fact]
    public void CameraCanvasNodes_AfterLayout_ProjectOntoTheirScreenRectangles()
    {
        var ui = new UITestScene(1080, 1920);
        var camera = ui.Scene.CreateObject("Board Camera").AddComponent<Camera>();
        // A camera both moved and turned, so the projection check would fail if the canvas plane
        // did not follow its pose.
        camera.Node.SetPositionAndRotation(new Vector3(3f, 1f, -10f), Rotations.Euler(20f, 10f, 0f));
        ui.Canvas.RenderMode = CanvasRenderMode.Camera;
        ui.Canvas.WorldCamera = camera;
        ui.Canvas.PlaneDistance = 12f;
        var cell = ui.Add<UIImage>("Cell", null, new Vector2(-300f, 400f), new Vector2(160f, 160f));
        // A plain object without a rectangle: it keeps its own local position, in canvas units. 80
        // is half the cell's width of 160, so it must project onto the cell's right edge.
        var item = ui.Scene.CreateObject("Item", cell.SceneObject);
        item.Node.LocalPosition = new Vector3(80f, 0f, 0f);
        ui.Frame();

        var onScreen = camera.WorldToScreenPoint(cell.Node.Position);
        var itemOnScreen = camera.WorldToScreenPoint(item.Node.Position);

        Assert.Equal(cell.ScreenRect.Center.X, onScreen.X, 1);
        Assert.Equal(cell.ScreenRect.Center.Y, onScreen.Y, 1);
        // The depth seen from the camera equals the plane distance set above.
        Assert.Equal(12f, onScreen.Z, 3);
        Assert.Equal(cell.ScreenRect.XMax, itemOnScreen.X, 1);
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(540, 960, 0f)]
    [InlineData(1536, 2048, 0.84f)]
    public void FloatingTextPlacement_ScreenCorners_GiveTheCanvasCornerValues(int width, int height, float match)
    {
        var ui = new UITestScene(width, height, match);
        var camera = ui.Scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Node.Position = new Vector3(0f, 5f, -20f);
        var panel = ui.Add<UIImage>("Flavor Panel", null, Vector2.Zero, Vector2.Zero).RectTransform;
        // Margins of 50 at the sides and 150 at top and bottom make the panel's SizeDelta differ
        // from its size, unlike the root canvas, where the two are equal.
        panel.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-100f, -300f));
        ui.Frame();
        var canvasRect = ui.Canvas.RectTransform;
        var w = canvasRect.Size.X;
        var h = canvasRect.Size.Y;
        // Points 15 units in front of the camera that project onto opposite corners of the screen.
        var lowerLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 15f));
        var upperRight = camera.ScreenToWorldPoint(new Vector3(width, height, 15f));

        var rootLow = CanvasPlacement.AnchoredPositionOverWorldPoint(lowerLeft, camera, canvasRect);
        var rootHigh = CanvasPlacement.AnchoredPositionOverWorldPoint(upperRight, camera, canvasRect);
        var panelLow = CanvasPlacement.AnchoredPositionOverWorldPoint(lowerLeft, camera, panel);
        var panelHigh = CanvasPlacement.AnchoredPositionOverWorldPoint(upperRight, camera, panel);

        AssertNear(new Vector2(-w / 2f, -h / 2f), rootLow);
        AssertNear(new Vector2(w / 2f, h / 2f), rootHigh);
        // The expected values fit the point's share of the screen times the rectangle's size,
        // minus half its SizeDelta. For the panel that is 0 + 50 and (w - 100) + 50 on X; for the
        // root canvas it is minus and plus half its size.
        AssertNear(new Vector2(50f, 150f), panelLow);
        AssertNear(new Vector2(w - 100f + 50f, h - 300f + 150f), panelHigh);
    }

    [Fact]
    public void FloatingTextPlacement_OnRootCanvas_PutsTheTextOverTheWorldPoint()
    {
        var ui = new UITestScene(720, 1280);
        var camera = ui.Scene.CreateObject("Main Camera").AddComponent<Camera>();
        var text = ui.Add<UIText>("Headshot", null, Vector2.Zero, new Vector2(300f, 80f));
        var world = new Vector3(1.5f, 2f, 4f);
        ui.Frame();

        text.RectTransform.AnchoredPosition = CanvasPlacement.AnchoredPositionOverWorldPoint(world, camera, ui.Canvas.RectTransform);
        // The rectangle on screen has to be laid out again after the new anchored position before
        // its centre can be compared with the projected point.
        ui.Frame();

        var expected = camera.WorldToScreenPoint(world);
        Assert.Equal(expected.X, text.ScreenRect.Center.X, 1);
        Assert.Equal(expected.Y, text.ScreenRect.Center.Y, 1);
    }

    /// <summary>
    /// One decimal is enough here, as the values have gone from screen to world and back through
    /// floating-point projections.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }
}
