using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, so that a later camera draws its 3D content over what is already
/// on screen. The window library's own clear also wipes the colour, hence the direct GL call.
/// </summary>
internal static unsafe class DepthBuffer
{
    private const uint DepthBufferBit = 0x00000100;
    private static delegate* unmanaged<uint, void> s_clear;
    private static bool s_looked;

    /// <summary>False where the GL library could not be found; the caller then draws without the clear.</summary>
    public static bool Clear()
    {
        if (!s_looked)
        {
            s_looked = true;
            s_clear = FindClear();
        }
        if (s_clear == null) return false;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        s_clear(DepthBufferBit);
        return true;
    }

    private static delegate* unmanaged<uint, void> FindClear()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}
