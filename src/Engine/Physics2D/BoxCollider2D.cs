using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NumericsVector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> world units (before the node's scale), centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private NumericsVector2 _size = NumericsVector2.One;
    private float _angle;

    /// <summary>Full width and height in world units before scale.</summary>
    public NumericsVector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    /// <summary>Turn of the rectangle about its centre relative to the node, in radians.</summary>
    public float Angle
    {
        get => _angle;
        set { _angle = value; ShapeChanged(); }
    }

    internal override void CreateShapes(NumericsVector2 scale, List<Shape> shapes)
    {
        var half = NumericsVector2.Max(Abs(_size * scale) * 0.5f, new NumericsVector2(ShapeLimits.MinimumExtent));
        var vertices = PolygonTools.CreateRectangle(half.X, half.Y, ScaledOffset(scale).ToAether(), _angle);
        shapes.Add(new PolygonShape(vertices, 1f));
    }
}
