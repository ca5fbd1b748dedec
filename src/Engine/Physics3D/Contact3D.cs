using System.Numerics;

namespace Engine.Physics3D;

/// <summary>A 3D contact as its receiver sees it.</summary>
public readonly struct Contact3D
{
    public Contact3D(SceneObject other, Vector3 point, Vector3 normal)
    {
        Other = other;
        Point = point;
        Normal = normal;
    }

    public SceneObject Other { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}
