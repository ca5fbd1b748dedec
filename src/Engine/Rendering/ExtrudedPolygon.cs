using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The three meshes of a level geometry piece made from a plane outline in the x-y plane: the
/// front face at z = 0 facing −Z (towards a camera looking along +Z), a chamfer strip that bevels
/// from the front face out to the full outline at z = chamfer, and the side depth from there to
/// z = depth.
/// </summary>
public sealed class ExtrudedPolygon
{
    private ExtrudedPolygon(Mesh surface, Mesh depth, Mesh chamfer)
    {
        Surface = surface;
        Depth = depth;
        Chamfer = chamfer;
    }

    public Mesh Surface { get; }
    public Mesh Depth { get; }

    /// <summary>Empty (no triangles) when the chamfer is 0.</summary>
    public Mesh Chamfer { get; }

    /// <param name="outline">Corners in either winding, not repeating the first at the end.</param>
    /// <param name="depth">World units from the front face to the back, above 0.</param>
    /// <param name="chamfer">Bevel size in world units, from 0 up to the depth.</param>
    public static ExtrudedPolygon Build(IReadOnlyList<Vector2> outline, float depth, float chamfer, string name = "Piece")
    {
        if (!(depth > 0f)) throw new ArgumentOutOfRangeException(nameof(depth), depth, "An extruded polygon needs a depth above 0.");
        chamfer = Math.Clamp(chamfer, 0f, depth);
        var rim = Polygon2D.CleanOutline(outline);
        var face = chamfer > 0f ? Polygon2D.Inset(rim, chamfer) : rim;
        return new ExtrudedPolygon(
            BuildFace(face, name + " Surface"),
            BuildWall(rim, rim, chamfer, depth, name + " Depth"),
            BuildWall(face, rim, 0f, chamfer, name + " Chamfer"));
    }

    private static Mesh BuildFace(List<Vector2> face, string name)
    {
        var builder = new MeshBuilder();
        var normal = -Vector3.UnitZ;
        for (var i = 0; i < face.Count; i++) builder.AddVertex(new Vector3(face[i], 0f), normal);
        var triangles = Polygon2D.Triangulate(face);
        for (var i = 0; i < triangles.Count; i += 3) builder.AddTriangleFacingNormals(triangles[i], triangles[i + 1], triangles[i + 2]);
        return builder.Build(name, MeshKind.Custom);
    }

    /// <summary>A ring of flat quads from <paramref name="front"/> at <paramref name="frontZ"/> to <paramref name="back"/> at <paramref name="backZ"/>.</summary>
    private static Mesh BuildWall(List<Vector2> front, List<Vector2> back, float frontZ, float backZ, string name)
    {
        var builder = new MeshBuilder();
        if (backZ <= frontZ) return builder.Build(name, MeshKind.Custom);
        for (var i = 0; i < back.Count; i++)
        {
            var j = (i + 1) % back.Count;
            var edge = back[j] - back[i];
            var outward = new Vector3(edge.Y, -edge.X, 0f);
            builder.AddFlatQuad(
                new Vector3(front[i], frontZ),
                new Vector3(front[j], frontZ),
                new Vector3(back[j], backZ),
                new Vector3(back[i], backZ),
                outward);
        }
        return builder.Build(name, MeshKind.Custom);
    }
}
