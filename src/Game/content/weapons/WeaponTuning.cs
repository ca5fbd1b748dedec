using Engine.Animation;
using Engine.Tweening;
using Weapons;

/// <summary>
/// How one weapon template fires: what it launches and how many, how the preview draws, and the
/// contact behaviour it hands its bullets. <see cref="Speed"/> is the muzzle speed of a physics
/// launch in world units per second; the weapon's launch force follows from it and the bullet's mass.
/// </summary>
public sealed record WeaponTuning
{
    public required WeaponAction Action { get; init; }
    public ProjectileType Preview { get; init; } = ProjectileType.Linear;

    /// <summary>The bullet template for shots, or the flight of the thrown weapon itself.</summary>
    public required BulletTuning Bullet { get; init; }

    public float Speed { get; init; }
    public float Torque { get; init; }
    public int Reflections { get; init; }
    public bool IsDestroy { get; init; }
    public bool IsStuck { get; init; }
    public bool IsFallDown { get; init; }
    public int BulletsCount { get; init; } = 1;
    public float BulletsPeriod { get; init; } = 0.1f;

    /// <summary>Radians per fan step.</summary>
    public float ArcAngle { get; init; } = 0.3f;

    public float ThrowTime { get; init; } = 0.5f;
    public Easing ThrowEase { get; init; } = Easing.Linear;

    /// <summary>Height profile of a curved path over its normalised length.</summary>
    public AnimationCurve? Trajectory { get; init; }

    /// <summary>The drawn path ends at the first post, wall, box or crate in its way: for shots that neither bounce nor lob over.</summary>
    public bool PathStopsAtSolids { get; init; }

    /// <summary>How far the straight preview reaches past the aim pointer.</summary>
    public float LineLength { get; init; } = 5f;

    /// <summary>How far the aim pointer swings from the hero's shoulder; a lob passes through it three quarters of the way.</summary>
    public float PointerDistance { get; init; } = 7f;
}
