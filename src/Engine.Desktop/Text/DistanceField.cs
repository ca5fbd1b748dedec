namespace Engine.Desktop.Text;

/// <summary>
/// Turns a glyph's coverage bitmap into a signed distance field with a margin of its own, so that
/// glyphs stay crisp at any size and outlines up to <c>spread</c> pixels wide need no extra pass.
/// Output: 0.5 on the edge, rising inside, falling outside by 1/(2·spread) per pixel.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <param name="coverage">Row-major, 0 outside … 255 inside, <paramref name="width"/> × <paramref name="height"/>.</param>
    /// <param name="spread">Pixels of margin added on every side, and the distance that maps to 0 and 1.</param>
    /// <returns>Row-major field of (width + 2·spread) × (height + 2·spread).</returns>
    public static byte[] Generate(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        var w = width + 2 * spread;
        var h = height + 2 * spread;
        var cover = new float[w * h];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                cover[(y + spread) * w + x + spread] = coverage[y * width + x] / 255f;

        var toInside = SquaredDistances(cover, w, h, inside: true);
        var toOutside = SquaredDistances(cover, w, h, inside: false);
        var field = new byte[w * h];
        for (var i = 0; i < field.Length; i++)
        {
            var c = cover[i];
            // Partly covered pixels sit on the edge: their coverage says how far in they are.
            var signed = c > 0f && c < 1f ? c - 0.5f
                : c >= 0.5f ? MathF.Sqrt(toOutside[i]) - 0.5f
                : 0.5f - MathF.Sqrt(toInside[i]);
            var value = 0.5f + signed / (2f * spread);
            field[i] = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
        }
        return field;
    }

    /// <summary>Squared distance from each pixel to the nearest pixel on the wanted side of the 50 % edge.</summary>
    private static float[] SquaredDistances(float[] cover, int w, int h, bool inside)
    {
        var grid = new float[w * h];
        for (var i = 0; i < grid.Length; i++) grid[i] = (cover[i] >= 0.5f) == inside ? 0f : Far;
        var length = Math.Max(w, h);
        var line = new float[length];
        var result = new float[length];
        var hull = new int[length];
        var bounds = new float[length + 1];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) line[y] = grid[y * w + x];
            Transform(line, h, result, hull, bounds);
            for (var y = 0; y < h; y++) grid[y * w + x] = result[y];
        }
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++) line[x] = grid[y * w + x];
            Transform(line, w, result, hull, bounds);
            for (var x = 0; x < w; x++) grid[y * w + x] = result[x];
        }
        return grid;
    }

    /// <summary>One-dimensional squared distance transform by the lower envelope of parabolas.</summary>
    private static void Transform(float[] f, int n, float[] d, int[] hull, float[] bounds)
    {
        var k = 0;
        hull[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, hull[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, hull[k]);
            }
            k++;
            hull[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q) k++;
            var offset = q - hull[k];
            d[q] = offset * offset + f[hull[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * q - 2f * p);
}
