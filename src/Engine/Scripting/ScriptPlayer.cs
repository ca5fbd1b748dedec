using System.Numerics;
using Engine.Services;

namespace Engine.Scripting;

/// <summary>
/// Plays script steps against a headless scene, frame for frame as the playtest tool plays them in
/// its window: steps run until a wait, a wait runs whole frames of a fixed length, a screenshot
/// costs the one frame it would be drawn on, and playing ends after the last step without running
/// another frame. Points snap to whole pixels as a window's pointer does, so a script gives the
/// same play here and on the desktop.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly Scene _scene;
    private readonly ScriptedPointer _pointer;
    private readonly float _secondsPerFrame;
    private Vector2 _position;

    /// <param name="secondsPerFrame">Real seconds passed to every frame (the playtest tool's fixed clock uses 1/60).</param>
    public ScriptPlayer(Scene scene, ScriptedPointer pointer, float secondsPerFrame = 1f / 60f)
    {
        _scene = scene;
        _pointer = pointer;
        _secondsPerFrame = secondsPerFrame;
    }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Where the pointer is, in engine pixels.</summary>
    public Vector2 PointerPosition => _position;

    /// <summary>Runs the steps in order; returns after the last one, without a frame after it.</summary>
    public void Play(IReadOnlyList<ScriptStep> steps)
    {
        for (var i = 0; i < steps.Count; i++) Play(steps[i]);
    }

    /// <summary>Runs one step: a pointer step takes effect on the next frame, a wait runs its frames.</summary>
    public void Play(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Press:
                _position = Snap(step.Point!.Value);
                _pointer.Press(_position);
                break;
            case ScriptStepKind.Move:
                _position = Snap(step.Point!.Value);
                _pointer.MoveTo(_position);
                break;
            case ScriptStepKind.Release:
                if (step.Point is { } at)
                {
                    _position = Snap(at);
                    _pointer.MoveTo(_position);
                }
                _pointer.Release();
                break;
            case ScriptStepKind.WaitFrames:
                for (var i = 0; i < step.Frames; i++) Frame();
                break;
            case ScriptStepKind.WaitSeconds:
                var until = _scene.Time.UnscaledTimeAsDouble + step.Seconds;
                while (_scene.Time.UnscaledTimeAsDouble < until) Frame();
                break;
            case ScriptStepKind.Screenshot:
                Frame();
                break;
            default:
                throw new NotSupportedException($"line {step.Line}: '{step.Kind}' needs a window; headless scripts hold pointer steps, waits and screenshots.");
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        _scene.Step(_secondsPerFrame);
        Frames++;
    }

    // The window's pointer lives on whole window pixels, counted from the top.
    private Vector2 Snap(ScriptPoint point)
    {
        var height = _scene.Screen.Height;
        var at = point.Resolve(_scene.Screen.Width, height);
        return new Vector2(MathF.Round(at.X), height - MathF.Round(height - at.Y));
    }
}
