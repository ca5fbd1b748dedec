using Engine;
using Engine.UI;

namespace Playtest.Demo;

/// <summary>
/// Shows the primary pointer: a marker box over it while it is held, and a label counting presses
/// and releases (its text is rebuilt only when a count changes).
/// </summary>
public sealed class DemoPointerMarker : Behaviour
{
    private int _presses;
    private int _releases;

    public RectTransform? Marker { get; set; }
    public UIText? Label { get; set; }

    protected override void OnUpdate()
    {
        var input = Scene.Input;
        if (input.WentDown) _presses++;
        if (input.WentUp) _releases++;
        if ((input.WentDown || input.WentUp) && Label != null) Label.Text = $"presses {_presses}, releases {_releases}";
        if (Marker == null) return;
        Marker.SceneObject.SetActive(input.IsHeld);
        var canvas = Marker.RootCanvas;
        if (input.IsHeld && canvas != null) Marker.AnchoredPosition = canvas.ScreenToCanvas(input.Position);
    }
}
