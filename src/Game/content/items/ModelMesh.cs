using System.Numerics;
using Engine.Rendering;

/// <summary>Collects the vertices and triangles of one of the items' own meshes.</summary>
public sealed class ModelMesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        return _vertices.Count - 1;
    }

    /// <summary>The triangle wound so that it faces <paramref name="normal"/> (a triangle faces where cross(b − a, c − a) points).</summary>
    public void AddTriangle(int a, int b, int c, Vector3 normal)
    {
        var cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(cross, normal) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat polygon with its own corners, given in order around its rim, fanned from the first.</summary>
    public void AddFlatPolygon(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        var start = _vertices.Count;
        foreach (var corner in corners) AddVertex(corner, normal);
        for (var k = 1; k + 1 < corners.Length; k++) AddTriangle(start, start + k, start + k + 1, normal);
    }

    public Mesh Build(string name) => new(name, MeshKind.Custom, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray());
}
