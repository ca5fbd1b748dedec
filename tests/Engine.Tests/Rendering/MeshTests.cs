/*
 * Checks the geometry of the built-in meshes and of extruded outlines: winding against normals,
 * bounds, covered area and the split into surface, chamfer and depth. Meshes are looked up by name
 * through MeshNamed, so one theory can run over primitives and extruded pieces alike. The last
 * test goes one level up and checks that SplineShape keeps its child pieces and their materials
 * when it is rebuilt.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The outline runs counter-clockwise and has an inward corner at (1, 1). Its area is 4 × 1 + 1
    /// × 2 = 6.
    /// </summary>
    private static readonly Vector2[] LShape =
    [
        new(0f, 0f), new(4f, 0f), new(4f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f),
    ];

    /// <summary>
    /// A name added here also needs its own arm in MeshNamed, because the default arm returns the
    /// chamfer.
    /// </summary>
    public static TheoryData<string> AllMeshes => new() { "Cube", "Sphere", "Capsule", "Cylinder", "Cone", "Surface", "Depth", "Chamfer" };

    private static Mesh MeshNamed(string name)
    {
        var piece = ExtrudedPolygon.Build(LShape, 2f, 0.2f);
        return name switch
        {
            "Cube" => Mesh.Cube,
            "Sphere" => Mesh.Sphere,
            "Capsule" => Mesh.Capsule,
            "Cylinder" => Mesh.Cylinder,
            "Cone" => Mesh.Cone,
            "Surface" => piece.Surface,
            "Depth" => piece.Depth,
            _ => piece.Chamfer,
        };
    }

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void Triangles_EveryMesh_FaceTheWayTheirNormalsPoint(string name)
    {
        var mesh = MeshNamed(name);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var i = mesh.Indices;

        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < i.Length; t += 3)
        {
            // The order of a triangle's corners gives the direction of this cross product. Only
            // the sign of its dot product with the summed normals matters, so neither is
            // normalised; a triangle without area gives 0 and fails too.
            var cross = Vector3.Cross(v[i[t + 1]] - v[i[t]], v[i[t + 2]] - v[i[t]]);
            var normal = n[i[t]] + n[i[t + 1]] + n[i[t + 2]];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{name} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("Cube", 0.5f, 0.5f)]
    [InlineData("Sphere", 0.5f, 0.5f)]
    [InlineData("Capsule", 0.5f, 1f)]
    [InlineData("Cylinder", 0.5f, 1f)]
    [InlineData("Cone", 0.5f, 0.5f)]
    public void Primitive_Bounds_MatchTheDocumentedUnitSizes(string name, float halfWidth, float halfHeight)
    {
        var mesh = MeshNamed(name);

        // Both ends are compared, so the mesh must be centred on the origin as well as have the
        // right size.
        Assert.Equal(halfWidth, mesh.BoundsMax.X, 3);
        Assert.Equal(-halfWidth, mesh.BoundsMin.X, 3);
        Assert.Equal(halfHeight, mesh.BoundsMax.Y, 3);
        Assert.Equal(-halfHeight, mesh.BoundsMin.Y, 3);
    }

    [Fact]
    public void Extrusion_ConcaveOutline_FrontFaceCoversTheInsetAreaFacingTheCamera()
    {
        var piece = ExtrudedPolygon.Build(LShape, 2f, 0f);

        // TriangleArea adds unsigned areas, so triangles that overlap or cover the notch push the
        // sum above 6, and a gap brings it below.
        Assert.Equal(6f, TriangleArea(piece.Surface), 3);
        foreach (var normal in piece.Surface.Normals) Assert.Equal(-Vector3.UnitZ, normal);
        Assert.Equal(0, piece.Chamfer.TriangleCount);
        Assert.Equal(0f, piece.Depth.BoundsMin.Z);
        Assert.Equal(2f, piece.Depth.BoundsMax.Z);
    }

    [Fact]
    public void Extrusion_WithChamfer_InsetsTheFaceAndBevelsToTheRimBeforeTheSides()
    {
        // This outline runs clockwise, the opposite way to LShape, so the extrusion has to cope
        // with both directions.
        Vector2[] square = [new(0f, 0f), new(0f, 2f), new(2f, 2f), new(2f, 0f)];
        var piece = ExtrudedPolygon.Build(square, 1f, 0.25f);

        // The chamfer takes 0.25 off each side, 2 - 0.5 = 1.5. It slopes from the inset face at z
        // = 0 out to the full outline at z = 0.25, where the sides begin.
        Assert.Equal(1.5f * 1.5f, TriangleArea(piece.Surface), 3);
        Assert.Equal(0.25f, piece.Surface.BoundsMin.X, 4);
        Assert.Equal(0f, piece.Chamfer.BoundsMin.Z);
        Assert.Equal(0.25f, piece.Chamfer.BoundsMax.Z);
        Assert.Equal(0f, piece.Chamfer.BoundsMin.X, 4);
        Assert.Equal(0.25f, piece.Depth.BoundsMin.Z);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Extrusion_TooFewCorners_FailsWithAClearMessage(int corners)
    {
        var outline = LShape.Take(corners).ToArray();

        // Throws accepts only ArgumentException itself and not a type derived from it.
        var error = Assert.Throws<ArgumentException>(() => ExtrudedPolygon.Build(outline, 1f, 0f));

        Assert.Contains("at least 3", error.Message);
    }

    [Fact]
    public void SplineShape_Rebuild_MakesTheThreeNamedPiecesAndKeepsTheirMaterials()
    {
        var scene = new Scene();
        var shape = scene.CreateObject("Wall").AddComponent<SplineShape>();
        shape.Points.AddRange(LShape);
        shape.Rebuild();
        var surface = shape.Node.FindChild(SplineShape.SurfaceName)!.SceneObject.GetComponent<MeshRenderer>()!;
        var rock = new Material("Rock", Color.Black);
        // The material is set on a generated child, so a rebuild that replaced the child or reset
        // its renderer would lose it.
        surface.SharedMaterial = rock;

        shape.Depth = 3f;
        shape.Rebuild();

        // Three children after two rebuilds show that the second did not add another set.
        Assert.Equal(3, shape.Node.ChildCount);
        Assert.Same(rock, surface.SharedMaterial);
        Assert.NotNull(shape.Node.FindChild(SplineShape.DepthName)!.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.NotNull(shape.Node.FindChild(SplineShape.ChamferName)!.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    private static float TriangleArea(Mesh mesh)
    {
        var area = 0f;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3) area += Vector3.Cross(v[i[t + 1]] - v[i[t]], v[i[t + 2]] - v[i[t]]).Length() / 2f;
        return area;
    }
}
