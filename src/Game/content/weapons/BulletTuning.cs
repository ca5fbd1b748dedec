using Engine;

/// <summary>
/// How one kind of bullet (or a thrown weapon in flight) is made: its body, its round collider, how
/// hard it kicks an enemy, what it breaks, and its blast when it explodes. Sizes in world units,
/// mass in kilograms.
/// </summary>
public sealed record BulletTuning
{
    /// <summary>The bullet template's name.</summary>
    public required string Name { get; init; }

    /// <summary>Builds the look around the bullet's centre, at world scale; the level picks the trim.</summary>
    public Action<SceneObject, int>? Look { get; init; }

    public float Radius { get; init; } = 0.06f;
    public float Mass { get; init; } = 0.1f;
    public float GravityScale { get; init; }
    public float KickRagdollForce { get; init; } = 1500f;
    public bool CanBreakChain { get; init; }
    public bool CanBreakBox { get; init; }
    public bool DoNotDestroyOnChain { get; init; }

    /// <summary>The bullet's up axis follows its velocity.</summary>
    public bool IsSaveRotation { get; init; }

    /// <summary>Turns its right axis the way it travels: for bullets carried along a path.</summary>
    public bool FacesTravel { get; init; }

    /// <summary>The collider starts as a trigger (a thrown axe's edge turns solid in flight).</summary>
    public bool StartsAsTrigger { get; init; }

    public float ExplosionRadius { get; init; } = 5f;
    public float ExplosionPower { get; init; } = 1000f;
}
