using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Moves a UI element round a figure of eight about where it was laid out, on real time: the gesture of aiming to and fro.</summary>
public sealed class FigureEightMotion : Behaviour
{
    /// <summary>Half the figure's width and height, in canvas units.</summary>
    public Vector2 Extent = new(170f, 70f);

    /// <summary>Seconds for one round.</summary>
    public float Period = 2.4f;

    private RectTransform? _rect;
    private Vector2 _centre;

    /// <summary>The point of the figure at <paramref name="phase"/> (radians), relative to its centre.</summary>
    public static Vector2 PointAt(float phase, Vector2 extent) => new(extent.X * MathF.Sin(phase), extent.Y * MathF.Sin(2f * phase));

    protected override void OnStart()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect != null) _centre = _rect.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        if (_rect == null) return;
        var phase = Scene.Time.UnscaledTime * (2f * MathF.PI / Period);
        _rect.AnchoredPosition = _centre + PointAt(phase, Extent);
    }
}
