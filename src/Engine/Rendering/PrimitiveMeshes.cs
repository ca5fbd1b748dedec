/*
 * Builds five shapes around the origin, the round ones with Y as their axis. Each public method
 * fills a new MeshBuilder and turns it into a named Mesh, so calls share no state. Sphere and
 * Capsule pass a list of rings to one body routine, while Cylinder and Cone combine a side with
 * flat caps. The helpers append to the builder and offset their indices by the vertices already in
 * it.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Generates the primitive meshes once; sizes are documented on <see cref="Mesh"/>.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Steps around the Y axis, 15 degrees each. A ring holds 25 vertices, because the one at 0
    /// degrees is repeated at 360 so that triangles need no wrap-around.
    /// </summary>
    private const int Segments = 24;
    private const int Rings = 16;

    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // The tangent must not be parallel to the normal, or the cross product would vanish.
            // For +X it is Y and the bitangent Z, so the first corner is (0.5, -0.5, -0.5).
            var tangent = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var bitangent = Vector3.Cross(normal, tangent);
            var centre = normal * 0.5f;
            builder.AddFlatQuad(
                centre + (-tangent - bitangent) * 0.5f,
                centre + (tangent - bitangent) * 0.5f,
                centre + (tangent + bitangent) * 0.5f,
                centre + (-tangent + bitangent) * 0.5f,
                normal);
        }
        return builder.Build("Cube", MeshKind.Cube);
    }

    public static Mesh Sphere()
    {
        var builder = new MeshBuilder();
        var rings = new List<(float Latitude, float CentreY)>();
        for (var r = 0; r <= Rings; r++) rings.Add((-MathF.PI / 2f + MathF.PI * r / Rings, 0f));
        AddRoundBody(builder, rings, 0.5f);
        return builder.Build("Sphere", MeshKind.Sphere);
    }

    public static Mesh Capsule()
    {
        var builder = new MeshBuilder();
        var rings = new List<(float Latitude, float CentreY)>();
        var half = Rings / 2;
        for (var r = 0; r <= half; r++) rings.Add((-MathF.PI / 2f + MathF.PI / 2f * r / half, -0.5f));
        // The equator appears twice, at y = -0.5 and again at 0.5; the band between those two
        // rings is the straight wall. The poles end up at y = -1 and 1.
        for (var r = 0; r <= half; r++) rings.Add((MathF.PI / 2f * r / half, 0.5f));
        AddRoundBody(builder, rings, 0.5f);
        return builder.Build("Capsule", MeshKind.Capsule);
    }

    public static Mesh Cylinder()
    {
        var builder = new MeshBuilder();
        AddSide(builder, 0.5f, 0.5f, -1f, 1f);
        AddCap(builder, 0.5f, 1f, Vector3.UnitY);
        AddCap(builder, 0.5f, -1f, -Vector3.UnitY);
        return builder.Build("Cylinder", MeshKind.Cylinder);
    }

    public static Mesh Cone()
    {
        var builder = new MeshBuilder();
        AddSide(builder, 0.5f, 0f, -0.5f, 0.5f);
        AddCap(builder, 0.5f, -0.5f, -Vector3.UnitY);
        return builder.Build("Cone", MeshKind.Cone);
    }

    /// <summary>Rings of a sphere of <paramref name="radius"/>, each ring around its own centre height.</summary>
    private static void AddRoundBody(MeshBuilder builder, List<(float Latitude, float CentreY)> rings, float radius)
    {
        var start = builder.VertexCount;
        foreach (var (latitude, centreY) in rings)
        {
            for (var s = 0; s <= Segments; s++)
            {
                var longitude = 2f * MathF.PI * s / Segments;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                builder.AddVertex(normal * radius + new Vector3(0f, centreY, 0f), normal);
            }
        }
        var stride = Segments + 1;
        for (var r = 0; r < rings.Count - 1; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // With start 0, r = 1 and s = 2 this gives a = 27, b = 28, c = 53 and d = 52, a
                // quad between neighbouring rings.
                var a = start + r * stride + s;
                var b = a + 1;
                var c = a + stride + 1;
                var d = a + stride;
                builder.AddTriangleFacingNormals(a, b, c);
                builder.AddTriangleFacingNormals(a, c, d);
            }
        }
    }

    /// <summary>The slanted or straight side between a bottom and a top radius.</summary>
    private static void AddSide(MeshBuilder builder, float bottomRadius, float topRadius, float bottomY, float topY)
    {
        var height = topY - bottomY;
        // Tilts the normal up as the side narrows: the cone gives 0.5 / 1 = 0.5, and (1, 0.5, 0)
        // is perpendicular to its side's direction (-0.5, 1, 0). The two heights must differ.
        var slope = (bottomRadius - topRadius) / height;
        var start = builder.VertexCount;
        for (var s = 0; s <= Segments; s++)
        {
            var angle = 2f * MathF.PI * s / Segments;
            var around = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var normal = Vector3.Normalize(around + new Vector3(0f, slope, 0f));
            builder.AddVertex(around * bottomRadius + new Vector3(0f, bottomY, 0f), normal);
            builder.AddVertex(around * topRadius + new Vector3(0f, topY, 0f), normal);
        }
        for (var s = 0; s < Segments; s++)
        {
            // Bottom vertices sit at even offsets and top ones at odd, so adding 2 moves one
            // segment on.
            var bottom = start + s * 2;
            builder.AddTriangleFacingNormals(bottom, bottom + 2, bottom + 1);
            builder.AddTriangleFacingNormals(bottom + 1, bottom + 2, bottom + 3);
        }
    }

    private static void AddCap(MeshBuilder builder, float radius, float y, Vector3 normal)
    {
        // Caps have their own vertices because the rim needs a different normal here than on the
        // side. The centre goes in before the count is read, so the rim starts at that count.
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal);
        var first = builder.VertexCount;
        for (var s = 0; s <= Segments; s++)
        {
            var angle = 2f * MathF.PI * s / Segments;
            builder.AddVertex(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius), normal);
        }
        for (var s = 0; s < Segments; s++) builder.AddTriangleFacingNormals(centre, first + s, first + s + 1);
    }
}
