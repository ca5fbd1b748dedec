using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// A loaded font: a signed-distance-field atlas made from a font file (fields of our own, wider
/// than the window library's, so outlines need no extra pass), or the window library's
/// small built-in bitmap font when no file could be read. Glyph lookup is by code point.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int AtlasPadding = 1;

    /// <summary>Pixel height glyphs are rasterised at before the distance field is taken.</summary>
    public const int BaseSize = 48;

    /// <summary>Base pixels the distance field reaches beyond each glyph's edge: the widest outline it can draw.</summary>
    public const int Spread = 6;

    // 0.5 at the edge, changing by this much per base pixel.
    internal const float FieldPerBasePixel = 1f / (2f * Spread);

    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly int _fallbackGlyph;
    private bool _disposed;

    private FontFace(Font font, bool isDistanceField, string source)
    {
        Font = font;
        IsDistanceField = isDistanceField;
        Source = source;
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        _fallbackGlyph = _glyphIndex.TryGetValue('?', out var question) ? question : 0;
    }

    public Font Font { get; }

    /// <summary>False for the built-in bitmap font, which is drawn without the distance-field shader.</summary>
    public bool IsDistanceField { get; }

    /// <summary>The file the font came from, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Loads the sans-serif font that <see cref="FontLocator"/> finds, else the built-in font. Needs an open window.</summary>
    public static FontFace LoadSansSerif(FontSearch search)
    {
        var path = FontLocator.FindSansSerif(search);
        return (path != null ? TryLoadDistanceField(path) : null) ?? BuiltIn();
    }

    /// <summary>The font file as a distance-field atlas; null when the file cannot be read as a font.</summary>
    public static FontFace? TryLoadDistanceField(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = FontCharacters.Codepoints;
        GlyphInfo* glyphs;
        Rectangle* recs;
        Image atlas;
        // Tall glyphs (j, |, accented letters) overhang the base size; the rasteriser warns and copes.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            for (var i = 0; i < codepoints.Length; i++) ToDistanceField(ref glyphs[i]);
            atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize + 2 * Spread, AtlasPadding, 1);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = AtlasPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, isDistanceField: true, path);
    }

    /// <summary>Replaces a glyph's coverage bitmap by its distance field, which is larger by the spread on each side.</summary>
    private static void ToDistanceField(ref GlyphInfo glyph)
    {
        var image = glyph.Image;
        if (image.Format != PixelFormat.UncompressedGrayscale || image.Data == null) return;
        var field = DistanceField.Generate(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height), image.Width, image.Height, Spread);
        // The window library frees glyph images itself, so the new one comes from its allocator.
        var memory = (byte*)Raylib.MemAlloc((uint)field.Length);
        field.CopyTo(new Span<byte>(memory, field.Length));
        Raylib.MemFree(image.Data);
        image.Data = memory;
        image.Width += 2 * Spread;
        image.Height += 2 * Spread;
        glyph.Image = image;
        glyph.OffsetX -= Spread;
        glyph.OffsetY -= Spread;
    }

    public static FontFace BuiltIn() => new(Raylib.GetFontDefault(), isDistanceField: false, "built-in");

    /// <summary>Index into the font's glyphs and rectangles; unknown code points give '?'.</summary>
    public int GlyphIndex(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var index) ? index : _fallbackGlyph;

    /// <summary>How far the pen moves after a glyph, in pixels at <paramref name="size"/>.</summary>
    public float Advance(int glyph, float size)
    {
        var scale = size / Font.BaseSize;
        var advance = Font.Glyphs[glyph].AdvanceX;
        return (advance == 0 ? Font.Recs[glyph].Width : advance) * scale;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The built-in font belongs to the window library.
        if (IsDistanceField) Raylib.UnloadFont(Font);
    }
}
