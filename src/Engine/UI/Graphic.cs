using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A visible UI element on a rectangle. Drawn in the nearest canvas above it while active and
/// enabled; a pointer hit test target while <see cref="RaycastTarget"/> is set too.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget
{
    private RectTransform? _rect;

    /// <summary>The element's colour (a tint for pictures and gradients).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, 0 to 1.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer hit test reports this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent(new RectTransform());

    /// <summary>The nearest canvas above (or on) this element, or null.</summary>
    public Canvas? Canvas => GetComponentInAncestors<Canvas>();

    /// <summary>Where it is drawn, in screen pixels with the origin at the lower-left corner.</summary>
    public Rect ScreenRect => RectTransform.GetScreenRect();
}
