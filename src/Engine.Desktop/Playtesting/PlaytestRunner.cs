using System.Numerics;
using Engine.Desktop.Capture;
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Scripting;
using Engine.Services;

namespace Engine.Desktop.Playtesting;

/// <summary>
/// Plays a script against a scene running in the window: pointer actions go into the window's own
/// input (so the whole desktop input path is used), waits count frames or seconds of the scene's
/// unscaled clock, and screenshots land in one folder. Exceptions from the scene are not caught.
/// </summary>
public sealed class PlaytestRunner
{
    private const int WarmFrames = 60;
    private readonly DesktopWindow _window;
    private readonly DesktopHost _host;
    private readonly SceneRenderer _renderer;
    private readonly PlaytestScript _script;
    private readonly string _outputFolder;
    private readonly List<CapturedScreenshot> _screenshots = new();
    private Vector2 _pointer;
    private GameKey? _keyDown;

    public PlaytestRunner(DesktopWindow window, DesktopHost host, SceneRenderer renderer, PlaytestScript script, string outputFolder)
    {
        _window = window;
        _host = host;
        _renderer = renderer;
        _script = script;
        _outputFolder = Path.GetFullPath(outputFolder);
        // A hidden window never has the focus; only the script's own focus steps pause the game.
        host.Pause.FollowsWindow = false;
    }

    /// <summary>Every frame's cost except the first, which pays for start-up.</summary>
    public FrameCostLog Costs { get; } = new();

    public IReadOnlyList<CapturedScreenshot> Screenshots => _screenshots;

    /// <summary>Managed bytes allocated per frame on the main thread, measured after the first 60 frames; -1 for shorter runs.</summary>
    public double AllocatedBytesPerFrame { get; private set; } = -1;

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True when the window was closed before the script ended.</summary>
    public bool Interrupted { get; private set; }

    public void Run()
    {
        var steps = _script.Steps;
        var next = 0;
        var framesToWait = 0;
        var waitUntil = double.NegativeInfinity;
        var allocatedAtWarm = 0L;
        while (true)
        {
            while (next < steps.Count && framesToWait == 0 && _host.Scene.Time.UnscaledTimeAsDouble >= waitUntil)
                Execute(steps[next++], ref framesToWait, ref waitUntil);

            var waiting = framesToWait > 0 || _host.Scene.Time.UnscaledTimeAsDouble < waitUntil;
            if (next >= steps.Count && !waiting && !_renderer.Capture.HasPending) return;
            if (_window.CloseRequested)
            {
                Interrupted = true;
                return;
            }

            // A frame that reads a screenshot back pays for the read, which play never does.
            var capturing = _renderer.Capture.HasPending;
            _host.RunFrame();
            if (_keyDown is { } tapped)
            {
                RaylibKeyboardInput.Inject(tapped, down: false);
                _keyDown = null;
            }
            if (Frames > 0 && !capturing) Costs.Add(_host.LastFrame);
            Frames++;
            if (Frames == WarmFrames) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            else if (Frames > WarmFrames) AllocatedBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)(Frames - WarmFrames);
            if (framesToWait > 0) framesToWait--;
            _renderer.Capture.TakeFinished(_screenshots);
        }
    }

    private void Execute(ScriptStep step, ref int framesToWait, ref double waitUntil)
    {
        var screen = _host.Scene.Screen;
        switch (step.Kind)
        {
            case ScriptStepKind.Press:
                _pointer = step.Point!.Value.Resolve(screen.Width, screen.Height);
                RaylibPointerInput.Inject(PointerAction.Press, _pointer);
                break;
            case ScriptStepKind.Move:
                _pointer = step.Point!.Value.Resolve(screen.Width, screen.Height);
                RaylibPointerInput.Inject(PointerAction.Move, _pointer);
                break;
            case ScriptStepKind.Release:
                if (step.Point is { } at) _pointer = at.Resolve(screen.Width, screen.Height);
                RaylibPointerInput.Inject(PointerAction.Release, _pointer);
                break;
            case ScriptStepKind.WaitFrames:
                framesToWait = step.Frames;
                break;
            case ScriptStepKind.WaitSeconds:
                waitUntil = _host.Scene.Time.UnscaledTimeAsDouble + step.Seconds;
                break;
            case ScriptStepKind.Key:
                RaylibKeyboardInput.Inject(step.Key, down: true);
                _keyDown = step.Key;
                framesToWait = Math.Max(framesToWait, 1);
                break;
            case ScriptStepKind.Focus:
                _host.Pause.SimulatedAway = step.Away;
                break;
            case ScriptStepKind.Screenshot:
                _renderer.Capture.Request(Path.Combine(_outputFolder, step.Name + ".png"));
                // The picture is of this moment: later steps wait until its frame is drawn.
                framesToWait = Math.Max(framesToWait, 1);
                break;
            case ScriptStepKind.Resize:
                _window.Resize(step.Width, step.Height);
                break;
        }
    }
}
