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
    /// <param name="frameLimit">Closes by itself after this many frames (checks of a build); 0 runs until closed.</param>
    /// <remarks>On the way out the window's size, place and fullscreen state go into the player's settings file.</remarks>
    public static int Run(WindowSettings settings, SceneServices services, Func<SceneServices, Scene> buildScene, string? assetsFolder = null, int frameLimit = 0)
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
            host.Guard = new FrameGuard(services.DataDirectory, services.Log, () => buildScene(services));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            host.RunUntilClosed(frameLimit);
            WindowMemory.Remember(session.Window, services.Settings.Current);
            services.Settings.Save();

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                host.RequestStop();
            }
        }
        return 0;
    }
}
