using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

/// <summary>A sphere of <see cref="Radius"/> metres, scaled by the node's largest scale.</summary>
public sealed class SphereCollider3D : Collider3D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Rejoin(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(_radius * Largest(scale), ShapeLimits3D.MinimumExtent));
}
