using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;
using Vesk.Tools.Merge.Scripts;

namespace Weapons;

/// <summary>
/// The weapon in the hero's hand. While the game is shooting it follows the primary pointer: a press
/// starts aiming, holding draws the trajectory preview, and the release fires, once in the weapon's
/// life. Firing lists what to launch, counts the shot with the stage and releases the bullets one by
/// one, by impulse along the preview's line or by a tween along its curve.
/// </summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Seconds of game time between the last release and the end of the shot.</summary>
    public const float CompletionDelay = 0.3f;

    /// <summary>Raised once, at the end of the firing sequence.</summary>
    public event Action? OnShootingComplete;

    public ItemData Data;
    public WeaponAction ActionType;
    public Projectile? _projectile;
    public float _force;
    public float _torque;
    public int _reflectionsCount;
    public bool _isDestroy;
    public bool _isStuck;
    public bool _isFallDown;
    public ObjectTemplate? _bulletTemplate;
    public Node? MuzzleTransform;
    public SceneObject? _throwableObject;
    public Easing _throwEase = Easing.OutQuad;
    public float _throwTime = 0.5f;
    public int _bulletsCount = 1;
    public float _bulletsPeriod = 0.1f;
    public float _arcAngle = 0.3f;
    public PlayerCharacter? PlayerCharacter;
    public Sequence? _shootingCo;
    public bool _isShooted;

    private readonly List<Vector3> _path = new();
    private readonly List<SceneObject> _bullets = new();
    // Launches waiting for their delayed call, in the order the calls were made (they all wait as long).
    private readonly Queue<(SceneObject Bullet, Vector3 Direction)> _launches = new();
    private readonly Action _launchNext;
    private ShootingRoutine? _routine;
    private GameDirector? _director;
    private GameStates? _gameStates;

    public Weapon() => _launchNext = LaunchNext;

    public float Torque => _torque;

    /// <summary>The director of the hero holding this weapon; none before the weapon is handed to a hero.</summary>
    public GameDirector? Director => _director;

    public void Init(PlayerCharacter player, ItemData data)
    {
        PlayerCharacter = player;
        _director = player.GameDirector ?? throw new InvalidOperationException($"'{Name}' was handed to a hero that has no game director.");
        _gameStates = _director.GameStates ?? throw new InvalidOperationException($"'{Name}' needs the game states to know when it may fire.");
        Data = data;
        _projectile!.Init(this, MuzzleTransform!, _reflectionsCount, player.Node.Position, player.Joystick);
        // Everything the one shot needs is made with the weapon, so that firing allocates nothing.
        var bullets = Math.Max(1, _bulletsCount);
        _bullets.EnsureCapacity(bullets);
        _launches.EnsureCapacity(bullets);
        _path.EnsureCapacity(_projectile.StepsCount);
        _routine = new ShootingRoutine(this, CompletionDelay);
        // Launched bullets go under the hero.
        player.Node.ReserveChildren(bullets);
        _shootingCo = Sequence.Ended(this);
        ReserveSequences(1);
    }

    /// <summary>The aim pointer of the preview, which the hero's rig turns towards.</summary>
    public Node EndPositionPointerTransform() => _projectile!.EndPositionPointer!;

    protected override void OnUpdate()
    {
        // A weapon not yet handed to a hero has no state to wait for.
        if (_isShooted || PlayerCharacter == null || _gameStates?.State != GameState.Shooting) return;
        var pointer = Scene.Input;
        if (pointer.WentDown) PlayerCharacter.StartAiming();
        if (pointer.WentUp)
        {
            Shoot();
            return;
        }
        if (pointer.IsHeld) _projectile!.Draw();
    }

    public void Shoot()
    {
        if (PlayerCharacter == null || _director?.DevCheats is not { IsShoot: true } || _isShooted) return;
        _isShooted = true;

        var start = _projectile!.MainLine!.GetPosition(0);
        var bullets = _bullets;
        bullets.Clear();
        switch (ActionType)
        {
            case WeaponAction.Throw:
                bullets.Add(_throwableObject!);
                break;
            case WeaponAction.Shoot:
                bullets.Add(CreateBullet(start));
                break;
            case WeaponAction.Burst:
            case WeaponAction.Arc:
                for (var i = 0; i < _bulletsCount; i++)
                {
                    var bullet = CreateBullet(start);
                    bullets.Add(bullet);
                    bullet.SetActive(false);
                }
                break;
        }

        // A burst sounds once per bolt as each one leaves; everything else once, now.
        if (ActionType != WeaponAction.Burst) PlayShotSound();
        _shootingCo = StartSequence(_routine!.Restart(bullets, ActionType), _shootingCo);
        _director.CurrentLevel?.CurrentStage?.Shoot();
        PlayerCharacter.CharacterAnimator?.Shoot(this);
        _projectile.Hide();
    }

    /// <summary>Sends the bullet at <paramref name="index"/> of this shot on its way (its push or throw follows in the next tween phase).</summary>
    internal void Launch(int index, WeaponAction actionType)
    {
        var entry = _bullets[index];
        if (!entry.Exists()) return;
        entry.SetActive(true);
        // From here on the bullet lives and dies with the hero, not with the weapon.
        entry.Node.SetParent(PlayerCharacter!.Node, keepWorldPose: true);
        var isCurve = _projectile!.Type == ProjectileType.Curve;
        var bullet = entry.GetComponent<BulletCollider>()!;
        bullet.Init(this, _reflectionsCount, _isDestroy, _isStuck, _isFallDown, isCurve);
        bullet.IsShooted = true;

        if (actionType == WeaponAction.Burst) PlayShotSound();
        var (direction, delay) = BulletDirection(index);
        if (_projectile.Type != ProjectileType.Linear && !isCurve) return;
        _launches.Enqueue((entry, direction));
        Scene.Tweens.Call(delay, _launchNext);
    }

    internal void CompleteShooting() => OnShootingComplete?.Invoke();

    private void LaunchNext()
    {
        var (bullet, direction) = _launches.Dequeue();
        // A bullet whose stage went before its push came is back in the pools, out of play.
        if (!bullet.ActiveInHierarchy) return;
        if (_projectile!.Type == ProjectileType.Linear) ShotWithPhysics(bullet, direction);
        else ShotWithMath(bullet);
    }

    /// <summary>The launch direction of the bullet at <paramref name="bulletIndex"/> (a fan turns it by steps of the arc angle) and its delay in seconds.</summary>
    public (Vector3 Direction, float Delay) BulletDirection(int bulletIndex)
    {
        var line = _projectile!.MainLine!;
        var direction = (line.GetPosition(1) - line.GetPosition(0)).Normalized();
        if (ActionType == WeaponAction.Arc)
        {
            var step = bulletIndex - _bulletsCount / 2;
            if (step != 0) direction = RotateVector2D(direction, _arcAngle * step);
        }
        return (direction, 0f);
    }

    /// <summary><paramref name="v"/> turned counter-clockwise in the x-y plane by <paramref name="angle"/> radians.</summary>
    public static Vector3 RotateVector2D(Vector3 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    public void ShotWithPhysics(SceneObject bullet, Vector3 direction)
    {
        if (!bullet.Exists()) return;
        var position = bullet.Node.Position;
        bullet.Node.Position = new Vector3(position.X, position.Y, 2f);
        var lifted = new Vector3(direction.X, direction.Y, 2f);
        lifted /= lifted.Length();
        var body = bullet.GetComponent<BulletCollider>()?.Body2D;
        if (!body.Exists()) return;
        body!.AddForce(_force * new Vector2(lifted.X, lifted.Y), ForceMode2D.Impulse);
        body.AddTorque(_torque, ForceMode2D.Force);
    }

    public void ShotWithMath(SceneObject bullet)
    {
        var collider = bullet.Exists() ? bullet.GetComponent<BulletCollider>() : null;
        if (collider == null) return;
        _path.Clear();
        var line = _projectile!.MainLine!;
        for (var i = 0; i < line.PositionCount; i++) _path.Add(line.GetPosition(i));
        var tween = Scene.Tweens.MoveAlongPath(bullet.Node, _path, _throwTime * _projectile._pathShare, collider.LastThrow).SetEase(_throwEase).OnComplete(collider.ExplodeOnArrival);
        collider.AddThrowingTween(tween);
        if (collider.Body2D.Exists()) collider.Body2D.AddTorque(_torque, ForceMode2D.Force);
    }

    private void PlayShotSound()
    {
        if (ShotSounds.For(Data.Type) is { } name) Scene.Sound.Play(name, Node.Position);
    }

    // Bullets come from the scene's pools: destroyed with their stage, they go back there.
    private SceneObject CreateBullet(Vector3 start) => Scene.GetSystem<ObjectPools>().Spawn(_bulletTemplate!, start, Quaternion.Identity);
}
