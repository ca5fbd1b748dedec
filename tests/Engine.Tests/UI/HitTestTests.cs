/*
 * Checks which UI elements lie under a screen point, in what order, and whether a button there can
 * be clicked. The first tests build overlapping elements, run a frame to lay them out and raycast
 * at the middle of the screen through NamesUnder. The button tests drive the scene's scripted
 * pointer instead and count clicks, with a frame after pointer changes so that the UI can take
 * them in. The last one asks the UI system directly whether a click would reach a button.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 screen the tests use, where an element added with a zero position
    /// is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Keeps the order in which the raycast filled the list, so comparing the names also checks the
    /// stacking, topmost first.
    /// </summary>
    private static List<string> NamesUnder(Scene scene, Vector2 point)
    {
        var hits = new List<Graphic>();
        scene.RaycastUI(point, hits);
        return hits.Select(h => h.Name).ToList();
    }

    [Fact]
    public void RaycastAll_OverlappingElements_ReturnsEveryTargetTopmostFirst()
    {
        var ui = new UITestScene(1080, 1920);
        var cell = ui.Add<UIImage>("Cell", null, Vector2.Zero, new Vector2(200f, 200f));
        // A child lies above its parent and a later sibling above an earlier one with its
        // children, which puts Padlock first, then Label, then Cell.
        ui.Add<UIText>("Label", cell.SceneObject, Vector2.Zero, new Vector2(100f, 50f));
        ui.Add<UIImage>("Padlock", null, Vector2.Zero, new Vector2(80f, 80f));
        // Its 50 units centred 400 to the right cover 375 to 425 from the middle, so the point
        // misses it.
        ui.Add<UIImage>("Far Away", null, new Vector2(400f, 0f), new Vector2(50f, 50f));
        ui.Frame();

        Assert.Equal(["Padlock", "Label", "Cell"], NamesUnder(ui.Scene, Centre));
    }

    [Fact]
    public void RaycastAll_InactiveDisabledAndNonTargets_AreSkipped()
    {
        var ui = new UITestScene(1080, 1920);
        ui.Add<UIImage>("Back", null, Vector2.Zero, new Vector2(500f, 500f));
        var hiddenPanel = ui.Add<UIImage>("Hidden Panel", null, Vector2.Zero, new Vector2(400f, 400f));
        ui.Add<UIImage>("Hidden Child", hiddenPanel.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        // This and the elements below would cover the point, but each is ruled out in its own way:
        // not a raycast target, disabled, under a disabled canvas, or under an inactive parent.
        ui.Add<RoundedBox>("Decoration", null, Vector2.Zero, new Vector2(300f, 300f)).RaycastTarget = false;
        ui.Add<UIGradient>("Switched Off", null, Vector2.Zero, new Vector2(300f, 300f)).Enabled = false;
        var nested = ui.Scene.CreateObject("Disabled Canvas", ui.Canvas.SceneObject).AddComponent<Canvas>();
        nested.RectTransform.Stretch();
        ui.Add<UIImage>("Under Disabled Canvas", nested.SceneObject, Vector2.Zero, new Vector2(300f, 300f));
        nested.Enabled = false;
        ui.Frame();

        // Switched off after the layout frame with no frame following, so the raycast has to look
        // at the current active state. The child goes with its parent.
        hiddenPanel.SceneObject.SetActive(false);

        Assert.Equal(["Back"], NamesUnder(ui.Scene, Centre));
    }

    [Fact]
    public void RaycastAll_CanvasesInLayers_OverlayOverCameraCanvasAndHigherSortingOnTop()
    {
        var ui = new UITestScene(1080, 1920);
        ui.Add<UIImage>("Overlay Low", null, Vector2.Zero, new Vector2(300f, 300f));
        var popup = ui.Scene.CreateObject("Popup", ui.Canvas.SceneObject).AddComponent<Canvas>();
        popup.RectTransform.Stretch();
        // A higher sorting order lifts the nested canvas above the sibling added after it, which
        // tree order alone would put on top.
        popup.SortingOrder = 5;
        ui.Add<UIImage>("Overlay Popup", popup.SceneObject, Vector2.Zero, new Vector2(300f, 300f));
        ui.Add<UIImage>("Overlay Late Sibling", null, Vector2.Zero, new Vector2(300f, 300f));

        var camera = ui.Scene.CreateObject("Board Camera").AddComponent<Camera>();
        var board = ui.Scene.CreateObject("Board Canvas").AddComponent<Canvas>();
        board.RenderMode = CanvasRenderMode.Camera;
        board.WorldCamera = camera;
        var cell = ui.Scene.CreateObject("Board Cell", board.SceneObject).AddComponent<UIImage>();
        cell.RectTransform.SizeDelta = new Vector2(300f, 300f);
        ui.Frame();

        Assert.Equal(["Overlay Popup", "Overlay Late Sibling", "Overlay Low", "Board Cell"], NamesUnder(ui.Scene, Centre));

        // No frame runs before the next raycast, so the canvas must drop out as soon as its camera
        // is disabled.
        camera.Enabled = false;

        Assert.DoesNotContain("Board Cell", NamesUnder(ui.Scene, Centre));
    }

    [Fact]
    public void Button_PressAndReleaseOverIt_ClicksOnce()
    {
        var ui = new UITestScene(1080, 1920);
        var image = ui.Add<UIImage>("Next", null, Vector2.Zero, new Vector2(200f, 100f));
        var button = image.SceneObject.AddComponent<Button>();
        // The caption covers the button's centre and is itself hit, so the press has to pass from
        // it to the button on its parent.
        ui.Add<UIText>("Caption", image.SceneObject, Vector2.Zero, new Vector2(150f, 50f));
        var clicks = 0;
        button.OnClick += () => clicks++;
        // The cast relies on UITestScene having put a scripted pointer in as the scene's input.
        var pointer = (ScriptedPointer)ui.Scene.Input;
        ui.Frame();

        pointer.Press(Centre);
        ui.Frame();
        pointer.Release();
        ui.Frame();

        pointer.Press(Centre);
        ui.Frame();
        // The second press starts on the button but is let go near the screen's corner, so it must
        // not add a click.
        pointer.MoveTo(10f, 10f);
        pointer.Release();
        ui.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_CoveredByAnotherTarget_DoesNotClick()
    {
        var ui = new UITestScene(1080, 1920);
        var button = ui.Add<UIImage>("Restart", null, Vector2.Zero, new Vector2(200f, 100f)).SceneObject.AddComponent<Button>();
        // Added later as a sibling, the blocker lies over the button and, unlike a caption, is not
        // its child, so the press does not reach the button.
        ui.Add<UIImage>("Blocker", null, Vector2.Zero, new Vector2(400f, 400f));
        var clicks = 0;
        button.OnClick += () => clicks++;
        var pointer = (ScriptedPointer)ui.Scene.Input;
        ui.Frame();

        pointer.Press(Centre);
        pointer.Release();
        ui.Frame();

        Assert.Equal(0, clicks);
    }

    // Keys that stand for a button press it only where a click would reach it.
    [Theory]
    [InlineData("shown", true)]
    [InlineData("covered", false)]
    [InlineData("hidden", false)]
    [InlineData("not interactable", false)]
    public void IsClickable_AgreesWithAClickAtTheButtonsCentre(string state, bool clickable)
    {
        var ui = new UITestScene(1080, 1920);
        var image = ui.Add<UIImage>("Next", null, new Vector2(100f, -300f), new Vector2(200f, 100f));
        var button = image.SceneObject.AddComponent<Button>();
        // Just 20 units across on a 200 by 100 button, the blocker leaves most of it free but
        // covers the centre, the point that decides the answer. The "shown" state matches none of
        // these lines and leaves the button as built.
        if (state == "covered") ui.Add<UIImage>("Blocker", null, new Vector2(100f, -300f), new Vector2(20f, 20f));
        if (state == "hidden") image.SceneObject.SetActive(false);
        if (state == "not interactable") button.Interactable = false;
        ui.Frame();

        Assert.Equal(clickable, ui.Scene.GetSystem<UISystem>().IsClickable(button));
    }
}
