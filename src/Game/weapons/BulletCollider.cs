using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

/// <summary>
/// Everything a weapon launches. Once armed it decides on each contact whether to break a chain or a
/// box, explode, bounce, stick into what it hit, drop, or vanish with a puff. It never destroys
/// itself: hidden and exploded bullets stay inactive until their stage goes, and then rest in the
/// scene's pools for a later shot, which finds them as they were made.
/// </summary>
public sealed class BulletCollider : Behaviour, IReusable
{
    /// <summary>Real seconds after release before a thrown axe's edge turns solid.</summary>
    public const float AxeArmingDelay = 0.05f;

    /// <summary>Tilt of an explosion's push towards up.</summary>
    public const float ExplosionUpwardsModifier = 3f;

    /// <summary>Points a thrown bullet's path holds without growing: the preview's curve has 20.</summary>
    public const int ThrowPathRoom = 32;

    /// <summary>Gravity scale of a bullet that dropped on contact.</summary>
    public const float FallDownGravityScale = 2f;

    public RigidBody2D? Body2D;
    public Collider2D? Shape2D;
    public float KickRagdollForce = 1500f;
    public bool IsShooted;
    public bool _canBreakChain;
    public bool _canBreakBox;
    public bool _doNotDestroyOnChain;
    public int _reflectionsCount;
    public bool _isSaveRotation;
    public float _explosionRadius = 5f;
    public float _explosionPower = 1000f;
    public Weapon? _weapon;
    public bool _isDestroy;
    public bool _isStuck;
    public bool _isFallDown;
    public bool _isExplode;
    public Vector2 _prevVelocity;
    public Tween? _throwingTween;
    public bool _isExploded;

    private readonly List<Collider2D> _blast = new(64);
    private Action? _explodeOnArrival;
    private Tween? _lastThrow;
    private Action? _armAxe;
    private bool _startsAsTrigger;
    private float _startGravityScale = 1f;

    /// <summary>The call that blows the bullet up at the end of a throw, made once per bullet.</summary>
    public Action ExplodeOnArrival => _explodeOnArrival ??= Explode;

    /// <summary>The bullet's last throw along a path, for its next throw to run in once it has ended.</summary>
    public Tween? LastThrow => _lastThrow;

    // A stuck bullet's body is switched off, not destroyed, so that a reused bullet has it back.
    private bool HasBody => Body2D.Exists() && Body2D!.Enabled;

    protected override void OnCreate()
    {
        _explodeOnArrival = Explode;
        _lastThrow = Scene.Tweens.StandbyPath(Node, ThrowPathRoom);
        _startsAsTrigger = Shape2D.Exists() && Shape2D!.IsTrigger;
        if (Body2D.Exists()) _startGravityScale = Body2D!.GravityScale;
    }

    /// <summary>Back to how the template made it: not shot, solid or not as made, at rest, falling as made.</summary>
    public void OnReuse()
    {
        IsShooted = false;
        _weapon = null;
        _isExploded = false;
        _throwingTween = null;
        _prevVelocity = Vector2.Zero;
        if (Shape2D.Exists()) Shape2D!.IsTrigger = _startsAsTrigger;
        if (!Body2D.Exists()) return;
        Body2D!.Enabled = true;
        Body2D.Velocity = Vector2.Zero;
        Body2D.AngularVelocity = 0f;
        Body2D.GravityScale = _startGravityScale;
    }

    // What a stuck bullet hangs in: a copy from the pools too, so that sticking allocates nothing once warm.
    private static readonly ObjectTemplate AnchorTemplate = new("Bullet Anchor", static _ => { });

    public void Init(Weapon weapon, int reflectionsCount, bool isDestroy, bool isStuck, bool isFallDown, bool isExplode)
    {
        _weapon = weapon;
        _reflectionsCount = reflectionsCount;
        _isDestroy = isDestroy;
        _isStuck = isStuck;
        _isFallDown = isFallDown;
        _isExplode = isExplode;
        if (weapon.Data.Type == ItemType.Axe) Scene.Tweens.Call(AxeArmingDelay, _armAxe ??= ArmAxe);
    }

    public void AddThrowingTween(Tween tween) => _throwingTween = _lastThrow = tween;

    // Late in the frame, so that a bullet launched this frame already points along its flight.
    protected override void OnLateUpdate()
    {
        if (!_isSaveRotation || !HasBody) return;
        var velocity = Body2D!.Velocity;
        // A bullet at rest keeps the way it pointed.
        if (velocity.Normalized() != Vector2.Zero) Node.Up = velocity.ToVector3();
    }

