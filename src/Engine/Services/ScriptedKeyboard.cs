namespace Engine.Services;

/// <summary>
/// Keyboard input for tests and scripted runs: <see cref="Press"/>, <see cref="Release"/> and
/// <see cref="Tap"/> take effect at the start of the next frame.
/// </summary>
public sealed class ScriptedKeyboard : IKeyboardInput
{
    private static readonly int KeyCount = Enum.GetValues<GameKey>().Length;

    private readonly bool[] _pressPending = new bool[KeyCount];
    private readonly bool[] _releasePending = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _wentDown = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];

    public bool WentDown(GameKey key) => _wentDown[(int)key];

    public bool IsHeld(GameKey key) => _held[(int)key];

    public void Press(GameKey key)
    {
        _pressPending[(int)key] = true;
        _down[(int)key] = true;
    }

    public void Release(GameKey key)
    {
        _releasePending[(int)key] = true;
        _down[(int)key] = false;
    }

    /// <summary>Down and up again before the next frame: that frame sees it go down, the one after sees it up.</summary>
    public void Tap(GameKey key)
    {
        Press(key);
        Release(key);
    }

    public void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _wentDown[i] = _pressPending[i];
            _held[i] = _down[i] || (_pressPending[i] && _releasePending[i]);
            _pressPending[i] = false;
            _releasePending[i] = false;
        }
    }
}
