using System.Numerics;
using Engine.Services;

namespace Engine.UI;

/// <summary>
/// An on-screen stick on its rectangle. A drag that starts inside the rectangle gives a two-axis
/// <see cref="Value"/> from the rectangle's centre to the pointer, reaching length 1 at
/// <see cref="HandleRange"/> times half the rectangle's shorter side and held inside the unit circle.
/// Release, deactivation or disabling returns it to zero. Read at the start of the frame, right after input.
/// </summary>
public sealed class Joystick : Component
{
    private RectTransform? _rect;
    private bool _dragging;

    /// <summary>An optional knob, a child rectangle centred on the stick, moved with the value.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the stick travels, as a fraction of half the rectangle's shorter side.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Values shorter than this count as zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>Both axes, each in −1…1; x right, y up.</summary>
    public Vector2 Value { get; private set; }

    public float Horizontal => Value.X;
    public float Vertical => Value.Y;
    public bool IsDragging => _dragging;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent(new RectTransform());

    internal void ReadPointer(IPointerInput input)
    {
        if (input.WentDown && RectTransform.ContainsScreenPoint(input.Position)) _dragging = true;
        if (!_dragging) return;
        if (input.WentUp || !input.IsHeld)
        {
            Release();
            return;
        }

        var rect = RectTransform.GetScreenRect();
        var radius = MathF.Max(MathF.Min(rect.Width, rect.Height) / 2f * HandleRange, 1e-3f);
        var value = (input.Position - rect.Center) / radius;
        if (value.LengthSquared() > 1f) value = Vector2.Normalize(value);
        if (value.Length() < DeadZone) value = Vector2.Zero;
        SetValue(value);
    }

    protected internal override void OnEnabled() => Scene.GetSystem<UISystem>().Add(this);

    protected internal override void OnDisabled()
    {
        Release();
        Scene.GetSystem<UISystem>().Remove(this);
    }

    private void Release()
    {
        _dragging = false;
        SetValue(Vector2.Zero);
    }

    private void SetValue(Vector2 value)
    {
        Value = value;
        if (Handle == null) return;
        var size = RectTransform.Size;
        Handle.AnchoredPosition = value * (MathF.Min(size.X, size.Y) / 2f * HandleRange);
    }
}
