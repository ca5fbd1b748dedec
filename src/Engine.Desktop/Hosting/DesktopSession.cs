using Engine.Desktop.Rendering;
using Engine.Desktop.Text;
using Engine.Desktop.Windowing;
using Engine.Services;

namespace Engine.Desktop.Hosting;

/// <summary>
/// A scene running in the window with everything it needs: the window, the renderer with its font,
/// and the host loop. Disposing it frees the GPU resources and closes the window, in that order.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private bool _disposed;

    private DesktopSession(DesktopWindow window, SceneRenderer renderer, DesktopHost host)
    {
        Window = window;
        Renderer = renderer;
        Host = host;
    }

    public DesktopWindow Window { get; }
    public SceneRenderer Renderer { get; }
    public DesktopHost Host { get; }
    public Scene Scene => Host.Scene;

    /// <summary>
    /// Opens the window, loads the font and builds the scene with <paramref name="services"/> (whose
    /// input should be a <see cref="Input.RaylibPointerInput"/>). False with a reason when no window can open.
    /// </summary>
    /// <param name="assetsFolder">Where UI sprite pictures are found; null when the scene uses none.</param>
    public static bool TryStart(WindowSettings settings, SceneServices services, Func<SceneServices, Scene> buildScene, IFrameClock? clock, string? assetsFolder, out DesktopSession? session, out string? problem)
    {
        session = null;
        if (!DesktopWindow.TryOpen(settings, out var window, out problem)) return false;
        SceneRenderer renderer;
        try
        {
            renderer = new SceneRenderer(FontFace.LoadSansSerif(FontSearch.ForThisMachine()), assetsFolder);
        }
        // Shaders and the font's textures are the GL context's first real work; a context that fails there is no display either.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            window!.Dispose();
            problem = $"No display: the window opened, but drawing could not start ({e.Message}).";
            return false;
        }
        try
        {
            services.Log.Info($"Font: {renderer.Font.Source}");
            var scene = buildScene(services);
            session = new DesktopSession(window!, renderer, new DesktopHost(window!, scene, renderer, clock));
            return true;
        }
        catch
        {
            renderer.Dispose();
            window!.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Renderer.Dispose();
        Window.Dispose();
    }
}
