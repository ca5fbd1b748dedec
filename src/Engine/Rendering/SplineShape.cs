using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Marks a piece of a stage's level geometry: an outline in the node's x-y plane extruded along +Z.
/// <see cref="Rebuild"/> makes (or refreshes) the three child objects "Surface", "Depth" and
/// "Chamfer", each with a <see cref="MeshRenderer"/>; materials already on them are kept.
/// </summary>
public sealed class SplineShape : Component
{
    public const string SurfaceName = "Surface";
    public const string DepthName = "Depth";
    public const string ChamferName = "Chamfer";

    /// <summary>Outline corners in local units, in either winding.</summary>
    public List<Vector2> Points { get; set; } = new();

    /// <summary>Local units from the front face to the back.</summary>
    public float Depth { get; set; } = 1f;

    /// <summary>Bevel size in local units between the front face and the sides.</summary>
    public float Chamfer { get; set; } = 0.1f;

    public void Rebuild()
    {
        var meshes = ExtrudedPolygon.Build(Points, Depth, Chamfer, Name);
        PieceRenderer(SurfaceName).Mesh = meshes.Surface;
        PieceRenderer(DepthName).Mesh = meshes.Depth;
        PieceRenderer(ChamferName).Mesh = meshes.Chamfer;
    }

    private MeshRenderer PieceRenderer(string childName)
    {
        var child = Node.FindChild(childName)?.SceneObject ?? SceneObject.CreateChild(childName);
        return child.GetComponent<MeshRenderer>() ?? child.AddComponent<MeshRenderer>();
    }
}
