using Engine.Animation;
using Engine.Tweening;
using Weapons;

/// <summary>
/// How one weapon kind fires at each level, as authored in "WeaponTunings": any number may be one
/// value or one per level. The defaults are those of <see cref="WeaponTuning"/>.
/// </summary>
public sealed class WeaponTuningAsset
{
    public required WeaponAction Action;
    public ProjectileType Preview = ProjectileType.Linear;
    public required BulletTuningAsset Bullet;
    public PerLevel<float> Speed = 0f;
    public PerLevel<float> Torque = 0f;
    public PerLevel<int> Reflections = 0;
    public bool IsDestroy;
    public bool IsStuck;
    public bool IsFallDown;

    /// <summary>The aim line ends at the first solid it meets, for shots that neither bounce nor lob.</summary>
    public bool PathStopsAtSolids;
    public PerLevel<int> BulletsCount = 1;
    public PerLevel<float> BulletsPeriod = 0.1f;
    public PerLevel<float> ArcAngle = 0.3f;
    public PerLevel<float> ThrowTime = 0.5f;
    public Easing ThrowEase = Easing.Linear;

    /// <summary>The name of one of the file's <see cref="WeaponTuningsAsset.Trajectories"/>.</summary>
    public string? Trajectory;

    public PerLevel<float> LineLength = 5f;
    public PerLevel<float> PointerDistance = 7f;

    /// <summary>The weapon at <paramref name="level"/>; its trajectory is looked up in <paramref name="trajectories"/>.</summary>
    public WeaponTuning At(int level, IReadOnlyDictionary<string, AnimationCurve> trajectories) => new()
    {
        Action = Action,
        Preview = Preview,
        Bullet = Bullet.At(level),
        Speed = Speed.At(level),
        Torque = Torque.At(level),
        Reflections = Reflections.At(level),
        IsDestroy = IsDestroy,
        IsStuck = IsStuck,
        IsFallDown = IsFallDown,
        PathStopsAtSolids = PathStopsAtSolids,
        BulletsCount = BulletsCount.At(level),
        BulletsPeriod = BulletsPeriod.At(level),
        ArcAngle = ArcAngle.At(level),
        ThrowTime = ThrowTime.At(level),
        ThrowEase = ThrowEase,
        Trajectory = Trajectory == null ? null : trajectories.GetValueOrDefault(Trajectory) ?? throw new InvalidDataException($"No trajectory is named \"{Trajectory}\"."),
        LineLength = LineLength.At(level),
        PointerDistance = PointerDistance.At(level),
    };
}
