namespace Engine.Services;

/// <summary>The keyboard as seen by one frame, for the keys in <see cref="GameKey"/>.</summary>
public interface IKeyboardInput
{
    /// <summary>True on the one frame the key went down, even when it came up again before the frame began.</summary>
    bool WentDown(GameKey key);

    /// <summary>True while the key is held, including the frame it went down.</summary>
    bool IsHeld(GameKey key);

    /// <summary>Called by the scene at the start of each frame, beside the pointer, to take the new state.</summary>
    void BeginFrame();
}
