using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D rigid body on a scene object; the colliders on the same object are its shape. Units: world
/// units (metres), seconds, kilograms, radians. It joins the scene's <see cref="Physics2DWorld"/>
/// when enabled and active in the hierarchy and leaves at once when disabled, deactivated or
/// destroyed. Settings may change at any time, in handlers too; they apply at once.
/// </summary>
public sealed class RigidBody2D : Component
{
    private BodyType2D _bodyType = BodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping;
    private bool _continuousCollision;
    private bool _freezeRotation;
    private bool _canSleep = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body2DRecord? Record { get; set; }

    /// <summary>Switchable at run time; a dynamic body made static stops where it is.</summary>
    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            Record?.World.ApplyBodySettings(Record);
        }
    }

    /// <summary>Kilograms, spread over the solid colliders by area. Above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Max(value, 1e-4f);
            Record?.World.ApplyMass(Record);
        }
    }

    /// <summary>Multiplies the world's gravity for this body: 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            Record?.World.ApplyBodySettings(Record);
        }
    }

    /// <summary>Slowing of the velocity, per second (0 for none).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Slowing of the angular velocity, per second (0 for none).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Continuous collision, for fast bullets: before each step the body is swept along its
    /// step and set at its first touch of a solid collider, so it cannot cross a thin plank between
    /// two steps. Speeds cap at 120 units/s at 60 steps/s.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set { _continuousCollision = value; Record?.World.ApplyBodySettings(Record); }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest (it wakes on contact or force).</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set { _canSleep = value; Record?.World.ApplyBodySettings(Record); }
    }

    /// <summary>World units per second. Kinematic bodies report the velocity that carries them to their node.</summary>
    public Vector2 Velocity
    {
        get => Record != null ? Record.Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Record != null) Record.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Radians per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Record != null ? Record.Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Record != null) Record.Body.AngularVelocity = value;
        }
    }

    /// <summary>World position of the body (its node's x and y).</summary>
    public Vector2 Position => Record != null ? Record.Body.Position.ToNumerics() : Node.Position.XY();

    /// <summary>Turn about the world z axis, radians.</summary>
    public float Rotation => Record != null ? Record.Body.Rotation : AetherMath.PlanarAngle(Node);

    public bool IsInWorld => Record != null;

    public void WakeUp()
    {
        if (Record != null) Record.Body.Awake = true;
    }

    /// <summary>
    /// Pushes the body through its centre of mass. <see cref="ForceMode2D.Force"/> acts over the next
    /// physics step; <see cref="ForceMode2D.Impulse"/> changes the velocity at once. Only dynamic bodies move.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanBePushed(out var body)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether());
    }

    /// <summary>As <see cref="AddForce"/>, at a world point, so that an off-centre push also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanBePushed(out var body)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether(), worldPoint.ToAether());
        else body.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>Turns the body counter-clockwise: newton metres over one step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanBePushed(out var body)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    internal Vector2 StoredVelocity => _velocity;
    internal float StoredAngularVelocity => _angularVelocity;

    internal void StoreVelocity(Vector2 velocity, float angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    protected internal override void OnEnabled() => Scene.GetSystem<Physics2DWorld>().AddBody(this);

    protected internal override void OnDisabled() => Record?.World.RemoveBody(this);

    protected internal override void OnDestroyed() => Scene.FindSystem<Physics2DWorld>()?.ForgetParked(SceneObject);

    private bool CanBePushed(out nkast.Aether.Physics2D.Dynamics.Body body)
    {
        body = Record?.Body!;
        if (Record == null || _bodyType != BodyType2D.Dynamic) return false;
        body.Awake = true;
        return true;
    }
}
