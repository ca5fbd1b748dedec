using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A circle of <see cref="Radius"/> world units, scaled by the larger of the node's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void CreateShapes(Vector2 scale, List<Shape> shapes)
    {
        var radius = Math.Max(_radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)), ShapeLimits.MinimumExtent);
        shapes.Add(new CircleShape(radius, 1f) { Position = ScaledOffset(scale).ToAether() });
    }
}
