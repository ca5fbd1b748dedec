using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The small white pictures effects are drawn with, made once: a soft round dot (particles, glows,
/// the aim line's end), a soft ring (shock fronts) and a strip that is solid in the middle and fades
/// at both edges (lines, so their edges are smooth at any width).
/// </summary>
internal sealed unsafe class EffectTextures : IDisposable
{
    private const int Size = 64;

    public EffectTextures()
    {
        SoftDot = Make(Size, Size, (x, y) => Smooth(1f - Distance(x, y)));
        Ring = Make(Size, Size, (x, y) =>
        {
            // Bright on the outer edge, a long fade towards the centre.
            var d = Distance(x, y);
            return d > 1f ? 0f : d > 0.86f ? Smooth((1f - d) / 0.14f) : Smooth((d - 0.45f) / 0.41f);
        });
        Strip = Make(4, Size, (_, y) => Smooth(Math.Min(1f, (1f - MathF.Abs(y)) * 2.2f)));
        Raylib.SetTextureFilter(SoftDot, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(Ring, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(Strip, TextureFilter.Bilinear);
    }

    public Texture2D SoftDot { get; }
    public Texture2D Ring { get; }
    public Texture2D Strip { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(SoftDot);
        Raylib.UnloadTexture(Ring);
        Raylib.UnloadTexture(Strip);
    }

    // x and y run from -1 to 1 across the picture; the function gives the alpha there.
    private static Texture2D Make(int width, int height, Func<float, float, float> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                var x = (px + 0.5f) / width * 2f - 1f;
                var y = (py + 0.5f) / height * 2f - 1f;
                var i = (py * width + px) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(Math.Clamp(alpha(x, y), 0f, 1f) * 255f + 0.5f);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static float Distance(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
