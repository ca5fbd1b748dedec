namespace Engine.Desktop.Hosting;

/// <summary>
/// Holds the game still while the player is away: the window is minimised, or it lost the focus it
/// had. A window that never had the focus (a virtual display without a window manager) is not away.
/// </summary>
public sealed class AwayPause
{
    private bool _hadFocus;

    /// <summary>Whether the window's focus and minimised state count; scripted tools turn it off.</summary>
    public bool FollowsWindow { get; set; } = true;

    /// <summary>Scripted runs set it to play a focus loss, and clear it to come back.</summary>
    public bool SimulatedAway { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Takes this frame's window state; true when the scene may step this frame.</summary>
    public bool Update(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        var away = FollowsWindow && (minimised || (_hadFocus && !focused));
        IsPaused = away || SimulatedAway;
        return !IsPaused;
    }
}
