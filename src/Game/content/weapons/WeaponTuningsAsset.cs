using Engine.Animation;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// How every weapon kind fires at levels 1 to 3 (the "WeaponTunings" asset): one member per kind,
/// and the named height profiles that curved flights follow.
/// </summary>
public sealed class WeaponTuningsAsset
{
    /// <summary>Height profiles over a flight's normalised length, by name: keys of time, value and slopes.</summary>
    public required Dictionary<string, List<Keyframe>> Trajectories;

    public required WeaponTuningAsset Slingshot;
    public required WeaponTuningAsset Revolver;
    public required WeaponTuningAsset Shotgun;
    public required WeaponTuningAsset Rifle;
    public required WeaponTuningAsset Laser;
    public required WeaponTuningAsset Bomb;
    public required WeaponTuningAsset BurningBoomerang;
    public required WeaponTuningAsset Axe;
    public required WeaponTuningAsset RocketLauncher;
    public required WeaponTuningAsset BurningShothgun;

    private Dictionary<string, AnimationCurve>? _curves;

    /// <summary>The authored tuning of <paramref name="type"/>, for every level.</summary>
    public WeaponTuningAsset Of(ItemType type) => type switch
    {
        ItemType.Slingshot => Slingshot,
        ItemType.Revolver => Revolver,
        ItemType.Shotgun => Shotgun,
        ItemType.Rifle => Rifle,
        ItemType.Laser => Laser,
        ItemType.Bomb => Bomb,
        ItemType.BurningBoomerang => BurningBoomerang,
        ItemType.Axe => Axe,
        ItemType.RocketLauncher => RocketLauncher,
        ItemType.BurningShothgun => BurningShothgun,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a weapon."),
    };

    /// <summary>How <paramref name="type"/> fires at <paramref name="level"/>.</summary>
    public WeaponTuning For(ItemType type, int level) => Of(type).At(level, Curves());

    private Dictionary<string, AnimationCurve> Curves()
    {
        if (_curves != null) return _curves;
        _curves = new Dictionary<string, AnimationCurve>(Trajectories.Count, StringComparer.Ordinal);
        foreach (var (name, keys) in Trajectories) _curves[name] = new AnimationCurve(keys.ToArray());
        return _curves;
    }
}
