using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>A library shape placed on its body and tagged with the collider it stands for.</summary>
internal sealed class ColliderShape3D : TransformedShape
{
    public ColliderShape3D(Collider3D collider, Body3DRecord record, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, in translation, in rotation)
    {
        Collider = collider;
        Record = record;
    }

    public Collider3D Collider { get; }
    public Body3DRecord Record { get; }
}
