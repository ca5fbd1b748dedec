using System.Diagnostics;
using System.Numerics;
using Engine.Cameras;
using Engine.Desktop.Capture;
using Engine.Desktop.Text;
using Engine.Desktop.Windowing;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a scene into the window at the scene's draw phase, then shows the frame. Follows the
/// engine's render queue: each camera by depth clears, draws its canvases behind, its meshes
/// (instanced per mesh, lit), lines and particles, then its canvases in front; overlay canvases
/// come last. Owns the GPU resources it makes; dispose it before the window closes.
/// </summary>
public sealed class SceneRenderer : ISceneRenderer, IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly LitShader _lit;
    private readonly TextPainter _text;
    private readonly TextureCache _textures;
    private readonly CanvasPainter _canvases;
    private readonly MeshCache _meshes = new();
    private readonly MeshBatches _batches = new();
    private readonly EffectPainter _effects = new();
    private GameViewport _viewport;
    private bool _disposed;

    /// <param name="font">The font every text is drawn with; the renderer takes ownership.</param>
    /// <param name="assetsFolder">Where sprite pictures are found; null when the scene uses none.</param>
    public SceneRenderer(FontFace font, string? assetsFolder = null)
    {
        _lit = new LitShader();
        _text = new TextPainter(font);
        _textures = new TextureCache(assetsFolder);
        _canvases = new CanvasPainter(_text, _textures);
    }

    public Lighting Lighting { get; } = new();
    public ScreenCapture Capture { get; } = new();
    public FontFace Font => _text.Font;

    /// <summary>Frames drawn and shown so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Seconds the last frame took to draw and show.</summary>
    public double LastDrawSeconds { get; private set; }

    public void Render(Scene scene)
    {
        var start = Stopwatch.GetTimestamp();
        DrawScene(scene);
        Finish(start);
    }

    /// <summary>Shows the scene as it stands, without stepping it, under a dimmed "PAUSED" notice.</summary>
    internal void RenderPaused(Scene scene)
    {
        var start = Stopwatch.GetTimestamp();
        DrawScene(scene);
        var width = scene.Screen.Width;
        var height = scene.Screen.Height;
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(10, 12, 20, 150));
        var style = TextStyle.Plain(height * 0.07f, Raylib_cs.Color.White);
        style.OutlineWidth = height * 0.006f;
        style.OutlineColor = new Raylib_cs.Color(20, 22, 32, 255);
        _text.Draw("PAUSED", new Rectangle(0, 0, width, height), style);
        Finish(start);
    }

    /// <summary>Shows only <paramref name="lines"/>, centred on a dark screen: for when the scene itself cannot be drawn.</summary>
    internal void RenderNotice(int width, int height, IReadOnlyList<string> lines)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(18, 20, 30, 255));
        ScreenArea.Begin(DesktopWindow.Viewport);
        var lineHeight = height * 0.05f;
        var style = TextStyle.Plain(MathF.Min(lineHeight * 0.6f, width * 0.045f), Raylib_cs.Color.White);
        var top = (height - lineHeight * lines.Count) / 2f;
        for (var i = 0; i < lines.Count; i++) _text.Draw(lines[i], new Rectangle(0, top + i * lineHeight, width, lineHeight), style);
        Finish(start);
    }

    private void DrawScene(Scene scene)
    {
        var width = scene.Screen.Width;
        var height = scene.Screen.Height;
        _queue.Build(scene);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _viewport = DesktopWindow.Viewport;
        ScreenArea.Begin(_viewport);
        var passes = _queue.CameraPasses;
        for (var i = 0; i < passes.Count; i++) DrawPass(passes[i], scene, width, height);
        var overlays = _queue.Overlays;
        for (var i = 0; i < overlays.Count; i++) _canvases.Draw(overlays[i], height, scene.Log);
        var late = _queue.PassesOverOverlays;
        for (var i = 0; i < late.Count; i++) DrawPass(late[i], scene, width, height);
    }

    /// <summary>Shows a black frame (and reads the window's events) when the scene drew nothing.</summary>
    internal void RenderEmpty()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Finish(start);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _effects.Dispose();
        _textures.Dispose();
        _text.Dispose();
        _text.Font.Dispose();
        _lit.Dispose();
    }

    private void Finish(long start)
    {
        ScreenArea.End(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Capture.WritePending();
        Raylib.EndDrawing();
        _meshes.EndFrame();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        FramesDrawn++;
    }

    private void DrawPass(CameraPass pass, Scene scene, int width, int height)
    {
        var camera = pass.Camera;
        if (camera.Clear == CameraClear.SolidColor) Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
        else DepthBuffer.Clear();

        var behind = pass.CanvasesBehind;
        for (var i = 0; i < behind.Count; i++) _canvases.Draw(behind[i], height, scene.Log);

        var node = camera.Node;
        var shake = camera.DrawOffset;
        var view = Matrix4x4.CreateTranslation(-shake) * camera.WorldToCameraMatrix;
        var matrices = new CameraMatrices(view, camera.ProjectionMatrix, node.Position + shake, node.Rotation);
        WorldPass.Begin(matrices, _viewport.Left, 0, width, height);
        DrawMeshes(pass.Meshes, pass.Debris, matrices);
        _effects.Draw(pass, matrices);
        WorldPass.End(_viewport);

        var inFront = pass.CanvasesInFront;
        for (var i = 0; i < inFront.Count; i++) _canvases.Draw(inFront[i], height, scene.Log);
    }

    private void DrawMeshes(IReadOnlyList<Renderer> renderers, IReadOnlyList<DebrisBurst> debris, in CameraMatrices camera)
    {
        if (renderers.Count == 0 && debris.Count == 0) return;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh!;
            var materials = renderer.SharedMaterials;
            var world = renderer.Node.LocalToWorldMatrix();
            var slots = Math.Min(materials.Count, mesh.SubMeshes.Count);
            for (var slot = 0; slot < slots; slot++)
            {
                var material = materials[slot];
                if (material == null || material.Color.A <= 0f) continue;
                var gpu = _meshes.Get(mesh, slot);
                if (gpu == null) continue;
                var emission = material.Emission is { } glow ? glow.Rgb() * glow.A : Vector3.Zero;
                _batches.Add(gpu, world, material.Color.Rgba(), emission, material.Unlit);
            }
        }
        AddDebris(debris);
        _lit.BeginCamera(Lighting, camera.Position);
        _batches.Flush(_lit);
    }

    // Splinters and chips are small lit boxes, batched with the other cubes.
    private void AddDebris(IReadOnlyList<DebrisBurst> bursts)
    {
        if (bursts.Count == 0) return;
        var cube = _meshes.Get(Engine.Rendering.Mesh.Cube, 0);
        if (cube == null) return;
        for (var b = 0; b < bursts.Count; b++)
        {
            var pieces = bursts[b].Pieces;
            for (var p = 0; p < pieces.Length; p++)
            {
                ref readonly var piece = ref pieces[p];
                var world = Matrix4x4.CreateScale(piece.Size) * Matrix4x4.CreateFromQuaternion(piece.Rotation) * Matrix4x4.CreateTranslation(piece.Position);
                _batches.Add(cube, world, piece.Color.Rgba(), Vector3.Zero, unlit: false);
            }
        }
    }
}
