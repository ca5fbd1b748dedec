/*
 * Paints the graphics of one UI batch with raylib's flat drawing, so a later graphic in the list
 * covers an earlier one. Draw turns each rectangle into window space and picks a routine by the
 * graphic's runtime type; a graphic that matches no case draws nothing. Text is handed to the
 * TextPainter and sprite textures come from the TextureCache, both supplied by the creator and not
 * disposed here. The rectangles are already in screen pixels, but font sizes, corner radii and
 * outline widths are not, so those are multiplied by the RectTransform's screen scale.
 */
using System.Numerics;
using Engine.Desktop.Text;
using Engine.Services;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws one canvas's graphics in order, in screen pixels. The engine's rectangles have their
/// origin at the lower-left corner; the window's flat drawing has it top-left, so rows are flipped here.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly TextPainter _text;
    private readonly TextureCache _textures;

    public CanvasPainter(TextPainter text, TextureCache textures)
    {
        _text = text;
        _textures = textures;
    }

    public void Draw(CanvasBatch batch, int screenHeight, ILog log)
    {
        var graphics = batch.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            // On a screen 1080 high, a rectangle at y 100 with height 50 lands at window y 1080 -
            // 100 - 50 = 930.
            var rect = ToWindow(graphic.ScreenRect, screenHeight);
            // The routines below count on a positive size: DrawRoundedBox divides by the shorter
            // side.
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            switch (graphic)
            {
                case UIText text:
                    DrawText(text, rect);
                    break;
                case RoundedBox box:
                    DrawRoundedBox(box, rect);
                    break;
                case UIGradient gradient:
                    // The tint multiplies both ends of the gradient. The four colours go round the
                    // rectangle from the top-left corner down the left side, so top, bottom,
                    // bottom, top gives a vertical blend.
                    var top = (gradient.Color1 * gradient.Color).ToRaylib();
                    var bottom = (gradient.Color2 * gradient.Color).ToRaylib();
                    Raylib.DrawRectangleGradientEx(rect, top, bottom, bottom, top);
                    break;
                case UIImage image:
                    DrawImage(image, rect, log);
                    break;
            }
        }
        // Raylib queues shapes, so this flush gets the canvas drawn before any GL state changes
        // that follow.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A rectangle in engine screen pixels (origin lower-left) as the window's (origin top-left).</summary>
    public static Rectangle ToWindow(Rect rect, int screenHeight) => new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    private void DrawText(UIText text, Rectangle rect)
    {
        // Zero alpha can skip the outline too, because its alpha is multiplied by the text's
        // below.
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f) return;
        var scale = text.RectTransform.GetScreenScale().Y;
        var style = TextStyle.Plain(text.FontSize * scale, text.Color.ToRaylib());
        (style.Horizontal, style.Vertical) = Placement(text.Alignment);
        // Corner colours are multiplied by the text colour, so fading or tinting the text carries
        // over to its gradient.
        if (text.Gradient is { } corners)
        {
            style.TopLeft = (corners.TopLeft * text.Color).ToRaylib();
            style.TopRight = (corners.TopRight * text.Color).ToRaylib();
            style.BottomLeft = (corners.BottomLeft * text.Color).ToRaylib();
            style.BottomRight = (corners.BottomRight * text.Color).ToRaylib();
        }
        if (text.OutlineWidth > 0f)
        {
            style.OutlineWidth = text.OutlineWidth * scale;
            // A fading text takes its outline with it.
            style.OutlineColor = text.OutlineColor.WithAlpha(text.OutlineColor.A * text.Color.A).ToRaylib();
        }
        _text.Draw(text.Text, rect, style);
    }

    private static void DrawRoundedBox(RoundedBox box, Rectangle rect)
    {
        // Raylib takes roundness as a fraction of half the shorter side, not as pixels. A 200 by
        // 40 box with radius 10 gives 2 * 10 / 40 = 0.5; radius 30 gives 1.5, clamped to 1, which
        // makes the short ends half circles.
        var shorter = MathF.Min(rect.Width, rect.Height);
        var scale = box.RectTransform.GetScreenScale();
        var radius = box.CornerRadius * MathF.Min(scale.X, scale.Y);
        var roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        var color = box.Color.ToRaylib();
        if (roundness <= 0f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, roundness, 0, color);
        if (box.OutlineWidth <= 0f) return;

        // The line is laid along the edge inside the rectangle, so the box keeps its size.
        var thickness = MathF.Min(box.OutlineWidth * MathF.Min(scale.X, scale.Y), shorter / 2f);
        // The radius shrinks by the same half thickness as the rectangle, which keeps both corner
        // arcs on one centre. A 100 by 40 box with radius 10 and thickness 4 gives a 96 by 36
        // rectangle and roundness 2 * 8 / 36, about 0.44.
        var half = thickness / 2f;
        var inner = new Rectangle(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        var innerShorter = MathF.Min(inner.Width, inner.Height);
        var innerRoundness = innerShorter <= 0f ? 0f : Math.Clamp(2f * MathF.Max(radius - half, 0f) / innerShorter, 0f, 1f);
        // The outline fades with the fill, so a box with a fully transparent fill shows no outline
        // either.
        var outline = box.OutlineColor.WithAlpha(box.OutlineColor.A * box.Color.A).ToRaylib();
        Raylib.DrawRectangleRoundedLinesEx(inner, innerRoundness, 0, thickness, outline);
    }

    private void DrawImage(UIImage image, Rectangle rect, ILog log)
    {
        var color = image.Color.ToRaylib();
        // With no sprite, or no texture from the cache, the image becomes a plain rectangle in its
        // colour.
        var texture = image.Sprite == null ? null : _textures.Get(image.Sprite, log);
        if (texture is not { } picture)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        var target = image.PreserveAspect ? Fit(picture, rect) : rect;
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), target, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Takes the smaller of the two ratios so the whole picture fits, then centres it. A 200 by 100
    /// picture in a 100 by 100 rectangle gets scale 0.5, size 100 by 50, and a 25 pixel gap above
    /// and below.
    /// </summary>
    private static Rectangle Fit(Texture2D picture, Rectangle rect)
    {
        var scale = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        var width = picture.Width * scale;
        var height = picture.Height * scale;
        return new Rectangle(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }

    /// <summary>
    /// An alignment without its own arm is centred both ways, so a new enum value needs an arm to
    /// be placed anywhere else.
    /// </summary>
    private static (TextHorizontal, TextVertical) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => (TextHorizontal.Left, TextVertical.Top),
        TextAlignment.UpperCenter => (TextHorizontal.Center, TextVertical.Top),
        TextAlignment.UpperRight => (TextHorizontal.Right, TextVertical.Top),
        TextAlignment.MiddleLeft => (TextHorizontal.Left, TextVertical.Middle),
        TextAlignment.MiddleRight => (TextHorizontal.Right, TextVertical.Middle),
        TextAlignment.LowerLeft => (TextHorizontal.Left, TextVertical.Bottom),
        TextAlignment.LowerCenter => (TextHorizontal.Center, TextVertical.Bottom),
        TextAlignment.LowerRight => (TextHorizontal.Right, TextVertical.Bottom),
        _ => (TextHorizontal.Center, TextVertical.Middle),
    };
}
