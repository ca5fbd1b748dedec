/*
 * Measures text into lines, places the block in a box and queues textured quads for its glyphs.
 * Draw runs Layout first, because Bounds and Emit both read the line list it refills; that list is
 * shared state, so one painter cannot serve two threads at once. A distance-field font is drawn
 * once through the shader, while a bitmap font is drawn as shifted outline copies and then the
 * fill. It needs a live GL context from construction to disposal, since it owns a shader.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop.Text;

/// <summary>
/// Lays out and draws text in screen space (pixels, origin top-left, y down) with one font:
/// alignment in a box, optional wrapping, a four-corner colour gradient over the laid-out text,
/// and an outline from the distance field, all in one draw. Allocates nothing per call once warmed up.
/// </summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>
    /// Unit vectors: 0.7071 is about 1/√2, so diagonal copies lie as far out as straight ones. At
    /// width 2 they shift by (2, 0) and about (1.41, 1.41).
    /// </summary>
    private static readonly Vector2[] s_outlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<Line> _lines = new();
    private readonly Shader _sdf;
    private readonly int _edgeLocation;
    private readonly int _outlineColorLocation;
    private bool _disposed;

    public TextPainter(FontFace font)
    {
        Font = font;
        _sdf = Raylib.LoadShaderFromMemory(null, SdfShaderSource.Fragment);
        _edgeLocation = Raylib.GetShaderLocation(_sdf, "outlineEdge");
        _outlineColorLocation = Raylib.GetShaderLocation(_sdf, "outlineColor");
    }

    public FontFace Font { get; }

    public void Draw(string text, Rectangle box, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0f) return;
        Layout(text, style.Size, box.Width, style.Wrap);
        var bounds = Bounds(box, style);

        var outlined = style.OutlineWidth > 0f && style.OutlineColor.A > 0;
        if (Font.IsDistanceField)
        {
            // Outlines wider than the field reaches are drawn as wide as it reaches.
            var basePixels = outlined ? MathF.Min(style.OutlineWidth * FontFace.BaseSize / style.Size, FontFace.Spread - 0.5f) : 0f;
            // Flushes quads queued earlier, because uniforms take effect when a batch is drawn,
            // not when its vertices are queued.
            Rlgl.DrawRenderBatchActive();
            // A wider outline lowers the threshold, so the shader accepts pixels further from the
            // glyph. At half the base size, a 2 pixel outline is 4 base pixels before the cap.
            Raylib.SetShaderValue(_sdf, _edgeLocation, 0.5f - basePixels * FontFace.FieldPerBasePixel, ShaderUniformDataType.Float);
            var outline = outlined ? style.OutlineColor : new RlColor(0, 0, 0, 0);
            Raylib.SetShaderValue(_sdf, _outlineColorLocation, new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f, ShaderUniformDataType.Vec4);
            Raylib.BeginShaderMode(_sdf);
            Emit(text, bounds, style, Vector2.Zero, null);
            Raylib.EndShaderMode();
            return;
        }

        // The built-in bitmap font has no field: its outline is copies of the text around it.
        if (outlined)
            for (var i = 0; i < s_outlineDirections.Length; i++)
                Emit(text, bounds, style, s_outlineDirections[i] * style.OutlineWidth, style.OutlineColor);
        // The fill goes last so that it covers the inner parts of the outline copies.
        Emit(text, bounds, style, Vector2.Zero, null);
    }

    public void Dispose()
    {
        // Only the shader is released here; the font stays with whoever passed it in.
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadShader(_sdf);
    }

    private Rectangle Bounds(Rectangle box, in TextStyle style)
    {
        var width = 0f;
        for (var i = 0; i < _lines.Count; i++) width = MathF.Max(width, _lines[i].Width);
        var height = TextHeight(style.Size, style.LineSpacing);
        // Text taller than the box is not clipped: a 70 pixel block centred in a 50 pixel box
        // starts 10 above it.
        var y = style.Vertical switch
        {
            TextVertical.Top => box.Y,
            TextVertical.Bottom => box.Y + box.Height - height,
            _ => box.Y + (box.Height - height) * 0.5f,
        };
        var x = style.Horizontal switch
        {
            TextHorizontal.Left => box.X,
            TextHorizontal.Right => box.X + box.Width - width,
            _ => box.X + (box.Width - width) * 0.5f,
        };
        return new Rectangle(x, y, width, height);
    }

    /// <summary>
    /// The first line counts its full size and each further one adds a line step: three lines at
    /// size 20 and spacing 1.15 take 20 + 2 * 23 = 66.
    /// </summary>
    private float TextHeight(float size, float lineSpacing) => _lines.Count == 0 ? 0f : size + (_lines.Count - 1) * size * lineSpacing;

    /// <param name="flat">When set, every vertex gets this colour instead of the gradient.</param>
    private unsafe void Emit(string text, Rectangle bounds, in TextStyle style, Vector2 shift, RlColor? flat)
    {
        var font = Font.Font;
        var scale = style.Size / font.BaseSize;
        var padding = font.GlyphPadding;
        var textureSize = new Vector2(font.Texture.Width, font.Texture.Height);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var lineIndex = 0; lineIndex < _lines.Count; lineIndex++)
        {
            var line = _lines[lineIndex];
            // Each line is aligned inside the block, not the box, so the widest line starts at
            // bounds.X under every alignment.
            var penX = style.Horizontal switch
            {
                TextHorizontal.Left => bounds.X,
                TextHorizontal.Right => bounds.X + bounds.Width - line.Width,
                _ => bounds.X + (bounds.Width - line.Width) * 0.5f,
            };
            var penY = bounds.Y + lineIndex * style.Size * style.LineSpacing;
            var end = line.Start + line.Length;
            for (var i = line.Start; i < end;)
            {
                var rune = RuneAt(text, i);
                i += rune.Utf16SequenceLength;
                var glyph = Font.GlyphIndex(rune.Value);
                // Blanks queue no quad but still move the pen below.
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    var rec = font.Recs[glyph];
                    var info = font.Glyphs[glyph];
                    // Takes in the padding on all four sides, where a field runs past the glyph's
                    // edge; the offsets below subtract the same padding so the glyph itself stays
                    // in place.
                    var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                    var left = penX + (info.OffsetX - padding) * scale + shift.X;
                    var top = penY + (info.OffsetY - padding) * scale + shift.Y;
                    var right = left + source.Width * scale;
                    var bottom = top + source.Height * scale;
                    var u0 = source.X / textureSize.X;
                    var v0 = source.Y / textureSize.Y;
                    var u1 = (source.X + source.Width) / textureSize.X;
                    var v1 = (source.Y + source.Height) / textureSize.Y;
                    Corner(left, top, u0, v0, bounds, style, flat);
                    Corner(left, bottom, u0, v1, bounds, style, flat);
                    Corner(right, bottom, u1, v1, bounds, style, flat);
                    Corner(right, top, u1, v0, bounds, style, flat);
                }
                penX += Font.Advance(glyph, style.Size);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, float u, float v, Rectangle bounds, in TextStyle style, RlColor? flat)
    {
        var color = flat ?? GradientAt(x, y, bounds, style);
        // rlgl gives each vertex the colour and texture coordinate current at that moment, so
        // Vertex2f must come last.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private static RlColor GradientAt(float x, float y, Rectangle bounds, in TextStyle style)
    {
        // Padding and outline shifts put corners outside the block. Clamping keeps Mix between its
        // two colours, as a byte cast cannot hold values beyond 0 to 255.
        var across = bounds.Width > 0f ? Math.Clamp((x - bounds.X) / bounds.Width, 0f, 1f) : 0f;
        var down = bounds.Height > 0f ? Math.Clamp((y - bounds.Y) / bounds.Height, 0f, 1f) : 0f;
        var top = Mix(style.TopLeft, style.TopRight, across);
        var bottom = Mix(style.BottomLeft, style.BottomRight, across);
        return Mix(top, bottom, down);
    }

    private static RlColor Mix(RlColor a, RlColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        (byte)(a.A + (b.A - a.A) * t));

    /// <summary>Splits the text into lines at line breaks and, when wrapping, at the last space that fits.</summary>
    private void Layout(string text, float size, float maxWidth, bool wrap)
    {
        _lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length;)
        {
            var rune = RuneAt(text, i);
            if (rune.Value == '\n')
            {
                _lines.Add(new Line(lineStart, i - lineStart, width));
                i += 1;
                lineStart = i;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = Font.Advance(Font.GlyphIndex(rune.Value), size);
            if (rune.Value == ' ')
            {
                // Records the width before the space, so a break here leaves the space out of the
                // line's measured width.
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (wrap && width + advance > maxWidth && lastSpace > lineStart)
            {
                // With advances of 10 and a limit of 50, "aaa bbb" breaks at the second b: the
                // line is "aaa", 30 wide, and the width drops from 50 to 10 for the b already
                // passed. A word with no earlier space on its line overflows instead.
                _lines.Add(new Line(lineStart, lastSpace - lineStart, widthAtSpace));
                width -= widthAtSpace + Font.Advance(Font.GlyphIndex(' '), size);
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
            i += rune.Utf16SequenceLength;
        }
        // Runs even after a trailing line break, so "a\n" gives two lines and the empty one counts
        // towards the height.
        _lines.Add(new Line(lineStart, text.Length - lineStart, width));
    }

    /// <summary>
    /// An unpaired surrogate becomes the replacement character, one UTF-16 unit long, so callers
    /// still advance and their loops end.
    /// </summary>
    private static Rune RuneAt(string text, int index) =>
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _) == System.Buffers.OperationStatus.Done ? rune : Rune.ReplacementChar;

    /// <summary>
    /// Start and Length count UTF-16 units in the drawn text; Width is in pixels at the size laid
    /// out.
    /// </summary>
    private readonly record struct Line(int Start, int Length, float Width);
}
