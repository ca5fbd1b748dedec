using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The UI of a scene. At the start of every frame, right after input, it feeds the pointer to
/// joysticks and buttons; in the animate phase, last (after animation, the aiming rig and the
/// cameras), it lays out every root canvas so that element nodes sit where they will be drawn.
/// </summary>
public sealed class UISystem : SceneSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Joystick> _joysticks = new();
    private readonly UIDrawList _hitList = new();
    private readonly UILayoutOrder _layoutOrder = new();
    private Button? _pressedButton;

    public override int Order => SystemOrder.UI;

    /// <summary>
    /// Every hit target under a screen point (pixels, origin lower-left), topmost first: shown,
    /// active and enabled graphics with <see cref="Graphic.RaycastTarget"/> set whose rectangle holds the point.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        Raycast(screenPoint, results);
    }

    /// <summary>The topmost hit target under a screen point, or null.</summary>
    public Graphic? RaycastTopmost(Vector2 screenPoint) => Raycast(screenPoint, null);

    // Walks the targets topmost first: collects them all into results, or stops at the first when there is no list.
    private Graphic? Raycast(Vector2 screenPoint, List<Graphic>? results)
    {
        _hitList.Build(Scene);
        var batches = _hitList.Batches;
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var graphics = batches[b].Graphics;
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                var graphic = graphics[g];
                if (!graphic.RaycastTarget || !graphic.ScreenRect.Contains(screenPoint)) continue;
                if (results == null) return graphic;
                results.Add(graphic);
            }
        }
        return null;
    }

    /// <summary>
    /// True when a click at the centre of the button's own graphic would reach it: shown, interactable
    /// and not covered by another target. Keys that stand for a button press it only then.
    /// </summary>
    public bool IsClickable(Button button)
    {
        if (!button.Interactable || !button.IsActiveAndEnabled) return false;
        var graphic = button.SceneObject.GetComponent<Graphic>();
        return graphic != null && ButtonUnder(graphic.ScreenRect.Center) == button;
    }

    /// <summary>Lays out every enabled root canvas now (the animate phase does this every frame).</summary>
    public void LayOut() => _layoutOrder.LayOut(Scene, _canvases);

    protected internal override void OnFrameStart()
    {
        var input = Scene.Input;
        for (var i = 0; i < _joysticks.Count; i++) _joysticks[i].ReadPointer(input);
        if (_buttons.Count == 0)
        {
            _pressedButton = null;
            return;
        }
        if (input.WentDown) _pressedButton = ButtonUnder(input.Position);
        if (!input.WentUp) return;
        var released = _pressedButton;
        _pressedButton = null;
        if (released != null && released.Exists() && ButtonUnder(input.Position) == released) released.Click();
    }

    protected internal override void OnAnimate(float deltaTime) => LayOut();

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _layoutOrder.MarkStale();
    }

    internal void Remove(Canvas canvas)
    {
        if (_canvases.Remove(canvas)) _layoutOrder.MarkStale();
    }

    internal void Add(Button button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Remove(Button button) => _buttons.Remove(button);

    internal void Add(Joystick joystick)
    {
        if (!_joysticks.Contains(joystick)) _joysticks.Add(joystick);
    }

    internal void Remove(Joystick joystick) => _joysticks.Remove(joystick);

    private Button? ButtonUnder(Vector2 screenPoint)
    {
        var button = RaycastTopmost(screenPoint)?.GetComponentInAncestors<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } ? button : null;
    }

}
