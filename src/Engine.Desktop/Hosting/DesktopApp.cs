using System.Runtime.InteropServices;
using Engine.Desktop.Windowing;
using Engine.Services;

namespace Engine.Desktop.Hosting;

/// <summary>The whole life of a windowed program: open, run the scene until the window closes, shut down.</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened (no display, no GL).</summary>
    public const int NoDisplayExitCode = 3;

    /// <returns>0 after a normal close (window closed, Ctrl+C or SIGTERM); <see cref="NoDisplayExitCode"/> when no window could open.</returns>
    /// <param name="assetsFolder">Where UI sprite pictures are found; null when the scene uses none.</param>
    public static int Run(WindowSettings settings, SceneServices services, Func<SceneServices, Scene> buildScene, string? assetsFolder = null)
    {
        if (!DesktopSession.TryStart(settings, services, buildScene, clock: null, assetsFolder, out var session, out var problem))
        {
            Console.Error.WriteLine(problem);
            return NoDisplayExitCode;
        }
        using (session)
        {
            // Ctrl+C or a polite kill closes the window the same way as its close button.
            var host = session!.Host;
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            host.RunUntilClosed();

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                host.RequestStop();
            }
        }
        return 0;
    }
}
