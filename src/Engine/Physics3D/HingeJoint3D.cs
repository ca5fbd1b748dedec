using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics3D;

/// <summary>
/// A hinge about <see cref="Axis"/> (node-local) with a range from <see cref="MinAngle"/> to
/// <see cref="MaxAngle"/> degrees, measured from the pose when the joint was built; for elbows and
/// knees. With the axis along a figure's right, positive angles swing the bone towards the figure's back.
/// The axis and range are read when the joint is built.
/// </summary>
public sealed class HingeJoint3D : Joint3D
{
    private HingeJoint? _hinge;

    public Vector3 Axis { get; set; } = Vector3.UnitX;
    public float MinAngle { get; set; } = -90f;
    public float MaxAngle { get; set; } = 90f;

    /// <summary>Degrees from the built pose; 0 while the joint is not built.</summary>
    public float Angle => _hinge?.HingeAngle.Angle.Degree ?? 0f;

    internal override void Build(World world, RigidBody parent, RigidBody own)
    {
        _hinge = new HingeJoint(world, parent, own, WorldAnchor.ToJitter(), WorldAxis(Axis).ToJitter(),
            AngularLimit.FromDegree(MinAngle, MaxAngle), JointDrive.None);
    }

    internal override void Remove()
    {
        _hinge?.Remove();
        _hinge = null;
    }
}
