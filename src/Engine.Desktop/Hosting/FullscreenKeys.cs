using Engine.Services;

namespace Engine.Desktop.Hosting;

/// <summary>The keys that switch the window between fullscreen and windowed: F11, or Enter with Alt held.</summary>
public static class FullscreenKeys
{
    public static bool Pressed(IKeyboardInput keys) =>
        keys.WentDown(GameKey.F11) || (keys.WentDown(GameKey.Enter) && keys.IsHeld(GameKey.Alt));
}
