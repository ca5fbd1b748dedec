using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

/// <summary>
/// A capsule along the collider's local y: <see cref="Height"/> metres from tip to tip (before
/// scale), <see cref="Radius"/> thick. Turn it with <see cref="Collider3D.Rotation"/> to lie along another axis.
/// </summary>
public sealed class CapsuleCollider3D : Collider3D
{
    private float _radius = 0.25f;
    private float _height = 1f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Rejoin(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; Rejoin(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(_radius * MathF.Max(scale.X, scale.Z), ShapeLimits3D.MinimumExtent);
        var straight = MathF.Max(_height * scale.Y - 2f * radius, ShapeLimits3D.MinimumExtent);
        return new CapsuleShape(radius, straight);
    }
}
