using System.Numerics;

namespace Engine.Rendering;

/// <summary>Plane polygon helpers for building level geometry: winding, inset and triangulation.</summary>
public static class Polygon2D
{
    /// <summary>Twice the signed area: positive when the corners run counter-clockwise (y up).</summary>
    public static float SignedDoubleArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>
    /// The outline without repeated corners (a closing copy of the first one included), counter-clockwise.
    /// Throws when fewer than three distinct corners remain or the outline encloses no area.
    /// </summary>
    public static List<Vector2> CleanOutline(IReadOnlyList<Vector2> outline)
    {
        var cleaned = new List<Vector2>(outline.Count);
        foreach (var p in outline)
            if (cleaned.Count == 0 || Vector2.DistanceSquared(cleaned[^1], p) > 1e-10f) cleaned.Add(p);
        while (cleaned.Count > 1 && Vector2.DistanceSquared(cleaned[0], cleaned[^1]) <= 1e-10f) cleaned.RemoveAt(cleaned.Count - 1);
        if (cleaned.Count < 3) throw new ArgumentException($"A polygon needs at least 3 distinct corners; this one has {cleaned.Count}.");
        var area = SignedDoubleArea(cleaned);
        if (MathF.Abs(area) < 1e-8f) throw new ArgumentException("The polygon encloses no area.");
        if (area < 0f) cleaned.Reverse();
        return cleaned;
    }

    /// <summary>
    /// Each corner of a counter-clockwise outline moved inwards so that every edge lies
    /// <paramref name="distance"/> inside the original one (mitred corners, spikes limited to four times
    /// the distance). A distance larger than the outline's narrowest part folds the result over.
    /// </summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        var inset = new List<Vector2>(outline.Count);
        for (var i = 0; i < outline.Count; i++)
        {
            var previous = outline[(i - 1 + outline.Count) % outline.Count];
            var current = outline[i];
            var next = outline[(i + 1) % outline.Count];
            var inwardBefore = LeftNormal(current - previous);
            var inwardAfter = LeftNormal(next - current);
            var miter = (inwardBefore + inwardAfter).Normalized();
            if (miter == Vector2.Zero) miter = inwardBefore;
            var cos = Vector2.Dot(miter, inwardBefore);
            var length = MathF.Min(distance / MathF.Max(cos, 1e-4f), distance * 4f);
            inset.Add(current + miter * length);
        }
        return inset;
    }

    /// <summary>Triangles of a simple counter-clockwise polygon by ear clipping, as corner index triples (counter-clockwise).</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var triangles = new List<int>((polygon.Count - 2) * 3);
        var remaining = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++) remaining.Add(i);

        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i - 1 + remaining.Count) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, a, b, c)) continue;
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only a self-touching or degenerate outline has no ear left; close it as a fan rather than loop.
            if (!clipped) break;
        }
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[i]);
            triangles.Add(remaining[i + 1]);
        }
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int a, int b, int c)
    {
        var pa = polygon[a];
        var pb = polygon[b];
        var pc = polygon[c];
        if (Cross(pb - pa, pc - pb) <= 1e-9f) return false;
        foreach (var index in remaining)
        {
            if (index == a || index == b || index == c) continue;
            var p = polygon[index];
            if (Cross(pb - pa, p - pa) >= 0f && Cross(pc - pb, p - pb) >= 0f && Cross(pa - pc, p - pc) >= 0f) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 LeftNormal(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized();
}
