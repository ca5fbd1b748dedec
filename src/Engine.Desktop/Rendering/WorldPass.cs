using Engine.Desktop.Windowing;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Puts GL into one camera's 3D view (matrices, viewport, depth) and back to the flat screen.
/// Viewports are framebuffer pixels with the origin at the lower-left corner.
/// </summary>
internal static class WorldPass
{
    public static unsafe void Begin(in CameraMatrices camera, int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var projection = camera.Projection;
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = camera.View;
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        // The depth flip of the view mirrors winding: the faces to keep now turn clockwise.
        Rlgl.SetCullFace(CameraMatrices.MirrorsWinding ? 0 : 1);
    }

    /// <summary>Back to the flat screen, drawn in <paramref name="viewport"/>.</summary>
    public static void End(GameViewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(viewport.Left, 0, viewport.Width, viewport.Height);
    }
}
