using System.Numerics;

namespace Engine.Physics3D;

/// <summary>
/// A 3D contact as its receiver sees it: its own collider, the other collider and object, and the
/// first contact point with a normal out of the other surface towards the receiver. A plain copy.
/// </summary>
public readonly struct Contact3D
{
    internal Contact3D(Collider3D collider, Collider3D otherCollider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Other = otherCollider.SceneObject;
        Point = point;
        Normal = normal;
    }

    public Collider3D Collider { get; }
    public Collider3D OtherCollider { get; }
    public SceneObject Other { get; }

    /// <summary>World point of the first contact point, metres.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal out of the surface that was hit, towards the receiver.</summary>
    public Vector3 Normal { get; }
}
