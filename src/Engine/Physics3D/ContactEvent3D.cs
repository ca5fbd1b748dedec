using System.Numerics;

namespace Engine.Physics3D;

/// <summary>A contact begin copied out of the step; <see cref="Normal"/> points from A towards B.</summary>
internal readonly struct ContactEvent3D
{
    public ContactEvent3D(Collider3D a, Collider3D b, Vector3 point, Vector3 normal)
    {
        A = a;
        B = b;
        Point = point;
        Normal = normal;
    }

    public Collider3D A { get; }
    public Collider3D B { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}
