using System.Numerics;
using Engine.Rendering;

/// <summary>Low-poly lumps with flat facets: an icosahedron whose corners are pushed in and out.</summary>
public static class FacetedMesh
{
    /// <summary>A lump about 1 unit across, centred on the origin; the same seed gives the same lump.</summary>
    /// <param name="roughness">How far each corner may move, as a share of the radius (0 is a plain icosahedron).</param>
    public static Mesh Lump(string name, int seed, float roughness)
    {
        var corners = IcosahedronCorners();
        for (var i = 0; i < corners.Length; i++)
            corners[i] *= 0.5f * (1f + roughness * (Noise(seed, i) * 2f - 1f));

        var mesh = new ModelMesh();
        Span<Vector3> facet = stackalloc Vector3[3];
        foreach (var (a, b, c) in IcosahedronFaces())
        {
            facet[0] = corners[a];
            facet[1] = corners[b];
            facet[2] = corners[c];
            var normal = Vector3.Normalize(Vector3.Cross(facet[1] - facet[0], facet[2] - facet[0]));
            // Facets face away from the centre.
            if (Vector3.Dot(normal, facet[0] + facet[1] + facet[2]) < 0f) normal = -normal;
            mesh.AddFlatPolygon(facet, normal);
        }
        return mesh.Build(name);
    }

    private static Vector3[] IcosahedronCorners()
    {
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>(12);
        foreach (var s in new[] { -1f, 1f })
            foreach (var t in new[] { -phi, phi })
            {
                corners.Add(new Vector3(s, t, 0f));
                corners.Add(new Vector3(0f, s, t));
                corners.Add(new Vector3(t, 0f, s));
            }
        var length = new Vector3(1f, phi, 0f).Length();
        for (var i = 0; i < corners.Count; i++) corners[i] /= length;
        return corners.ToArray();
    }

    // The twenty faces are the triples of corners that are all one edge apart.
    private static IEnumerable<(int, int, int)> IcosahedronFaces()
    {
        var corners = IcosahedronCorners();
        var edge = MinimumDistance(corners);
        for (var a = 0; a < corners.Length; a++)
            for (var b = a + 1; b < corners.Length; b++)
                for (var c = b + 1; c < corners.Length; c++)
                {
                    if (IsEdge(corners[a], corners[b], edge) && IsEdge(corners[b], corners[c], edge) && IsEdge(corners[a], corners[c], edge))
                        yield return (a, b, c);
                }
    }

    private static float MinimumDistance(Vector3[] corners)
    {
        var minimum = float.MaxValue;
        for (var i = 1; i < corners.Length; i++) minimum = MathF.Min(minimum, Vector3.Distance(corners[0], corners[i]));
        return minimum;
    }

    private static bool IsEdge(Vector3 a, Vector3 b, float edge) => MathF.Abs(Vector3.Distance(a, b) - edge) < 1e-3f;

    /// <summary>A repeatable number in [0, 1) for a seed and an index.</summary>
    private static float Noise(int seed, int index)
    {
        var h = (uint)(seed * 374761393 + index * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
