using Engine.Desktop.Windowing;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Points flat drawing at the scene's viewport: (0, 0) is its top-left corner, and nothing lands
/// outside it, camera clears included. The window layer's own scaling for high-DPI screens is
/// dropped, since everything is drawn in framebuffer pixels.
/// </summary>
internal static class ScreenArea
{
    public static void Begin(GameViewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Set(viewport.Left, viewport.Width, viewport.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.Left, 0, viewport.Width, viewport.Height);
    }

    /// <summary>Back to the whole framebuffer, as the window layer expects at the end of a frame.</summary>
    public static void End(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Set(0, framebufferWidth, framebufferHeight);
    }

    private static void Set(int left, int width, int height)
    {
        Rlgl.Viewport(left, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
