public enum ControlType
{
    /// <summary>Aim by dragging on the screen; the on-screen joystick is never shown.</summary>
    Default = 0,

    /// <summary>The on-screen joystick is shown while shooting and drives the aim.</summary>
    Joystick = 10,
}
