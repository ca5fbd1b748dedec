using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics3D;

/// <summary>
/// A 3D rigid body on a scene object; the solid colliders on the same object are its shape.
/// Units: metres, seconds, kilograms, radians. It joins the scene's <see cref="Physics3DWorld"/> when
/// enabled and active in the hierarchy and leaves at once when disabled, deactivated or destroyed.
/// <para>
/// Posed by animation: while <see cref="IsKinematic"/> is set, or while the nearest
/// <see cref="IPoseDriver"/> on this object or above it reports <see cref="IPoseDriver.IsPosing"/>,
/// the body follows its node, carried there by velocity each step; when that ends it moves under
/// physics alone and keeps the velocity it had.
/// </para>
/// </summary>
public sealed class RigidBody3D : Component
{
    // Sized ahead: the first kick of a fresh body comes in play.
    private readonly List<(Vector3 Impulse, Vector3? Point)> _pendingImpulses = new(4);
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private FreezeAxes3D _freeze;
    private CollisionDetection3D _collisionDetection;
    private int _collisionGroup;
    private float _linearDamping;
    private float _angularDamping = 0.3f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal Body3DRecord? Record { get; set; }

    /// <summary>Kilograms, above zero; the inertia follows the shapes.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Whether world gravity pulls the body. Switching it off stops the pull from the next step.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>The direct switch of the posed rule: the body follows its node while set.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set => _isKinematic = value;
    }

    /// <summary>True when the body followed its node in the last physics step.</summary>
    public bool IsPosed => Record?.Posed ?? false;

    /// <summary>World axes the body may not move along or turn about. Replaces earlier freezes.</summary>
    public FreezeAxes3D Freeze
    {
        get => _freeze;
        set { _freeze = value; Record?.World.ApplyBodySettings(Record); }
    }

    public CollisionDetection3D CollisionDetection
    {
        get => _collisionDetection;
        set { _collisionDetection = value; Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Slowing of the velocity, per second (0 for none).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = MathF.Max(0f, value); Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Slowing of the angular velocity, per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = MathF.Max(0f, value); Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Bodies that share a group other than 0 never collide with each other (the parts of one ragdoll).</summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set => _collisionGroup = value;
    }

    /// <summary>
    /// Metres per second, of the centre of mass. Setting it replaces the velocity outright, dropping
    /// pushes not yet applied and the library's pending gravity; frozen axes stay at zero. On a posed
    /// body it sets the velocity the body will leave its pose with.
    /// </summary>
    public Vector3 Velocity
    {
        get => Record != null ? Record.Body.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = Mask(value, shift: 0);
            _pendingImpulses.Clear();
            if (Record == null) return;
            if (Record.Posed) Record.PoseVelocity = _velocity;
            var body = Record.Body;
            body.Velocity = _velocity.ToJitter();
            // The library applies forces and gravity one step late; what is pending would move the body anyway.
            body.Data.DeltaVelocity = default;
            if (_velocity != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Record != null ? Record.Body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = Mask(value, shift: 3);
            if (Record == null) return;
            if (Record.Posed) Record.PoseAngularVelocity = _angularVelocity;
            var body = Record.Body;
            body.AngularVelocity = _angularVelocity.ToJitter();
            body.Data.DeltaAngularVelocity = default;
            if (_angularVelocity != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 Position => Record != null ? Record.Body.Position.ToNumerics() : Node.Position;

    public Quaternion Rotation => Record != null ? Record.Body.Orientation.ToNumerics() : Node.Rotation;

    public bool IsInWorld => Record != null;

    public bool IsSleeping => Record != null && !Record.Body.IsActive;

    public void WakeUp() => Record?.Body.SetActivationState(true);

    /// <summary>
    /// Pushes the body through its centre of mass. <see cref="ForceMode3D.Force"/> acts over one
    /// physics step; <see cref="ForceMode3D.Impulse"/> changes the velocity at once. A body that still
    /// follows its node keeps the push until its first step under physics, or drops it at the next
    /// step if it is still posed then; so a kill may switch the pose off and push in the same breath.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force) => Push(force, null, mode);

    /// <summary>As <see cref="AddForce"/>, at a world point, so that an off-centre push also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode3D mode = ForceMode3D.Force) => Push(force, worldPoint, mode);

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal void StoreVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal MotionAxes AllowedMotion
    {
        get
        {
            var frozen = (MotionAxes)0;
            if ((_freeze & FreezeAxes3D.PositionX) != 0) frozen |= MotionAxes.LinearX;
            if ((_freeze & FreezeAxes3D.PositionY) != 0) frozen |= MotionAxes.LinearY;
            if ((_freeze & FreezeAxes3D.PositionZ) != 0) frozen |= MotionAxes.LinearZ;
            if ((_freeze & FreezeAxes3D.RotationX) != 0) frozen |= MotionAxes.AngularX;
            if ((_freeze & FreezeAxes3D.RotationY) != 0) frozen |= MotionAxes.AngularY;
            if ((_freeze & FreezeAxes3D.RotationZ) != 0) frozen |= MotionAxes.AngularZ;
            return MotionAxes.All & ~frozen;
        }
    }

    /// <summary>Applies pushes held while the body was posed; called once it moves under physics.</summary>
    internal void ApplyPendingImpulses()
    {
        if (_pendingImpulses.Count == 0 || Record == null) return;
        var body = Record.Body;
        foreach (var (impulse, point) in _pendingImpulses)
        {
            var j = impulse.ToJitter();
            if (point is { } at)
            {
                var p = at.ToJitter();
                body.ApplyImpulse(j, p);
            }
            else body.ApplyImpulse(j);
        }
        _pendingImpulses.Clear();
    }

    internal void DropPendingImpulses() => _pendingImpulses.Clear();

    protected internal override void OnEnabled() => Scene.GetSystem<Physics3DWorld>().AddBody(this);

    protected internal override void OnDisabled() => Record?.World.RemoveBody(this);

    private void Push(Vector3 force, Vector3? point, ForceMode3D mode)
    {
        if (Record == null) return;
        var impulse = mode == ForceMode3D.Impulse ? force : force * Scene.Time.FixedDeltaTime;
        _pendingImpulses.Add((impulse, point));
        if (!Record.Posed) ApplyPendingImpulses();
    }

    /// <summary>Zeroes the components of <paramref name="v"/> on frozen axes: shift 0 reads the position flags, 3 the rotation flags.</summary>
    private Vector3 Mask(Vector3 v, int shift)
    {
        var flags = (int)_freeze >> shift;
        return new Vector3((flags & 1) != 0 ? 0f : v.X, (flags & 2) != 0 ? 0f : v.Y, (flags & 4) != 0 ? 0f : v.Z);
    }
}
