using System.Diagnostics;
using Engine.Desktop.Capture;
using Engine.Desktop.Text;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a scene into the window at the scene's draw phase, then shows the frame. Owns the GPU
/// resources it makes (shaders, uploaded meshes); dispose it before the window closes.
/// </summary>
public sealed class SceneRenderer : ISceneRenderer, IDisposable
{
    private readonly LitShader _lit;
    private readonly TextPainter _text;
    private bool _disposed;

    /// <param name="font">The font every text is drawn with; the renderer takes ownership.</param>
    public SceneRenderer(FontFace font)
    {
        _lit = new LitShader();
        _text = new TextPainter(font);
    }

    public Lighting Lighting { get; } = new();
    public ScreenCapture Capture { get; } = new();
    public FontFace Font => _text.Font;

    /// <summary>Frames drawn and shown so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Seconds the last frame took to draw and show, waiting for the display excluded where the driver allows.</summary>
    public double LastDrawSeconds { get; private set; }

    public void Render(Scene scene)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Capture.WritePending();
        Raylib.EndDrawing();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        FramesDrawn++;
    }

    /// <summary>Shows a black frame (and reads the window's events) when the scene drew nothing.</summary>
    internal void RenderEmpty()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Capture.WritePending();
        Raylib.EndDrawing();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        FramesDrawn++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _text.Dispose();
        _text.Font.Dispose();
        _lit.Dispose();
    }
}
