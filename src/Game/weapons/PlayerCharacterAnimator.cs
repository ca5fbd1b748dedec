using Engine;
using Engine.Animation;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>Drives the hero's animation controller through its parameter names.</summary>
public sealed class PlayerCharacterAnimator : Component
{
    public AnimationController? Animator;

    /// <summary>Entering the board leaves the pose as it is.</summary>
    public void DefaultIdle()
    {
    }

    public void WeaponIdle(ItemType type) => Animator?.SetTrigger(type.ToString());

    public void AimOn() => Animator?.SetBool("IsAiming", true);

    public void AimOff() => Animator?.SetBool("IsAiming", false);
}
