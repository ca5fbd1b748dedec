using System.Numerics;
using Engine;
using Engine.Animation;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The hero's animation controller: a bare idle, one idle grip entered by any weapon kind's trigger,
/// the aim while "IsAiming" holds, and four firing moves. The aiming rig turns the shoulder over
/// these poses, so the firing moves kick the hand and the torso rather than the shoulder.
/// </summary>
public static class HeroAnimationBuilder
{
    private const string Shoulder = HeroRigBuilder.ShoulderName;
    private const string Hand = HeroRigBuilder.ShoulderName + "/" + HeroRigBuilder.HandName;
    private const string Torso = "Body/Torso";

    public static AnimationController Build(SceneObject hero, Vector3 handRest, Vector3 torsoScale, float side)
    {
        var controller = hero.AddComponent(new AnimationController());
        foreach (var type in WeaponKinds) controller.AddTrigger(type.ToString());
        controller.AddBool(PlayerCharacterAnimator.IsAiming);
        controller.AddTrigger(PlayerCharacterAnimator.ShootThrowing);
        controller.AddTrigger(PlayerCharacterAnimator.ShootSlingshot);
        controller.AddTrigger(PlayerCharacterAnimator.ShootRevolver);
        controller.AddTrigger(PlayerCharacterAnimator.ShootShotgun);

        controller.AddState("Idle", Breathing("Idle", torsoScale, Quaternion.Identity));
        var grip = controller.AddState("Weapon Idle", Breathing("Weapon Idle", torsoScale, Rotations.Euler(0f, 0f, -20f * side)));
        var aim = controller.AddState("Aim", Breathing("Aim", torsoScale, Quaternion.Identity));

        foreach (var type in WeaponKinds)
        {
            var trigger = TransitionCondition.Trigger(type.ToString());
            controller.AddAnyStateTransition(grip, trigger);
            // A second weapon of the same grip takes its trigger too, so that it is not left for later.
            grip.To(grip, trigger);
        }
        grip.To(aim, TransitionCondition.IsTrue(PlayerCharacterAnimator.IsAiming));
        aim.To(grip, TransitionCondition.IsFalse(PlayerCharacterAnimator.IsAiming));

        AddShot(controller, PlayerCharacterAnimator.ShootShotgun, Kick("Shoot Shotgun", handRest, side, back: 0.14f, lift: 0.03f, seconds: 0.35f), grip, aim);
        AddShot(controller, PlayerCharacterAnimator.ShootRevolver, Kick("Shoot Revolver", handRest, side, back: 0.06f, lift: 0.06f, seconds: 0.25f), grip, aim);
        AddShot(controller, PlayerCharacterAnimator.ShootSlingshot, Release("Shoot Slingshot", handRest, side), grip, aim);
        AddShot(controller, PlayerCharacterAnimator.ShootThrowing, Throw("Shoot Throwing", handRest, side), grip, aim);
        return controller;
    }

    private static readonly ItemType[] WeaponKinds =
    [
        ItemType.Slingshot, ItemType.Axe, ItemType.Shotgun, ItemType.Revolver, ItemType.Laser,
        ItemType.BurningBoomerang, ItemType.BurningShothgun, ItemType.Rifle, ItemType.Bomb, ItemType.RocketLauncher,
    ];

    private static void AddShot(AnimationController controller, string trigger, AnimationClip clip, AnimationState grip, AnimationState aim)
    {
        var shot = controller.AddState(trigger, clip);
        controller.AddAnyStateTransition(shot, TransitionCondition.Trigger(trigger));
        shot.To(aim, 1f, TransitionCondition.IsTrue(PlayerCharacterAnimator.IsAiming));
        shot.To(grip, 1f, TransitionCondition.IsFalse(PlayerCharacterAnimator.IsAiming));
    }

    // The chest rises and falls while the shoulder holds its pose.
    private static AnimationClip Breathing(string name, Vector3 torso, Quaternion shoulder) =>
        new AnimationClip(name, loop: true)
            .Scale(Torso, new Vector3Key(0f, torso), new Vector3Key(1.2f, torso * new Vector3(1.02f, 1.03f, 1.02f)), new Vector3Key(2.4f, torso))
            .Rotation(Shoulder, new RotationKey(0f, shoulder), new RotationKey(2.4f, shoulder));

    // The hand jumps back along the barrel and up, and settles.
    private static AnimationClip Kick(string name, Vector3 rest, float side, float back, float lift, float seconds) =>
        new AnimationClip(name)
            .Position(Hand, new Vector3Key(0f, rest), new Vector3Key(0.04f, rest + new Vector3(-back * side, lift, 0f)), new Vector3Key(seconds, rest))
            .Rotation(Torso, new RotationKey(0f, Quaternion.Identity), RotationKey.Euler(0.05f, 0f, 0f, 5f * side), new RotationKey(seconds, Quaternion.Identity));

    // The band is drawn back, then the hand snaps forward.
    private static AnimationClip Release(string name, Vector3 rest, float side) =>
        new AnimationClip(name)
            .Position(Hand,
                new Vector3Key(0f, rest + new Vector3(-0.12f * side, 0f, 0f)),
                new Vector3Key(0.06f, rest + new Vector3(0.08f * side, 0.02f, 0f)),
                new Vector3Key(0.4f, rest));

    // The torso winds back and swings through while the hand follows.
    private static AnimationClip Throw(string name, Vector3 rest, float side) =>
        new AnimationClip(name)
            .Rotation(Torso,
                RotationKey.Euler(0f, 0f, 0f, 12f * side),
                RotationKey.Euler(0.12f, 0f, 0f, -14f * side),
                new RotationKey(0.45f, Quaternion.Identity))
            .Position(Hand,
                new Vector3Key(0f, rest + new Vector3(-0.1f * side, 0.08f, 0f)),
                new Vector3Key(0.12f, rest + new Vector3(0.12f * side, 0f, 0f)),
                new Vector3Key(0.45f, rest));
}
