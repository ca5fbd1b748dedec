/*
 * Assembles the screen canvas and the separate new-item panel, then returns the parts that the
 * scene builder wires into the game. Button clicks are bound directly to the director's methods
 * here. The helpers also hand back their main buttons, because the keyboard shortcuts press the
 * same ones.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The screen overlay: gameplay, win and lose panels, the marker rows, the loading panel, the joystick and the new-item panel.</summary>
public static class OverlayBuilder
{
    public sealed record Overlay(
        Canvas Canvas,
        UIPanelsManager Panels,
        UIMarkersBlocksController Markers,
        UILoadingStagePanel Loading,
        Joystick Joystick,
        NewItemPanel NewItemPanel);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Overlay Build(Scene scene, GameDirector director)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortingOrder = 10 });
        canvas.SceneObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();

        var panels = Ui.Fill(canvas.SceneObject, "Panels").SceneObject.AddComponent(new UIPanelsManager());
        var (markers, restart) = BuildGameplayPanel(panels.SceneObject, director);
        var next = BuildEndPanel(panels.SceneObject, UIPanelType.Win, "LEVEL COMPLETE!", UiTheme.Green,
            ("NEXT", UiTheme.Green, director.LoadNextLevel));
        // The first button listed becomes the returned one, so the shortcut for this panel retries
        // the level, not the stage.
        var retry = BuildEndPanel(panels.SceneObject, UIPanelType.Lose, "LEVEL FAILED", UiTheme.Orange,
            ("RETRY LEVEL", UiTheme.Orange, director.RestartLevel),
            ("RETRY STAGE", UiTheme.Ink, director.RestartStage));

        // Built as its own scene object with its own camera and canvas, not as a child of this
        // canvas.
        var newItemPanel = NewItemPanelBuilder.Build(scene);
        // The panel's holder is already inactive here, so the search has to include inactive
        // objects to find the button.
        var close = newItemPanel.GetComponentInSubtree<Button>(includeInactive: true)!;
        canvas.SceneObject.AddComponent(new KeyboardShortcuts { Restart = restart, MainButtons = { close, next, retry }, Close = close });
        var joystick = BuildJoystick(canvas.SceneObject);
        var loading = LoadingPanelBuilder.Build(canvas.SceneObject);
        return new Overlay(canvas, panels, markers, loading, joystick, newItemPanel);
    }

    private static (UIMarkersBlocksController Markers, Button Restart) BuildGameplayPanel(SceneObject parent, GameDirector director)
    {
        var panelObject = Ui.Fill(parent, "Gameplay Panel").SceneObject;
        var visuals = Ui.Fill(panelObject, "Visuals").SceneObject;
        var level = Ui.Text(visuals, "Level Number", "LEVEL 1", Top, new Vector2(0f, -110f), new Vector2(700f, 110f), 84f, Color.White);
        level.OutlineWidth = 6f;
        level.OutlineColor = UiTheme.Ink;
        // The UIPanel sits on the parent of the visuals, so hiding the visuals does not deactivate
        // the component itself.
        panelObject.AddComponent(new UIPanel { Type = UIPanelType.Gameplay, Visuals = visuals, LevelNumber = level });
        // The icons go under the visuals and hide with them, while the sound component goes on the
        // shared panels object.
        SoundControlsBuilder.Build(visuals, parent);
        var restart = Ui.Button(visuals, "Restart Stage", "RESTART", new Vector2(1f, 1f), new Vector2(-150f, -110f), new Vector2(230f, 96f), UiTheme.Ink, director.RestartStage);

        // Both rows are built while this argument is evaluated, so they exist before the
        // controller is attached.
        var markers = visuals.AddComponent(new UIMarkersBlocksController
        {
            StagesMarkers = MarkerRowBuilder.BuildStageRow(visuals, new Vector2(0f, -215f)),
            BulletsMarkers = MarkerRowBuilder.BuildShotRow(visuals, new Vector2(0f, -300f)),
        });
        return (markers, restart);
    }

    /// <returns>The panel's first button, its main one.</returns>
    private static Button BuildEndPanel(SceneObject parent, UIPanelType type, string title, Color titleColor, params (string Label, Color Color, Action OnClick)[] buttons)
    {
        var panelObject = Ui.Fill(parent, $"{type} Panel").SceneObject;
        var visuals = Ui.Fill(panelObject, "Visuals").SceneObject;
        visuals.AddComponent(new RoundedBox { CornerRadius = 0f }).Color = UiTheme.Shade;
        // The card grows with the number of buttons: one gives a height of 570, two give 720.
        var card = Ui.Box(visuals, "Card", Centre, new Vector2(0f, 120f), new Vector2(860f, 420f + 150f * buttons.Length), Color.White, 48f);
        var heading = Ui.Text(card.SceneObject, "Title", title, Top, new Vector2(0f, -120f), new Vector2(800f, 130f), 88f, titleColor);
        heading.OutlineWidth = 5f;
        heading.OutlineColor = UiTheme.Ink;
        // Needs at least one button; an empty list would fail on this index.
        var main = Ui.Button(card.SceneObject, buttons[0].Label, buttons[0].Label, Top, new Vector2(0f, -330f), new Vector2(560f, 128f), buttons[0].Color, buttons[0].OnClick);
        // Starts at 1 because the main button is already placed; each further one sits 160 lower,
        // so the second is at -490.
        for (var i = 1; i < buttons.Length; i++)
            Ui.Button(card.SceneObject, buttons[i].Label, buttons[i].Label, Top, new Vector2(0f, -330f - 160f * i), new Vector2(560f, 128f), buttons[i].Color, buttons[i].OnClick);
        panelObject.AddComponent(new UIPanel { Type = type, Visuals = visuals });
        // End panels start hidden, unlike the gameplay panel, whose visuals stay active.
        visuals.SetActive(false);
        return main;
    }

    private static Joystick BuildJoystick(SceneObject canvas)
    {
        var holder = Ui.Rect(canvas, "Joystick Holder", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(360f, 360f)).SceneObject;
        // The corner radius is half the side, which turns the square into a disc; the handle does
        // the same with 75 of 150.
        var area = Ui.Box(holder, "Joystick", Centre, Vector2.Zero, new Vector2(360f, 360f), new Color(1f, 1f, 1f, 0.25f), 180f);
        var handle = Ui.Box(area.SceneObject, "Handle", Centre, Vector2.Zero, new Vector2(150f, 150f), new Color(1f, 1f, 1f, 0.8f), 75f);
        // The handle lies over the area that carries the Joystick, so it lets the pointer through.
        // Its radius of 75 plus the travel of 105 equals the area's 180, so at full travel its
        // edge just meets the rim.
        handle.RaycastTarget = false;
        // The knob travels 105 canvas units from the centre: a share of the stick's half side.
        return area.SceneObject.AddComponent(new Joystick { Handle = handle.RectTransform, HandleRange = 105f / 180f });
    }
}
