using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The tutorial's overlay: the lesson panel (two breathing frames, the finger that slides from the first
/// to the second, and a caption) and the aiming hint (a finger drawing a figure of eight below its
/// caption). Its canvas is drawn by the board's camera in front of the board's items, so it covers the
/// stage and the board but stays under the new-item panel's camera and the screen's panels.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>In front of the board camera's items and of the board canvas (-1).</summary>
    public const int SortingOrder = 1;

    /// <summary>World units from the board camera to the overlay: nearer than anything that camera draws.</summary>
    public const float PlaneDistance = 1f;

    public const string FirstLevelText = "DRAG THE WEAPON\nONTO THE HERO";
    public const string SecondLevelText = "DRAG ITEMS TOGETHER\nTO MERGE THEM";
    public const string AimText = "HOLD AND DRAG TO AIM";
    public const string FireText = "LET GO TO FIRE!";

    /// <summary>Canvas units from the bottom of the screen to the middle of the raised briefcase's open lid.</summary>
    private const float LidHeight = 730f;

    /// <summary>Canvas units from the bottom of the screen to the middle of the aiming gesture: above the sunk briefcase.</summary>
    private const float TrackHeight = 510f;

    private static readonly Sprite FingerSprite = new("Finger", "Sprites/Finger.png");

    /// <summary>The picture's size in canvas units, and the fingertip within it (its pivot).</summary>
    private static readonly Vector2 FingerSize = new(150f, 188f);
    private static readonly Vector2 Fingertip = new(0.39f, 0.925f);

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Bubble = new(0.1f, 0.11f, 0.16f, 0.82f);

    /// <summary>Builds the overlay and hands its parts to <paramref name="tutorial"/>; returns the overlay's canvas.</summary>
    public static Canvas Build(Scene scene, TutorialController tutorial, GameDirector director, Camera boardCamera)
    {
        var canvas = scene.CreateObject("Tutorial Canvas").AddComponent(new Canvas
        {
            RenderMode = CanvasRenderMode.Camera,
            WorldCamera = boardCamera,
            PlaneDistance = PlaneDistance,
            SortingOrder = SortingOrder,
        });
        canvas.SceneObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();

        var panel = Ui.Fill(canvas.SceneObject, "Tutorial Panel").SceneObject;
        tutorial.TutorialPanel = panel;
        // Our hero is 1.8 units tall: its highlight frames the whole body, as the drop zone does.
        tutorial.HeroOffset = 0.9f;
        tutorial.HeroMaskSize = new Vector2(200f, 260f);
        // A cell's highlight is centred on its tile and frames all of it, the level label included.
        tutorial.CellOffset = 0f;
        tutorial.CellMaskSize = CellViewTemplates.TileSize + new Vector2(24f);
        // The caption sits on the open lid, the one calm place between the stage and the cells.
        var bubble = Ui.Box(panel, "Hint", Bottom, new Vector2(0f, LidHeight), new Vector2(720f, 180f), Bubble, 48f);
        bubble.RaycastTarget = false;
        var caption = Label(bubble.SceneObject, "Label", "", Vector2.Zero, new Vector2(700f, 170f));
        tutorial.MaskFrom = BuildMask(scene, panel, "Mask From", canvas.RectTransform);
        tutorial.MaskTo = BuildMask(scene, panel, "Mask To", canvas.RectTransform);
        tutorial.FingerController = BuildFinger(panel);
        panel.AddComponent(new TutorialHint { Text = caption, Director = director, FirstLevelText = FirstLevelText, SecondLevelText = SecondLevelText });
        panel.SetActive(false);

        tutorial.FingerInfinity = BuildAimingHint(canvas.SceneObject);
        return canvas;
    }

    // A frame that breathes; the controller sets its place and size.
    private static MaskController BuildMask(Scene scene, SceneObject panel, string name, RectTransform canvasRect)
    {
        var mask = Ui.Rect(panel, name, Centre, Vector2.Zero, new Vector2(160f)).SceneObject;
        // Edges only: a fill would lie over the hero and the cell and wash them out.
        Edge(mask, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(12f, 12f));
        Edge(mask, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(12f, 12f));
        Edge(mask, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(12f, 12f));
        Edge(mask, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(12f, 12f));
        scene.Tweens.Scale(mask.Node, 1.08f, 0.6f).SetEase(Easing.InOutSine).SetLoops(-1, LoopMode.Yoyo).UseRealTime();
        return mask.AddComponent(new MaskController { mCanvas = canvasRect });
    }

    private static void Edge(SceneObject mask, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 thickness)
    {
        var edge = mask.CreateChild(name).AddComponent(new RectTransform());
        edge.Set(anchorMin, anchorMax, Centre, Vector2.Zero, thickness);
        var box = edge.SceneObject.AddComponent(new RoundedBox { CornerRadius = 6f });
        box.Color = UiTheme.Gold;
        box.RaycastTarget = false;
    }

    private static FingerController BuildFinger(SceneObject panel)
    {
        var (rect, image) = Finger(panel, "Finger");
        // Opaque for most of the slide, fading out as it arrives.
        var fade = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.55f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        return rect.SceneObject.AddComponent(new FingerController { AlphaCurve = fade, Image = image, Rect = rect });
    }

    private static SceneObject BuildAimingHint(SceneObject canvas)
    {
        var hint = Ui.Fill(canvas, "Finger Infinity").SceneObject;
        var track = Ui.Rect(hint, "Track", Bottom, new Vector2(0f, TrackHeight), new Vector2(10f)).SceneObject;
        const int dots = 24;
        var extent = new Vector2(170f, 70f);
        for (var i = 0; i < dots; i++)
        {
            var at = FigureEightMotion.PointAt(i * 2f * MathF.PI / dots, extent);
            var dot = Ui.Box(track, "Dot", Centre, at, new Vector2(14f), new Color(1f, 1f, 1f, 0.55f), 7f);
            dot.RaycastTarget = false;
        }
        var (finger, _) = Finger(hint, "Finger");
        finger.Set(Bottom, Bottom, Fingertip, new Vector2(0f, TrackHeight), FingerSize);
        finger.SceneObject.AddComponent(new FigureEightMotion { Extent = extent });
        var bubble = Ui.Box(hint, "Caption", Bottom, new Vector2(0f, TrackHeight + 205f), new Vector2(900f, 190f), Bubble, 48f);
        bubble.RaycastTarget = false;
        Label(bubble.SceneObject, "Aim", AimText, new Vector2(0f, 40f), new Vector2(880f, 80f));
        Label(bubble.SceneObject, "Fire", FireText, new Vector2(0f, -42f), new Vector2(880f, 80f));
        hint.SetActive(false);
        return hint;
    }

    private static (RectTransform Rect, UIImage Image) Finger(SceneObject parent, string name)
    {
        var rect = parent.CreateChild(name).AddComponent(new RectTransform());
        rect.Set(Centre, Centre, Fingertip, Vector2.Zero, FingerSize);
        var image = rect.SceneObject.AddComponent(new UIImage { Sprite = FingerSprite, PreserveAspect = true });
        image.RaycastTarget = false;
        return (rect, image);
    }

    private static UIText Label(SceneObject bubble, string name, string text, Vector2 position, Vector2 size)
    {
        var label = Ui.Text(bubble, name, text, Centre, position, size, 58f, Color.White);
        label.OutlineWidth = 4f;
        label.OutlineColor = UiTheme.Ink;
        return label;
    }
}
