using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using NumericsVector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// A filled polygon through <see cref="Points"/> (node-local, world units before scale, offset added),
/// convex or not; concave outlines are split into convex pieces. Needs at least three points.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private NumericsVector2[] _points =
    [
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    ];

    /// <summary>The outline in order (either winding). Assign a new array to change it.</summary>
    public IReadOnlyList<NumericsVector2> Points
    {
        get => _points;
        set
        {
            if (value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            _points = [.. value];
            ShapeChanged();
        }
    }

    internal override void CreateShapes(NumericsVector2 scale, List<Shape> shapes)
    {
        var offset = ScaledOffset(scale);
        var outline = new Vertices(_points.Length);
        foreach (var point in _points) outline.Add((point * scale + offset).ToAether());
        outline.ForceCounterClockWise();

        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
            shapes.Add(new PolygonShape(piece, 1f));
    }
}
