/*
 * Checks how a joystick turns a pointer drag into a value between -1 and 1 on each axis. MakeStick
 * builds the stick and lays it out; the tests then move the scripted pointer and run a frame after
 * each step so that the stick reads it. The value must return to zero when the pointer is released
 * or the stick is hidden.
 */
using System.Numerics;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.UI;

public class JoystickTests
{
    private static (UITestScene Ui, Joystick Stick, ScriptedPointer Pointer) MakeStick()
    {
        var ui = new UITestScene(1080, 1920);
        // A separate parent lets a test hide the stick without touching the object it sits on.
        var holder = ui.Scene.CreateObject("Joystick Holder", ui.Canvas.SceneObject);
        holder.AddComponent<RectTransform>().Stretch();
        var area = ui.Add<UIImage>("Joystick", holder, new Vector2(0f, -600f), new Vector2(300f, 300f));
        var stick = area.SceneObject.AddComponent<Joystick>();
        stick.Handle = ui.Add<UIImage>("Knob", area.SceneObject, Vector2.Zero, new Vector2(100f, 100f)).RectTransform;
        ui.Frame();
        return (ui, stick, (ScriptedPointer)ui.Scene.Input);
    }

    /// <summary>
    /// The area is centred 600 below the middle of the screen, 960 - 600 = 360, and its half width
    /// of 150 is the radius the offsets are divided by.
    /// </summary>
    private static readonly Vector2 StickCentre = new(540f, 360f);

    [Fact]
    public void Drag_StartingInsideTheArea_GivesTheOffsetOverTheRadiusClampedToOne()
    {
        var (ui, stick, pointer) = MakeStick();

        pointer.Press(StickCentre + new Vector2(30f, 0f));
        ui.Frame();
        // The offset counts from the centre of the area, not from where the press began: 75 / 150
        // = 0.5, where 45 from the press point would give 0.3.
        pointer.MoveTo(StickCentre + new Vector2(75f, -75f));
        ui.Frame();

        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(-0.5f, stick.Vertical, 4);
        Assert.Equal(new Vector2(75f, -75f), stick.Handle!.AnchoredPosition);

        // Six radii away, so the value is held at length one.
        pointer.MoveTo(StickCentre + new Vector2(0f, 900f));
        ui.Frame();

        Assert.Equal(new Vector2(0f, 1f), stick.Value);

        pointer.Release();
        ui.Frame();

        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void Drag_StartingOutsideTheArea_LeavesTheValueAtZero()
    {
        var (ui, stick, pointer) = MakeStick();

        // The press lands 400 from the centre, outside the 150 half width; moving inside
        // afterwards must not start a drag.
        pointer.Press(StickCentre + new Vector2(400f, 0f));
        ui.Frame();
        pointer.MoveTo(StickCentre + new Vector2(50f, 0f));
        ui.Frame();

        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void HidingTheParent_DuringADrag_ReturnsTheValueToZero()
    {
        var (ui, stick, pointer) = MakeStick();
        pointer.Press(StickCentre + new Vector2(100f, 0f));
        ui.Frame();

        // The pointer is still down, so the reset must come from the hiding and not from a
        // release.
        stick.Node.Parent!.SceneObject.SetActive(false);
        ui.Frame();

        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(stick.IsDragging);
    }
}
