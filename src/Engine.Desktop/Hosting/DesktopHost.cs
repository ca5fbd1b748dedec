using System.Diagnostics;
using Engine.Desktop.Audio;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Services;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Runs a scene in the window: each frame keeps the scene's screen size in step with the window's viewport,
/// passes the clock's time to <see cref="Scene.Step"/> (whose draw phase calls the renderer), and
/// then waits out the rest of the frame for the scene's target frame rate. Physics stays on the
/// engine's fixed step whatever the frame time. While the player is away (see <see cref="AwayPause"/>)
/// the scene is not stepped: it is shown as it stands under a "PAUSED" notice, at a gentle frame rate.
/// </summary>
public sealed class DesktopHost
{
    private const int PausedFrameRate = 15;

    private readonly DesktopWindow _window;
    private readonly SceneRenderer _renderer;
    private SceneStepper _stepper;
    private long _frameStart;
    private bool _stopRequested;

    public DesktopHost(DesktopWindow window, Scene scene, SceneRenderer renderer, IFrameClock? clock = null)
    {
        _window = window;
        Scene = scene;
        _renderer = renderer;
        Clock = clock ?? new RealFrameClock();
        _stepper = new SceneStepper(scene, Clock, Pause);
        scene.Renderer = renderer;
        SyncScreen();
    }

    public Scene Scene { get; private set; }
    public IFrameClock Clock { get; }

    /// <summary>Catches a failing frame and offers the way out; null lets a fault end the loop (tools want that).</summary>
    public FrameGuard? Guard { get; set; }

    /// <summary>When the game holds still for an absent player. Tools that script the window turn off <see cref="AwayPause.FollowsWindow"/>.</summary>
    public AwayPause Pause { get; } = new();

    /// <summary>The cost of the frame that <see cref="RunFrame"/> ran last.</summary>
    public FrameCost LastFrame { get; private set; }

    /// <summary>True once <see cref="RequestStop"/> was called; the loop ends after the current frame.</summary>
    public bool StopRequested => Volatile.Read(ref _stopRequested);

    /// <summary>Asks <see cref="RunUntilClosed"/> to return after the current frame; safe from any thread.</summary>
    public void RequestStop() => Volatile.Write(ref _stopRequested, true);

    /// <summary>Runs frames until the window is closed or a stop is requested, or <paramref name="frameLimit"/> frames have run (0: no limit).</summary>
    public void RunUntilClosed(int frameLimit = 0)
    {
        for (var frames = 0; !_window.CloseRequested && !StopRequested && (frameLimit <= 0 || frames < frameLimit); frames++) RunFrame();
    }

    public void RunFrame()
    {
        Pace();
        _frameStart = Stopwatch.GetTimestamp();
        SyncScreen();
        var drawnBefore = _renderer.FramesDrawn;
        if (Guard?.Fault != null)
        {
            ShowFault(Guard);
        }
        else if (Advance())
        {
            if (FullscreenKeys.Pressed(Scene.Keyboard)) _window.ToggleFullscreen();
            _window.ShowCursor(Scene.Screen.Cursor);
        }
        else if (Guard?.Fault == null && !_window.IsMinimised)
        {
            _renderer.RenderPaused(Scene);
        }
        if (Scene.Sound is RaylibSoundPlayer player) player.Away = _stepper.Pause.IsPaused;
        // The window must still be shown and its events read on a frame the scene chose not to draw.
        if (_renderer.FramesDrawn == drawnBefore) _renderer.RenderEmpty();
        _window.TrackPlace();
        var total = Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
        var draw = _renderer.LastDrawSeconds;
        LastFrame = new FrameCost(Math.Max(0, total - draw), draw);
    }

    private bool Advance()
    {
        if (Guard == null) return _stepper.Advance(_window.IsFocused, _window.IsMinimised);
        return Guard.TryAdvance(_stepper, _window.IsFocused, _window.IsMinimised, out var stepped) && stepped;
    }

    // The stopped scene is not drawn again: the fault may lie in its drawing.
    private void ShowFault(FrameGuard guard)
    {
        if (!WayOutTaken(Scene))
        {
            _renderer.RenderNotice(Scene.Screen.Width, Scene.Screen.Height, FrameGuard.Notice);
            return;
        }
        Scene = guard.Recover();
        _stepper = new SceneStepper(Scene, Clock, Pause);
        Scene.Renderer = _renderer;
        Clock.Restart();
        SyncScreen();
    }

    // The stopped scene's own pointer and keyboard still read the window, frame by frame.
    private static bool WayOutTaken(Scene scene)
    {
        scene.Input.BeginFrame();
        scene.Keyboard.BeginFrame();
        return scene.Input.WentDown || scene.Keyboard.WentDown(GameKey.R);
    }

    private void SyncScreen()
    {
        var viewport = DesktopWindow.Viewport;
        // A minimised window reports no size; keep the last one.
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        Scene.Screen.Width = viewport.Width;
        Scene.Screen.Height = viewport.Height;
    }

    private void Pace()
    {
        var target = Pause.IsPaused ? PausedFrameRate : Scene.Time.TargetFrameRate;
        if (!Clock.PacesFrames || target <= 0 || _frameStart == 0) return;
        var due = _frameStart + (long)(Stopwatch.Frequency / (double)target);
        while (true)
        {
            var remaining = (due - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (remaining <= 0) return;
            // Sleep most of the way; the scheduler overshoots by a millisecond or so.
            if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
            else Thread.SpinWait(64);
        }
    }
}
