/*
 * Builds a capsule from a size and a direction, as one circle or as a rectangle with a circle at
 * each end. Both setters call ShapeChanged, which rebuilds the shapes in the world or marks kept
 * fixtures stale outside it.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NumericsVector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// A stadium that fills a <see cref="Size"/> box (world units before scale) with rounded ends along
/// <see cref="Direction"/>; a box no longer than it is wide becomes a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private NumericsVector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public NumericsVector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override void CreateShapes(NumericsVector2 scale, List<Shape> shapes)
    {
        var size = Abs(_size * scale);
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var length = vertical ? size.Y : size.X;
        var width = vertical ? size.X : size.Y;
        var radius = Math.Max(width * 0.5f, ShapeLimits.MinimumExtent);
        // What remains of the length once both round ends are taken off; clamped at zero, so a
        // vertical size of (2, 1) yields a circle of radius 1.
        var straight = Math.Max(length - width, 0f);
        var centre = ScaledOffset(scale);
        if (straight <= ShapeLimits.MinimumExtent)
        {
            shapes.Add(new CircleShape(radius, 1f) { Position = centre.ToAether() });
            return;
        }

        var axis = vertical ? NumericsVector2.UnitY : NumericsVector2.UnitX;
        // At scale 1 the default size (0.5, 1) gives radius 0.25 and half straight 0.25: the
        // circles sit 0.25 above and below the centre and reach 0.5, half the length.
        var halfStraight = straight * 0.5f;
        var box = vertical
            ? PolygonTools.CreateRectangle(radius, halfStraight, centre.ToAether(), 0f)
            : PolygonTools.CreateRectangle(halfStraight, radius, centre.ToAether(), 0f);
        shapes.Add(new PolygonShape(box, 1f));
        shapes.Add(new CircleShape(radius, 1f) { Position = (centre + axis * halfStraight).ToAether() });
        shapes.Add(new CircleShape(radius, 1f) { Position = (centre - axis * halfStraight).ToAether() });
    }
}
