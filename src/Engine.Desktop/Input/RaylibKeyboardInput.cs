using Engine.Services;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// The engine's keyboard from the window. Presses are also taken from the window's queue of pressed
/// keys, so a key tapped and let go between two frames still counts as down on the next frame.
/// </summary>
public sealed class RaylibKeyboardInput : IKeyboardInput
{
    // The window layer's automation event kinds.
    private const uint KeyUpEvent = 1;
    private const uint KeyDownEvent = 2;

    private static readonly int KeyCount = Enum.GetValues<GameKey>().Length;

    private readonly bool[] _wentDown = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];

    public bool WentDown(GameKey key) => _wentDown[(int)key];

    public bool IsHeld(GameKey key) => _held[(int)key];

    public void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var key = (GameKey)i;
            _held[i] = Raylib.IsKeyDown(Primary(key)) || Raylib.IsKeyDown(Secondary(key));
            _wentDown[i] = Raylib.IsKeyPressed(Primary(key)) || Raylib.IsKeyPressed(Secondary(key));
        }
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = GameKeyOf((KeyboardKey)pressed);
            if (key is { } known)
            {
                _wentDown[(int)known] = true;
                _held[(int)known] = true;
            }
        }
    }

    /// <summary>
    /// Feeds a key going down or up to the window's own input state, as if the keyboard did it.
    /// Call between frames; the next <see cref="BeginFrame"/> sees it.
    /// </summary>
    public static unsafe void Inject(GameKey key, bool down)
    {
        var automation = new AutomationEvent { Type = down ? KeyDownEvent : KeyUpEvent };
        automation.Params[0] = (int)Primary(key);
        Raylib.PlayAutomationEvent(automation);
    }

    private static KeyboardKey Primary(GameKey key) => key switch
    {
        GameKey.R => KeyboardKey.R,
        GameKey.Enter => KeyboardKey.Enter,
        GameKey.Space => KeyboardKey.Space,
        GameKey.Escape => KeyboardKey.Escape,
        GameKey.F11 => KeyboardKey.F11,
        GameKey.Alt => KeyboardKey.LeftAlt,
        GameKey.M => KeyboardKey.M,
        _ => KeyboardKey.Null,
    };

    // The second key of a pair; the same key where there is none.
    private static KeyboardKey Secondary(GameKey key) => key switch
    {
        GameKey.Enter => KeyboardKey.KpEnter,
        GameKey.Alt => KeyboardKey.RightAlt,
        _ => Primary(key),
    };

    private static GameKey? GameKeyOf(KeyboardKey key)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var gameKey = (GameKey)i;
            if (Primary(gameKey) == key || Secondary(gameKey) == key) return gameKey;
        }
        return null;
    }
}
