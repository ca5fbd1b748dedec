using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NumericsVector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// An open chain of line segments through <see cref="Points"/> (node-local, world units before
/// scale, offset added). It has no inside and no mass: use it for floors, walls and slopes.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private NumericsVector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>At least two points, in order along the chain. Assign a new array to change it.</summary>
    public IReadOnlyList<NumericsVector2> Points
    {
        get => _points;
        set
        {
            if (value.Count < 2) throw new ArgumentException("An edge chain needs at least two points.", nameof(value));
            _points = [.. value];
            ShapeChanged();
        }
    }

    internal override void CreateShapes(NumericsVector2 scale, List<Shape> shapes)
    {
        var offset = ScaledOffset(scale);
        var chain = new Vertices(_points.Length);
        foreach (var point in _points) chain.Add((point * scale + offset).ToAether());
        shapes.Add(new ChainShape(chain, false));
    }
}
