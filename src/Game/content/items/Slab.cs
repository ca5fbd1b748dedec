using System.Numerics;
using Engine.Rendering;

/// <summary>
/// A closed flat solid from a plane outline in the x-y plane: a front face facing −Z (towards the
/// camera), a back face and flat sides, centred on z = 0. Used for the cut-out parts of the items
/// (blades, stocks, flames), which must look whole from either side.
/// </summary>
public static class Slab
{
    /// <param name="outline">Corners of a simple polygon in either winding, not repeating the first.</param>
    /// <param name="depth">Thickness along Z in model units.</param>
    public static Mesh Build(string name, IReadOnlyList<Vector2> outline, float depth)
    {
        var rim = Polygon2D.CleanOutline(outline);
        var triangles = Polygon2D.Triangulate(rim);
        var half = depth / 2f;
        var mesh = new ModelMesh();
        AddFace(mesh, rim, triangles, -half, -Vector3.UnitZ);
        AddFace(mesh, rim, triangles, half, Vector3.UnitZ);
        Span<Vector3> side = stackalloc Vector3[4];
        for (var i = 0; i < rim.Count; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Count];
            var edge = b - a;
            // The rim runs counter-clockwise, so the outside lies to the right of each edge.
            var outward = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            side[0] = new Vector3(a, -half);
            side[1] = new Vector3(b, -half);
            side[2] = new Vector3(b, half);
            side[3] = new Vector3(a, half);
            mesh.AddFlatPolygon(side, outward);
        }
        return mesh.Build(name);
    }

    private static void AddFace(ModelMesh mesh, List<Vector2> rim, List<int> triangles, float z, Vector3 normal)
    {
        var start = -1;
        for (var i = 0; i < rim.Count; i++)
        {
            var index = mesh.AddVertex(new Vector3(rim[i], z), normal);
            if (i == 0) start = index;
        }
        for (var i = 0; i < triangles.Count; i += 3)
            mesh.AddTriangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2], normal);
    }
}
