/*
 * Extension methods that turn an engine colour into drawing values: bytes clamped to range, or
 * float vectors passed on unclamped.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to the window library's bytes.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);

    public static Vector4 Rgba(this Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Clamping comes before the cast, so 1.7 gives 255; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
