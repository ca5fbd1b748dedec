namespace Engine.Services;

/// <summary>
/// What the player chose for this machine: sound and the window. Kept in its own file beside the
/// save file, never in the save file. Window fields are null until a window has been remembered;
/// sizes and places are window pixels, the place is the window's top-left corner on the desktop.
/// </summary>
public sealed class PlayerSettings
{
    public bool EffectsMuted { get; set; }
    public bool MusicMuted { get; set; }
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }
    public int? WindowX { get; set; }
    public int? WindowY { get; set; }
    public bool Fullscreen { get; set; }
}
