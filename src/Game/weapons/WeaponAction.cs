namespace Weapons;

/// <summary>What a weapon launches when it fires.</summary>
public enum WeaponAction
{
    Default = 0,
    Throw = 10,
    Shoot = 20,
    Burst = 30,
    Arc = 40,
}