    // A bullet that cuts through chains needs its flight from before the step too: the link stops it in the step.
    protected override void OnFixedStep()
    {
        if ((_reflectionsCount >= 1 || _doNotDestroyOnChain) && HasBody) _prevVelocity = Body2D!.Velocity;
    }

    protected override void OnContactBegin2D(Contact2D contact)
    {
        if (!IsShooted) return;
        var other = contact.Other;

        if (_canBreakChain && other.CompareTag(Tags.Chain))
        {
            other.Destroy();
            if (_doNotDestroyOnChain)
            {
                // The link was solid in the step that broke it; the bullet flies on as if it had not been there.
                if (HasBody) Body2D!.Velocity = _prevVelocity;
                return;
            }
        }
        if (_canBreakBox && (other.CompareTag(Tags.Box) || other.CompareTag(Tags.SafeBox)) && other.GetComponent<Box>() is { CanBreakByBullet: true } box)
            box.Break();
        if (_isExplode)
        {
            Explode();
            return;
        }

        var normal = contact.Normal;
        if (_reflectionsCount >= 1)
        {
            var v = _prevVelocity;
            if (HasBody) Body2D!.Velocity = v - 2f * Vector2.Dot(v, normal) * normal;
            _reflectionsCount -= 1;
            // A bullet that drops where it strikes loses the bounce at once: it only thuds.
            if (!_isFallDown) Scene.Sound.Play(SoundNames.Ricochet, Node.Position);
        }
        else if (!_isStuck)
        {
            Hide();
        }
        // A link this very contact cut away is nothing to stick into: the bullet goes on under physics.
        if (_isStuck && other.Exists()) StickInto(other, normal);
        if (_isFallDown && HasBody)
        {
            Scene.Sound.Play(SoundNames.StoneDrop, Node.Position);
            Body2D!.Velocity = Vector2.Zero;
            Body2D.GravityScale = FallDownGravityScale;
        }
        if (_isDestroy) Hide();
    }

    public void Explode()
    {
        if (_isExploded) return;
        _isExploded = true;
        var fx = Effects;
        fx?.PlayFX(fx._bombExplosionTemplate, Node.Position);
        Blasts.Feel(Scene, Node.Position, _explosionPower);
        SceneObject.SetActive(false);
        if (_throwingTween != null)
        {
            _throwingTween.Kill();
            _throwingTween = null;
        }

        var centre = Node.Position.XY();
        Scene.GetSystem<Physics2DWorld>().OverlapCircle(centre, _explosionRadius, _blast, PhysicsLayers.DefaultQueryMask);
        for (var i = 0; i < _blast.Count; i++)
        {
            var hit = _blast[i].SceneObject;
            if (hit.GetComponent<RigidBody2D>() is { } body)
                body.AddExplosionForce(_explosionPower, centre, _explosionRadius, ExplosionUpwardsModifier, ForceMode2D.Force);
            if (hit.GetComponent<EnemyCollider>() is { } part) part.Enemy?.KillByBulletExplosion(this);
            if (hit.GetComponent<TNT>() is { } crate) crate.LightFuse(Scene.Random.Range(0.1f, 0.3f));
            if (_canBreakBox && hit.GetComponent<Box>() is { } box) box.Break();
        }
        _blast.Clear();
    }

    /// <summary>Vanishes with a puff.</summary>
    public void Hide()
    {
        SceneObject.SetActive(false);
        var fx = Effects;
        fx?.PlayFX(fx._poofTemplate, Node.Position);
    }

    // A bullet of a weapon that no hero holds (a test range) plays no effects.
    private FXManager? Effects => _weapon?.Director?.FXManager;

    private void ArmAxe()
    {
        if (Shape2D.Exists()) Shape2D.IsTrigger = false;
        if (HasBody) Body2D!.AddTorque(_weapon!.Torque, ForceMode2D.Force);
    }

    // The anchor cancels the struck node's own scale, so the bullet keeps its size inside it.
    private void StickInto(SceneObject other, Vector2 normal)
    {
        Scene.Sound.Play(SoundNames.Stick, Node.Position);
        var scale = other.Node.LocalScale;
        var anchor = Scene.GetSystem<ObjectPools>().Spawn(AnchorTemplate, other.Node.Position, other.Node.Rotation, other.Node);
        anchor.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        anchor.Node.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        Node.SetParent(anchor.Node, keepWorldPose: true);
        var up = new Vector3(0f - normal.X, 1f - normal.Y, 0f);
        if (up.Normalized() != Vector3.Zero) Node.Up = up;
        if (HasBody) Body2D!.Enabled = false;
    }
}
