using Engine;
using Engine.Animation;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

/// <summary>Drives the hero's animation controller through its parameter names.</summary>
public sealed class PlayerCharacterAnimator : Component
{
    public const string IsAiming = "IsAiming";
    public const string ShootThrowing = "Shoot Throwing";
    public const string ShootSlingshot = "Shoot Slingshot";
    public const string ShootRevolver = "Shoot Revolver";
    public const string ShootShotgun = "Shoot Shotgun";

    public AnimationController? Animator;

    /// <summary>Entering the board leaves the pose as it is.</summary>
    public void DefaultIdle()
    {
    }

    /// <summary>The idle grip of a weapon kind: the trigger named after the kind.</summary>
    public void WeaponIdle(ItemType type) => Animator?.SetTrigger(ItemTypeNames.Of(type));

    public void AimOn() => Animator?.SetBool(IsAiming, true);

    public void AimOff() => Animator?.SetBool(IsAiming, false);

    /// <summary>The firing animation: every thrown weapon throws, the slingshot and the revolver have their own, the rest fire like a shotgun.</summary>
    public void Shoot(Weapon weapon) => Animator?.SetTrigger(ShootTrigger(weapon));

    public static string ShootTrigger(Weapon weapon)
    {
        if (weapon.ActionType == WeaponAction.Throw) return ShootThrowing;
        return weapon.Data.Type switch
        {
            ItemType.Slingshot => ShootSlingshot,
            ItemType.Revolver => ShootRevolver,
            _ => ShootShotgun,
        };
    }
}
