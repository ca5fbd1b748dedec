using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Services;

/// <summary>
/// A ragdoll enemy of a stage. Alive, its animation poses the ragdoll and its collider parts take
/// the hits; it dies exactly once, tells its stage first, and the kind of death decides how the
/// body is thrown, which effect plays and which text floats over it.
/// </summary>
public sealed class Enemy : Behaviour
{
    private const float DefaultKick = 100f;
    private const float MinimumBulletLift = 100f;
    private const float ElementKick = 1500f;
    private const int CrateKickMin = 3200;
    private const int CrateKickMaxExclusive = 3400;
    private static readonly Vector3 HereForce = new(0f, 100000f, 0f);

    public bool IsMakeTriggerAfterDeath = true;
    public bool IsDead;
    public Stage? Stage;

    public List<EnemyCollider> _colliders = new();
    public EnemySkins? _enemySkins;
    public AnimationController? _animator;
    public List<RigidBody3D> _rigidbodies = new();
    public bool _isScared;
    public RigidBody3D? _spineRigidbody;
    public Node? _faceTransform;
    public Node? _headCollider;

    private readonly Action _restoreTimeScale;

    public Enemy() => _restoreTimeScale = RestoreTimeScale;

    private GameDirector? Director => Stage?.PlayerCharacter?.GameDirector;

    public void Init(Stage stage)
    {
        Stage = stage;
        _colliders = SceneObject.GetComponentsInSubtree<EnemyCollider>();
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].Init(this);

        _enemySkins = GetComponent<EnemySkins>();
        _enemySkins?.Init(this);

        var visual = _enemySkins?.Visual;
        _faceTransform = visual?.GetComponentInSubtree<EnemyFace>()?.Node;
        _spineRigidbody = visual?.GetComponentInSubtree<EnemySpine>()?.GetComponent<RigidBody3D>();
        _headCollider = null;
        for (var i = 0; i < _colliders.Count && _headCollider == null; i++)
            if (_colliders[i].IsHead) _headCollider = _colliders[i].Node;

