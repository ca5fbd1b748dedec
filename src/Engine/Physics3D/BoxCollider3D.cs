using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

/// <summary>A box of <see cref="Size"/> (full extents, metres before scale) centred on the offset.</summary>
public sealed class BoxCollider3D : Collider3D
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; Rejoin(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(ShapeLimits3D.MinimumExtent));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
