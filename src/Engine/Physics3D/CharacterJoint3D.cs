using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics3D;

/// <summary>
/// A ball socket with a swing cone and a twist range, for shoulders, hips, spine and neck. The twist
/// axis runs along the bone (node-local, normally towards the next bone); the bone may swing up to
/// <see cref="SwingLimit"/> degrees away from the direction it had when the joint was built, and
/// twist about it between <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/> degrees.
/// The axis and limits are read when the joint is built.
/// </summary>
public sealed class CharacterJoint3D : Joint3D
{
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    /// <summary>Node-local direction of the bone.</summary>
    public Vector3 TwistAxis { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the swing cone, degrees.</summary>
    public float SwingLimit { get; set; } = 45f;

    public float LowTwistLimit { get; set; } = -20f;
    public float HighTwistLimit { get; set; } = 20f;

    /// <summary>Degrees the bone has swung from its built direction; 0 while the joint is not built.</summary>
    public float SwingAngle => _cone?.Angle.Degree ?? 0f;

    /// <summary>Degrees the bone has twisted about its axis; 0 while the joint is not built.</summary>
    public float TwistAngle => _twist?.Angle.Degree ?? 0f;

    internal override void Build(World world, RigidBody parent, RigidBody own)
    {
        var axis = WorldAxis(TwistAxis).ToJitter();
        _socket = world.CreateConstraint<BallSocket>(parent, own);
        _socket.Initialize(WorldAnchor.ToJitter());
        _cone = world.CreateConstraint<ConeLimit>(parent, own);
        _cone.Initialize(axis, AngularLimit.FromDegree(0f, SwingLimit));
        _twist = world.CreateConstraint<TwistAngle>(parent, own);
        _twist.Initialize(axis, axis, AngularLimit.FromDegree(LowTwistLimit, HighTwistLimit));
    }

    internal override void Remove()
    {
        var world = _socket?.Body1.World;
        if (world != null)
        {
            world.Remove(_socket!);
            world.Remove(_cone!);
            world.Remove(_twist!);
        }
        _socket = null;
        _cone = null;
        _twist = null;
    }
}