        _rigidbodies = _animator != null ? _animator.SceneObject.GetComponentsInSubtree<RigidBody3D>() : new List<RigidBody3D>();
        for (var i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].CollisionDetection = CollisionDetection3D.ContinuousDynamic;
        // At death every part moves under the ragdoll's root.
        (_rigidbodies.Count > 0 ? _rigidbodies[0].Node : Node).ReserveChildren(_colliders.Count);
    }

    /// <summary>The chosen look hands over its animation controller, which also says where the ragdoll is.</summary>
    public void SetVisuals(SceneObject visuals) => _animator = visuals.GetComponent<AnimationController>();

    /// <summary>The death every kind of kill shares: stage told first, then the body goes limp.</summary>
    public void Kill()
    {
        if (IsDead) return;
        IsDead = true;
        // The stage may clear itself here, before anything about this enemy changes.
        Scene.Sound.Play(SoundNames.EnemyDeath, Node.Position);
        Stage?.EnemyKilled(this);
        _enemySkins?.SetDeadMaterials();
        if (_animator != null) _animator.Enabled = false;

        var root = _rigidbodies.Count > 0 ? _rigidbodies[0].Node : Node;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var part = _colliders[i];
            if (part.Rigigidbody2D != null) part.Rigigidbody2D.BodyType = BodyType2D.Static;
            part.Node.SetParent(root, keepWorldPose: true);
            if (IsMakeTriggerAfterDeath && part.GetComponent<Collider2D>() is { } shape) shape.IsTrigger = true;
        }

        Scene.Tweens.Call(Director?.FreezeForEnemyKilled ?? 0f, _restoreTimeScale);
        Scene.Services.Haptics.LightSelection();
    }

    /// <summary>A bullet throws the body away from where it struck, always with some lift.</summary>
    public void KillByBullet(Contact2D contact)
    {
        if (IsDead) return;
        var hit = new Vector3(contact.Point, 0f);
        Scene.Sound.Play(SoundNames.EnemyHit, hit);
        Kill();
        var force = contact.Other.GetComponent<BulletCollider>()?.KickRagdollForce ?? DefaultKick;
        var away = (RootPosition - hit).Normalized();
        ZeroRagdoll();
        _spineRigidbody?.AddForce(new Vector3(force * away.X, MathF.Max(force * away.Y, MinimumBulletLift), 0f), ForceMode3D.Impulse);
        Director?.FXManager?.PlayBloodSplash(hit);
    }

    /// <summary>A box, heavy box, chain or falling body: its own kick settings, or a flat shove without them.</summary>
    public void KillByLevelElement(Contact2D contact)
    {
        if (IsDead) return;
        var hit = new Vector3(contact.Point, 0f);
        Scene.Sound.Play(SoundNames.EnemyHit, hit);
        Kill();
        var box = contact.Other.GetComponent<Box>();
        Vector3 impulse;
        if (box == null)
        {
            var sign = contact.Point.X - Node.Position.X >= 0f ? 1f : -1f;
            impulse = new Vector3(ElementKick * sign, 0f, 0f);
        }
        else if (box.UsePreciseForceToKick)
        {
            impulse = new Vector3(box.PreciseForce.X, box.PreciseForce.Y, 0f);
        }
        else
        {
            var spine = _spineRigidbody != null ? _spineRigidbody.Node.Position : Node.Position;
            var away = (spine - hit).Normalized();
            impulse = new Vector3(box.KickRagdollForce * away.X, box.KickRagdollForce * away.Y, 0f);
        }
        ZeroRagdoll();
        _spineRigidbody?.AddForce(impulse, ForceMode3D.Impulse);
        Director?.FXManager?.PlayBloodSplash(hit);
    }

    /// <summary>A dead body landed on this one.</summary>
    public void KillByDeadEnemy()
    {
        if (IsDead) return;
        Director?.FXManager?.PlayBloodSplash(Node.Position);
        Scene.Sound.Play(SoundNames.EnemyHit, Node.Position);
        Kill();
    }

    public void KillByBulletExplosion(BulletCollider bullet)
    {
        if (IsDead) return;
        Kill();
        Scene.Log.Info("Killed By Bullet Explosion");
    }

    /// <summary>A crate's blast lifts the body by its root, on top of whatever motion it had.</summary>
    public void KillByTNT(Vector3 tntPos, float power, float radius)
    {
        if (IsDead) return;
        Kill();
        var lift = Scene.Random.Range(CrateKickMin, CrateKickMaxExclusive);
        if (_rigidbodies.Count > 0) _rigidbodies[0].AddForce(new Vector3(0f, lift, 0f), ForceMode3D.Impulse);
        Scene.Log.Info("Killed By TNT");
        ShowFlavor(FlavorTextType.TNT, Node.Position);
    }

    public void Scared()
    {
        if (_isScared) return;
        _isScared = true;
        _animator?.SetTrigger("Scared");
    }

    public void Unscared()
    {
        if (!_isScared) return;
        _isScared = false;
        _animator?.SetTrigger("Idle");
    }

    /// <summary>One step's worth of a strong upward push on every bone.</summary>
    public void AddForceHere()
    {
        for (var i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].AddForce(HereForce, ForceMode3D.Force);
    }

    /// <summary>The floating kill text over a world point, through the director's flavor service.</summary>
    public void ShowFlavor(FlavorTextType type, Vector3 position) => Director?.FlavorTextConfigs?.ShowFlavor(type, position);

    private Vector3 RootPosition => _rigidbodies.Count > 0 ? _rigidbodies[0].Node.Position : Node.Position;

    private void ZeroRagdoll()
    {
        for (var i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].Velocity = Vector3.Zero;
    }

    private void RestoreTimeScale() => Scene.Time.TimeScale = 1f;
}
