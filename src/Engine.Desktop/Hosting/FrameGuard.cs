using Engine.Services;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Catches what escapes a frame of the game's scene. The fault goes with its stack into the crash log
/// beside the save and into the log; from then on the scene is held still, so nothing it left half-done
/// is saved, until the player takes the way out: the scene built afresh, which starts the level again
/// from the save. Tools run without one, so that a fault fails them.
/// </summary>
public sealed class FrameGuard
{
    public const string CrashLogName = "crash.log";

    /// <summary>What the player reads while the game is stopped, line by line.</summary>
    public static readonly string[] Notice =
    [
        "Something went wrong and this level stopped.",
        "Your progress is safe.",
        "Click or press R to restart the level.",
    ];

    private readonly Func<Scene> _rebuild;
    private readonly ILog _log;

    /// <param name="dataDirectory">Where the save lies; the crash log goes beside it.</param>
    /// <param name="rebuild">Builds the scene afresh for the way out.</param>
    public FrameGuard(IDataDirectory dataDirectory, ILog log, Func<Scene> rebuild)
    {
        CrashLogPath = Path.Combine(dataDirectory.Path, CrashLogName);
        _log = log;
        _rebuild = rebuild;
    }

    public string CrashLogPath { get; }

    /// <summary>The fault that stopped the scene, or null while it runs.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>
    /// One frame of <paramref name="stepper"/>, as <see cref="SceneStepper.Advance"/>; false without stepping once a
    /// frame has failed. <paramref name="stepped"/> tells whether the scene ran a frame.
    /// </summary>
    public bool TryAdvance(SceneStepper stepper, bool focused, bool minimised, out bool stepped)
    {
        stepped = false;
        if (Fault != null) return false;
        try
        {
            stepped = stepper.Advance(focused, minimised);
            return true;
        }
        // Whatever a frame throws stops the level, not the game; only running out of memory is past helping.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fault = e;
            Record(e);
            return false;
        }
    }

    /// <summary>The way out: a scene built afresh, with the fault forgotten.</summary>
    public Scene Recover()
    {
        var scene = _rebuild();
        Fault = null;
        return scene;
    }

    private void Record(Exception fault)
    {
        try
        {
            // The wall clock only dates the entry for whoever reads the log; no play depends on it.
            File.AppendAllText(CrashLogPath, $"--- {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC ---{Environment.NewLine}{fault}{Environment.NewLine}");
            _log.Error($"The level stopped on a fault ({fault.GetType().Name}: {fault.Message}); the details are in \"{CrashLogPath}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The level stopped on a fault, and the crash log \"{CrashLogPath}\" could not be written ({e.Message}):{Environment.NewLine}{fault}");
        }
    }
}
