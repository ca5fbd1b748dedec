using System.Numerics;

namespace Engine.Physics2D;

/// <summary>One point of a 2D contact, in world units.</summary>
public readonly struct ContactPoint2D
{
    public ContactPoint2D(Vector2 point, Vector2 normal)
    {
        Point = point;
        Normal = normal;
    }

    /// <summary>World point midway between the two touching surfaces.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal out of the surface that was hit, towards the receiver of the report.</summary>
    public Vector2 Normal { get; }
}
