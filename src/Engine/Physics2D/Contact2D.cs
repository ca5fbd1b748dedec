using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A 2D contact as its receiver sees it: the other object and where it was touched.</summary>
public readonly struct Contact2D
{
    public Contact2D(SceneObject other, Collider2D? otherCollider, Vector2 point, Vector2 normal)
    {
        Other = other;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
    }

    public SceneObject Other { get; }
    public Collider2D? OtherCollider { get; }

    /// <summary>World point of the first contact point.</summary>
    public Vector2 Point { get; }

    /// <summary>Out of the surface that was hit, towards the receiver.</summary>
    public Vector2 Normal { get; }
}
