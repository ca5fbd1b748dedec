/*
 * Tests the pieces of the tutorial one at a time, without a game around them: the mask, the
 * sliding finger, the wood highlight, the drop blocker and the level's links to its tutorial.
 * Overlay builds the scene that most of the tests share and steps it in frames of 1/60 s, so frame
 * counts stand for times. Positions are compared in two units: screen pixels on a 540 × 960
 * screen, and canvas units, of which there are two to a pixel.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.UI;

namespace Game.Tests.Tutorial;

public class TutorialPartsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A 540 × 960 screen, a camera at the origin looking along +Z, and an overlay canvas laid out for 1080 × 1920.</summary>
    private sealed class Overlay
    {
        public Overlay()
        {
            Camera = Scene.CreateObject("Main Camera").AddComponent(new Camera { IsMain = true });
            Canvas = Scene.CreateObject("Canvas").AddComponent(new Canvas());
            Canvas.SceneObject.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080f, 1920f) });
            Canvas.RectTransform.Stretch();
            Panel = Ui.Fill(Canvas.SceneObject, "Panel").SceneObject;
        }

        public Scene Scene { get; } = new();
        public Camera Camera { get; }
        public Canvas Canvas { get; }
        public SceneObject Panel { get; }

        /// <summary>
        /// The mask is anchored at the panel's centre, so its AnchoredPosition is measured from
        /// there.
        /// </summary>
        public MaskController Mask(string name) =>
            Ui.Rect(Panel, name, new Vector2(0.5f), Vector2.Zero, new Vector2(100f)).SceneObject.AddComponent(new MaskController { mCanvas = Canvas.RectTransform });

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Scene.Step(Frame);
        }
    }

    [Fact]
    public void MaskInit_PlacesItOverThePointsScreenPosition_InCanvasUnitsFromTheCentre_AndLeavesItThere()
    {
        var ui = new Overlay();
        var mask = ui.Mask("Mask");
        var target = ui.Scene.CreateObject("Target");
        ui.Frames(1);
        // Three quarters across and up a 540 × 960 screen, 10 units out; the offset lifts it there.
        var offset = new Vector3(0f, 0.5f, 0f);
        // The target is placed below the wanted point by the offset, so the mask lands on pixel
        // (405, 720) only if Init adds the offset before projecting.
        target.Node.Position = ui.Camera.ScreenToWorldPoint(new Vector3(405f, 720f, 10f)) - offset;

        mask.Init(target.Node, offset, new Vector2(160f, 250f));

        var rect = mask.GetComponent<RectTransform>()!;
        // (sx × W / Pw − Dx / 2, sy × H / Ph − Dy / 2) with a 1080 × 1920 canvas on 540 × 960 pixels.
        Assert.Equal(405f * 1080f / 540f - 540f, rect.AnchoredPosition.X, 2);
        // With two canvas units to a pixel, Y is 720 × 2 − 960 = 480, and X above is 405 × 2 − 540
        // = 270.
        Assert.Equal(720f * 1920f / 960f - 960f, rect.AnchoredPosition.Y, 2);
        Assert.Equal(new Vector2(160f, 250f), rect.SizeDelta);
        Assert.Same(target.Node, mask.PositionTransform);
        Assert.Equal(offset, mask.Offset);

        var placed = rect.AnchoredPosition;
        // Moving both the target and the camera would shift the projected point, so an unchanged
        // position shows that the mask is placed once by Init and does not follow.
        target.Node.Position += new Vector3(2f, 1f, 0f);
        ui.Camera.Node.Position = new Vector3(-1f, 0f, 0f);
        ui.Frames(3);
        Assert.Equal(placed, rect.AnchoredPosition);
        Assert.True(Vector2.Distance(rect.GetScreenRect().Center, new Vector2(405f, 720f)) < 0.01f);
    }

    /// <summary>
    /// Builds a finger and three rectangles to slide between. A to B is 600 across and 800 up, 1000
    /// units in all; C to A is about 361 units.
    /// </summary>
    private static (Overlay Ui, FingerController Finger, RectTransform A, RectTransform B, RectTransform C) Finger()
    {
        var ui = new Overlay();
        var a = ui.Mask("A").GetComponent<RectTransform>()!;
        var b = ui.Mask("B").GetComponent<RectTransform>()!;
        var c = ui.Mask("C").GetComponent<RectTransform>()!;
        a.AnchoredPosition = new Vector2(-300f, -600f);
        b.AnchoredPosition = new Vector2(300f, 200f);
        c.AnchoredPosition = new Vector2(0f, -800f);
        var rect = Ui.Rect(ui.Panel, "Finger", new Vector2(0.5f), Vector2.Zero, new Vector2(150f));
        var image = rect.SceneObject.AddComponent(new UIImage());
        // The curve rises from 0 to 1 while the tests see the alpha fall, so its value is how far
        // the fade has gone and not the alpha itself.
        var fade = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var finger = rect.SceneObject.AddComponent(new FingerController { AlphaCurve = fade, Image = image, Rect = rect });
        ui.Frames(1);
        return (ui, finger, a, b, c);
    }

    [Fact]
    public void MoveFinger_SlidesAndFadesFromTheFirstRectangleToTheSecond_StartingOverEachTime()
    {
        var (ui, finger, a, b, _) = Finger();

        finger.MoveFinger(a, b, 1f);
        Assert.Equal(a.AnchoredPosition, finger.Rect!.AnchoredPosition);

        // One frame short of the one-second slide. At constant speed the finger would still be
        // about 17 units from B, so the 5-unit limit also needs a slide that slows down towards
        // its end.
        ui.Frames(59);
        Assert.True(Vector2.Distance(finger.Rect.AnchoredPosition, b.AnchoredPosition) < 5f);
        Assert.InRange(finger.Image!.Alpha, 0f, 0.05f);
        // Frame 62 lies two frames into the next round: the finger is back near A and almost
        // opaque again.
        ui.Frames(3);
        Assert.True(Vector2.Distance(finger.Rect.AnchoredPosition, a.AnchoredPosition) < Vector2.Distance(finger.Rect.AnchoredPosition, b.AnchoredPosition) / 3f);
        Assert.InRange(finger.Image.Alpha, 0.85f, 1f);
    }

    [Fact]
    public void MoveFingerAgain_MidSlide_StartsAtTheNewStartWithTheNewTime_FadingFromTheAlphaItHasNow()
    {
        var (ui, finger, a, b, c) = Finger();
        finger.MoveFinger(a, b, 1f);
        // Half of the first slide, which leaves the alpha near 0.5. That value is the start the
        // second call has to fade from.
        ui.Frames(30);
        var now = finger.Image!.Alpha;
        Assert.InRange(now, 0.4f, 0.6f);

        // The call moves the finger to C at once, before any frame runs, but leaves the alpha as
        // it was.
        finger.MoveFinger(c, a, 2f);
        Assert.Equal(c.AnchoredPosition, finger.Rect!.AnchoredPosition);
        Assert.Equal(now, finger.Image.Alpha);

        // 60 frames are half of the new two seconds, so the alpha should be about half of its
        // value at the call. With the old duration the slide would already be over.
        ui.Frames(60);
        var halfway = finger.Rect.AnchoredPosition;
        Assert.True(Vector2.Distance(halfway, c.AnchoredPosition) > 100f && Vector2.Distance(halfway, a.AnchoredPosition) > 50f, $"{halfway}");
        Assert.InRange(finger.Image.Alpha, now * 0.4f, now * 0.6f);
        // 119 of the 120 frames of the new slide.
        ui.Frames(59);
        Assert.True(Vector2.Distance(finger.Rect.AnchoredPosition, a.AnchoredPosition) < 5f);
        // Each new slide of the loop starts again from that alpha, not from the first one the picture had.
        ui.Frames(3);
        // 122 frames in, the second round has faded by about 2/120. The upper bound rejects a loop
        // that jumps back to full alpha.
        Assert.InRange(finger.Image.Alpha, now * 0.9f, now);
    }

    [Fact]
    public void TutorialWood_StartsWithItsHighlightHidden_AndShowsAndHidesIt()
    {
        var scene = new Scene();
        var item = scene.CreateObject("Wood");
        var highlight = item.CreateChild("Highlight");
        var wood = item.AddComponent(new TutorialWood { woodHighlihgt = highlight });
        scene.Begin();
        // Starting the scene is enough to hide the highlight; nothing has called HideHighlight
        // yet.
        Assert.False(highlight.ActiveSelf);

        wood.ShowHighlight();
        Assert.True(highlight.ActiveSelf);
        wood.HideHighlight();
        Assert.False(highlight.ActiveSelf);
    }

    [Fact]
    public void DropBlocker_MovesOverTheBriefcasesScreenPosition_ThreeRealSecondsLater()
    {
        var ui = new Overlay();
        var briefcase = ui.Scene.CreateObject("Briefcase");
        briefcase.Node.Position = ui.Camera.ScreenToWorldPoint(new Vector3(270f, 200f, 10f));
        var blocker = Ui.Rect(ui.Panel, "Drop Blocker", new Vector2(0.5f), Vector2.Zero, new Vector2(400f)).SceneObject.AddComponent(new DropBlocker { briefcaseTransform = briefcase.Node });
        ui.Frames(1);
        var before = blocker.Node.Position;

        blocker.SetupDropBlocker();
        // 170 frames are 2.83 s, still short of the three seconds; the 12 further frames below
        // bring it to 3.03 s.
        ui.Frames(170);
        Assert.Equal(before, blocker.Node.Position);
        ui.Frames(12);

        // The blocker's node on the overlay canvas is positioned in screen pixels, so it compares
        // directly with the point (270, 200) the briefcase was placed under.
        Assert.Equal(270f, blocker.Node.Position.X, 2);
        Assert.Equal(200f, blocker.Node.Position.Y, 2);
    }

    [Fact]
    public void TutorialLevel_Init_KeepsTheTutorialAndItsMasks()
    {
        var ui = new Overlay();
        var tutorial = ui.Scene.CreateObject("Tutorial").AddComponent(new TutorialController { MaskFrom = ui.Mask("From"), MaskTo = ui.Mask("To") });
        var level = ui.Scene.CreateObject("Level").AddComponent(new TutorialLevel());

        level.Init(tutorial);

        // Init must hand on the very same objects, not equal ones, so the level and its tutorial
        // work on the same masks.
        Assert.Same(tutorial, level.TutorialController);
        Assert.Same(tutorial.MaskFrom, level.MaskFrom);
        Assert.Same(tutorial.MaskTo, level.MaskTo);
    }
}
