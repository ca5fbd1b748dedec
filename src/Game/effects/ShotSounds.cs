/*
 * Picks the sound name for a weapon's shot or throw with one stateless switch over its item type.
 */
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>The sound each kind of weapon makes when it fires or is thrown.</summary>
public static class ShotSounds
{
    /// <summary>
    /// Covers the same kinds as WeaponTuningsAsset.Of, but any other item gives null here instead
    /// of throwing.
    /// </summary>
    public static string? For(ItemType weapon) => weapon switch
    {
        ItemType.Slingshot => SoundNames.Slingshot,
        ItemType.Revolver => SoundNames.Revolver,
        ItemType.Shotgun or ItemType.BurningShothgun => SoundNames.Shotgun,
        ItemType.Rifle => SoundNames.Rifle,
        ItemType.Laser => SoundNames.Laser,
        ItemType.Axe => SoundNames.AxeThrow,
        ItemType.Bomb => SoundNames.BombThrow,
        ItemType.BurningBoomerang => SoundNames.BoomerangThrow,
        ItemType.RocketLauncher => SoundNames.RocketLaunch,
        _ => null,
    };
}
