/// <summary>
/// How one kind of bullet is made, as authored in "WeaponTunings": any number may be one value or one
/// per level. Sizes in world units, mass in kilograms; the defaults are those of <see cref="BulletTuning"/>.
/// </summary>
public sealed class BulletTuningAsset
{
    public required PerLevel<string> Name;

    /// <summary>The name of a look in <see cref="BulletLooks"/>; none leaves the bullet without one.</summary>
    public string? Look;

    public PerLevel<float> Radius = 0.06f;
    public PerLevel<float> Mass = 0.1f;
    public PerLevel<float> GravityScale = 0f;
    public PerLevel<float> KickRagdollForce = 1500f;
    public bool CanBreakChain;
    public bool CanBreakBox;
    public bool DoNotDestroyOnChain;
    public bool IsSaveRotation;
    public bool FacesTravel;
    public bool StartsAsTrigger;
    public PerLevel<float> ExplosionRadius = 5f;
    public PerLevel<float> ExplosionPower = 1000f;

    /// <summary>The bullet at <paramref name="level"/>.</summary>
    public BulletTuning At(int level) => new()
    {
        Name = Name.At(level),
        Look = Look == null ? null : BulletLooks.Find(Look) ?? throw new InvalidDataException($"No bullet look is named \"{Look}\"."),
        Radius = Radius.At(level),
        Mass = Mass.At(level),
        GravityScale = GravityScale.At(level),
        KickRagdollForce = KickRagdollForce.At(level),
        CanBreakChain = CanBreakChain,
        CanBreakBox = CanBreakBox,
        DoNotDestroyOnChain = DoNotDestroyOnChain,
        IsSaveRotation = IsSaveRotation,
        FacesTravel = FacesTravel,
        StartsAsTrigger = StartsAsTrigger,
        ExplosionRadius = ExplosionRadius.At(level),
        ExplosionPower = ExplosionPower.At(level),
    };
}
