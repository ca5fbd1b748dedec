using System.Numerics;

namespace Engine.Physics3D;

/// <summary>The nearest collider a 3D ray cast met.</summary>
public readonly struct RayHit3D
{
    internal RayHit3D(Collider3D collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider3D Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public RigidBody3D? Body => Collider.AttachedBody;

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; }

    /// <summary>Metres from the ray's origin.</summary>
    public float Distance { get; }
}
