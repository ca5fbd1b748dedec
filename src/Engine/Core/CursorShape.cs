namespace Engine;

/// <summary>The look of the mouse cursor the scene asks for; the desktop host shows it.</summary>
public enum CursorShape
{
    Default,

    /// <summary>Over something the player can pick up, and while carrying it.</summary>
    Grab,
}
