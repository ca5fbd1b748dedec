using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles in the mesh's local space, immutable once built, so one mesh may be shared by many
/// renderers. Each triangle (a, b, c) faces where cross(b − a, c − a) points: seen from its front
/// in our left-handed view its corners run clockwise. Sub-mesh i is drawn with material slot i.
/// Primitive sizes: cube 1 × 1 × 1; sphere diameter 1; capsule and cylinder diameter 1 and height 2
/// along Y; cone base diameter 1 at y = −0.5 and apex at y = 0.5. All are centred on the origin.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly int[] _indices;
    private readonly SubMesh[] _subMeshes;

    public Mesh(string name, MeshKind kind, Vector3[] vertices, Vector3[] normals, int[] indices, SubMesh[]? subMeshes = null)
    {
        if (vertices.Length != normals.Length) throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {normals.Length} normals.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not a whole number of triangles.");
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{name}' refers to vertex {index} of {vertices.Length}.");

        Name = name;
        Kind = kind;
        _vertices = vertices;
        _normals = normals;
        _indices = indices;
        _subMeshes = subMeshes ?? [new SubMesh(0, indices.Length)];
        BoundsMin = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MaxValue);
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            BoundsMin = Vector3.Min(BoundsMin, v);
            BoundsMax = Vector3.Max(BoundsMax, v);
        }
    }

    public static Mesh Cube { get; } = PrimitiveMeshes.Cube();
    public static Mesh Sphere { get; } = PrimitiveMeshes.Sphere();
    public static Mesh Capsule { get; } = PrimitiveMeshes.Capsule();
    public static Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder();
    public static Mesh Cone { get; } = PrimitiveMeshes.Cone();

    public string Name { get; }
    public MeshKind Kind { get; }
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Corners of the local axis-aligned box around every vertex.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    public override string ToString() => Name;
}
