using System.Numerics;

/// <summary>An axis-aligned rectangle in a stage's x-y plane, for the content checks.</summary>
public readonly record struct Rectangle(Vector2 Min, Vector2 Max)
{
    /// <summary>A rectangle of <paramref name="size"/> standing on (x, bottom), centred on x.</summary>
    public static Rectangle Standing(float x, float bottom, Vector2 size) =>
        new(new Vector2(x - size.X / 2f, bottom), new Vector2(x + size.X / 2f, bottom + size.Y));

    public Rectangle Union(Rectangle other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rectangle Shrunk(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

    /// <summary>True when the two share more than <paramref name="margin"/> in both directions (a negative margin: come that close).</summary>
    public bool Overlaps(Rectangle other, float margin) =>
        MathF.Min(Max.X, other.Max.X) - MathF.Max(Min.X, other.Min.X) > margin
        && MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Min.Y, other.Min.Y) > margin;

    /// <summary>True when the rectangle and the filled polygon through <paramref name="outline"/> share any area.</summary>
    public bool Overlaps(IReadOnlyList<Vector2> outline)
    {
        Span<Vector2> corners = [Min, new Vector2(Max.X, Min.Y), Max, new Vector2(Min.X, Max.Y)];
        for (var i = 0; i < 4; i++)
            if (Contains(outline, corners[i])) return true;
        for (var i = 0; i < outline.Count; i++)
        {
            var point = outline[i];
            if (point.X > Min.X && point.X < Max.X && point.Y > Min.Y && point.Y < Max.Y) return true;
            var next = outline[(i + 1) % outline.Count];
            for (var c = 0; c < 4; c++)
                if (Cross(point, next, corners[c], corners[(c + 1) % 4])) return true;
        }
        return false;
    }

    // Even-odd rule.
    private static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    // Proper crossing of two segments (touching ends do not count).
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var d1 = Side(c, d, a);
        var d2 = Side(c, d, b);
        var d3 = Side(a, b, c);
        var d4 = Side(a, b, d);
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }
}
