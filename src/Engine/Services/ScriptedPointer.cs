using System.Numerics;

namespace Engine.Services;

/// <summary>
/// Pointer input for tests and scripted runs: <see cref="Press(Vector2)"/>, <see cref="MoveTo(Vector2)"/> and
/// <see cref="Release"/> take effect at the start of the next frame.
/// </summary>
public sealed class ScriptedPointer : IPointerInput
{
    private bool _pressPending;
    private bool _releasePending;
    private bool _held;
    private Vector2 _position;

    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool IsHeld { get; private set; }
    public Vector2 Position { get; private set; }

    public void Press(Vector2 at)
    {
        _position = at;
        _pressPending = true;
        _held = true;
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    public void MoveTo(Vector2 to) => _position = to;

    public void MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public void Release()
    {
        _releasePending = true;
        _held = false;
    }

    public void BeginFrame()
    {
        WentDown = _pressPending;
        WentUp = _releasePending;
        IsHeld = _held || (_pressPending && _releasePending);
        Position = _position;
        _pressPending = false;
        _releasePending = false;
    }
}
