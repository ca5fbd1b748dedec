using System.Numerics;
using Engine;
using Engine.Physics2D;

/// <summary>
/// An explosive crate. A bullet, a heavy box, a plain box (not another crate), and by choice an enemy
/// or a chain set it off 0.2 s after the contact; the blast throws every 2D body in its radius, kills
/// the enemies in it and sets off the crates in it, each after its own short fuse.
/// </summary>
public sealed class TNT : Behaviour
{
    /// <summary>Delay from a setting-off contact to the blast, seconds of real time.</summary>
    public const float FuseSeconds = 0.2f;

    /// <summary>Range of the delay before a crate caught in a blast goes off, seconds of real time.</summary>
    public const float ChainFuseMinSeconds = 0.1f;
    public const float ChainFuseMaxSeconds = 0.3f;

    private const float UpwardsModifier = 3f;

    public float radius = 5f;
    public float power = 10f;
    public bool _isExplodeOnEnemyCollide;
    public bool _isExplodeOnBoxCollide = true;
    public bool _isExplodeOnChainCollide;
    public SceneObject? BreakParticles;
    public bool _isExploded;
    public GameDirector? _gameDirector;

    // Room for every part of a stage's enemies, so that the blast itself allocates nothing.
    private readonly List<Collider2D> _caught = new(64);
    private readonly Action _explode;

    public TNT() => _explode = Explode;

    protected override void OnCreate() => _gameDirector = Scene.FindComponentOfType<GameDirector>();

    protected override void OnContactBegin2D(Contact2D contact)
    {
        var other = contact.Other;
        var isBox = other.CompareTag(Tags.Box);
        var isSafeBox = other.CompareTag(Tags.SafeBox);
        var notCrate = !(isBox || isSafeBox) || other.GetComponent<TNT>() == null;
        var setOff = other.CompareTag(Tags.Bullet)
            || other.CompareTag(Tags.HeavyBox)
            || (isBox && _isExplodeOnBoxCollide && notCrate)
            || (other.CompareTag(Tags.Enemy) && _isExplodeOnEnemyCollide)
            || (other.CompareTag(Tags.Chain) && _isExplodeOnChainCollide);
        // Every qualifying contact lights another fuse; only the first blast counts.
        if (!setOff) return;
        if (!_isExploded) Scene.Sound.Play(SoundNames.Fuse, Node.Position);
        LightFuse(FuseSeconds);
    }

    /// <summary>Blows the crate <paramref name="seconds"/> of real time from now (once: later fuses find it blown).</summary>
    public void LightFuse(float seconds) => Scene.Tweens.Call(seconds, _explode);

    public void Explode()
    {
        // A fuse may still be burning when its stage has been replaced.
        if (_isExploded || !this.Exists()) return;
        _isExploded = true;

        var centre = Node.Position;
        var centre2D = new Vector2(centre.X, centre.Y);
        Scene.GetSystem<Physics2DWorld>().OverlapCircle(centre2D, radius, _caught);
        for (var i = 0; i < _caught.Count; i++)
        {
            var target = _caught[i].SceneObject;
            var body = target.GetComponent<RigidBody2D>();
            if (body != null) body.AddExplosionForce(power, centre2D, radius, UpwardsModifier, ForceMode2D.Force);
            target.GetComponent<EnemyCollider>()?.Enemy?.KillByTNT(centre, power, radius);
            var crate = target.GetComponent<TNT>();
            if (crate != null) crate.LightFuse(Scene.Random.Range(ChainFuseMinSeconds, ChainFuseMaxSeconds));
        }
        _caught.Clear();

        if (BreakParticles.Exists())
        {
            BreakParticles!.Node.SetParent(Node.Parent, keepWorldPose: true);
            BreakParticles.SetActive(true);
        }
        SceneObject.SetActive(false);
        _gameDirector?.FXManager?.PlayTNTExplosion(centre);
        Blasts.Feel(Scene, centre, power);
    }
}
