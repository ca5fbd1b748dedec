using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D contact as its receiver sees it: its own collider, the other collider and object, and one
/// or two contact points whose normals point out of the other surface towards the receiver.
/// A plain copy: it stays valid after the physics step, even when the other object is destroyed.
/// </summary>
public readonly struct Contact2D
{
    private readonly ContactPoint2D _point0;
    private readonly ContactPoint2D _point1;

    internal Contact2D(Collider2D collider, Collider2D otherCollider, int pointCount, ContactPoint2D point0, ContactPoint2D point1)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Other = otherCollider.SceneObject;
        PointCount = pointCount;
        _point0 = point0;
        _point1 = point1;
    }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    /// <summary>The object that was touched.</summary>
    public SceneObject Other { get; }

    /// <summary>1 or 2.</summary>
    public int PointCount { get; }

    public ContactPoint2D GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => _point0,
        1 when PointCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"The contact has {PointCount} point(s)."),
    };

    /// <summary>World point of the first contact point.</summary>
    public Vector2 Point => _point0.Point;

    /// <summary>Normal of the first contact point: out of the surface that was hit, towards the receiver.</summary>
    public Vector2 Normal => _point0.Normal;
}
