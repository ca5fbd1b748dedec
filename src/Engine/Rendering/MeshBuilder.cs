using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles while a mesh is generated.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        return _vertices.Count - 1;
    }

    /// <summary>Adds the triangle wound so that it faces the way its vertex normals point; slivers are dropped.</summary>
    public void AddTriangleFacingNormals(int a, int b, int c)
    {
        var cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (cross.LengthSquared() < 1e-14f) return;
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(cross, normal) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad facing <paramref name="outward"/>, with its own four vertices.</summary>
    public void AddFlatQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        var normal = Vector3.Cross(p1 - p0, p3 - p0).Normalized();
        if (normal == Vector3.Zero) normal = Vector3.Cross(p2 - p1, p0 - p1).Normalized();
        if (Vector3.Dot(normal, outward) < 0f) normal = -normal;
        var a = AddVertex(p0, normal);
        var b = AddVertex(p1, normal);
        var c = AddVertex(p2, normal);
        var d = AddVertex(p3, normal);
        AddTriangleFacingNormals(a, b, c);
        AddTriangleFacingNormals(a, c, d);
    }

    public Mesh Build(string name, MeshKind kind) => new(name, kind, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray());
}
