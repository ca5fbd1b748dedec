using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Flat, unlit, camera-facing geometry inside a world pass: wide lines and particle squares.
/// Colours are 0..255 with alpha; widths and sizes are world units.
/// </summary>
internal static class WorldQuads
{
    /// <summary>Draws a polyline as a ribbon turned toward the camera.</summary>
    public static void DrawLine(in CameraMatrices camera, ReadOnlySpan<Vector3> points, float width, RlColor color)
    {
        if (points.Length < 2 || width <= 0f || color.A == 0) return;
        Begin();
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var half = width * 0.5f;
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var side = SideOf(camera, a, b) * half;
            Vertex(a - side);
            Vertex(b - side);
            Vertex(b + side);
            Vertex(a + side);
        }
        End();
    }

    /// <summary>Starts a run of <see cref="Square"/> calls; close it with <see cref="End"/>.</summary>
    public static void Begin()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <param name="size">Edge length in world units.</param>
    public static void Square(in CameraMatrices camera, Vector3 center, float size, RlColor color)
    {
        var right = camera.Right * (size * 0.5f);
        var up = camera.Up * (size * 0.5f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(center - right - up);
        Vertex(center + right - up);
        Vertex(center + right + up);
        Vertex(center - right + up);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector3 SideOf(in CameraMatrices camera, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var toCamera = camera.Position - (a + b) * 0.5f;
        var side = Vector3.Cross(along, toCamera);
        var length = side.Length();
        // Seen end on, any direction across the view will do.
        return length > 1e-6f ? side / length : camera.Right;
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
