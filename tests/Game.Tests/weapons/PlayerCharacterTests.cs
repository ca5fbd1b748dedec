/*
 * Checks how the hero takes, aims, fires and loses a weapon, and what the aiming rig and the
 * animator do at each step. Most tests run a full game, where Shooter.Arm hands over the weapon
 * and Aim or Fire works the pointer. Handing over a weapon sets the solvers' targets but leaves
 * them off, and the press switches them on. The trigger test needs no game, because ShootTrigger
 * takes just a weapon.
 */
using Engine;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

[Collection(SaveLoadCollection.Name)]
public class PlayerCharacterTests
{
    [Fact]
    public void GetWeapon_NamingNoTemplate_LogsAnErrorAndLeavesTheHeroUnarmed()
    {
        using var game = new GameHarness();
        var hero = game.Stage.PlayerCharacter!;

        // The item type is a valid one and only the template name fails to match, so the lookup
        // must go by name and not fall back on the type.
        hero.GetWeapon(new WeaponConfig { Data = new ItemData(ItemType.Axe, 1), weaponTemplate = "AxWeapon" });

        Assert.Null(hero.CurrentWeapon);
        Assert.Contains("No weapon template is named \"AxWeapon\": the hero stays unarmed.", game.Log.Messages(Engine.Services.LogLevel.Error));
    }

    [Fact]
    public void GetWeapon_PointsTheRigAtTheAimPointer_AndHoldsTheIdleGripUntilAPress()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var hero = shooter.Hero;

        var weapon = shooter.Arm(ItemType.Revolver);

        var pointer = weapon.EndPositionPointerTransform();
        Assert.Same(pointer, hero.AimSolver!.Target);
        Assert.Same(pointer, hero.LookAtSolver!.Target);
        Assert.Same(weapon.MuzzleTransform, hero.AimSolver.AimedNode);
        // The targets are already set, yet nothing may turn the hero before the first press.
        Assert.False(hero.AimSolver.Enabled || hero.LookAtSolver.Enabled || hero.AimingSystem!.Enabled);
        Assert.Equal("Weapon Idle", hero.CharacterAnimator!.Animator!.CurrentState!.Name);

        shooter.Aim(3f, 6f);

        Assert.True(hero.AimSolver.Enabled && hero.LookAtSolver.Enabled && hero.AimingSystem.Enabled);
        Assert.Equal("Aim", hero.CharacterAnimator.Animator.CurrentState!.Name);
        var muzzle = weapon.MuzzleTransform!;
        // The angle between the muzzle's right axis and the direction from the muzzle to the
        // pointer.
        var angle = Rotations.Angle(muzzle.Right, pointer.Position - muzzle.Position);
        Assert.True(angle < 2f, $"the muzzle points {angle:F1} degrees off the aim pointer");
    }

    /// <summary>
    /// The action is tested before the type: a Revolver that throws plays the throw, and one that
    /// shoots plays its own trigger. Types without a trigger of their own, such as the
    /// RocketLauncher, end at the shotgun's.
    /// </summary>
    [Theory]
    [InlineData(WeaponAction.Throw, ItemType.Slingshot, "Shoot Throwing")]
    [InlineData(WeaponAction.Throw, ItemType.Revolver, "Shoot Throwing")]
    [InlineData(WeaponAction.Throw, ItemType.Bomb, "Shoot Throwing")]
    [InlineData(WeaponAction.Shoot, ItemType.Slingshot, "Shoot Slingshot")]
    [InlineData(WeaponAction.Shoot, ItemType.Revolver, "Shoot Revolver")]
    [InlineData(WeaponAction.Arc, ItemType.Shotgun, "Shoot Shotgun")]
    [InlineData(WeaponAction.Burst, ItemType.Laser, "Shoot Shotgun")]
    [InlineData(WeaponAction.Shoot, ItemType.RocketLauncher, "Shoot Shotgun")]
    public void FiringTrigger_ThrowsFirst_ThenBySlingshotAndRevolver_ElseShotgun(WeaponAction action, ItemType type, string trigger)
    {
        var weapon = new Weapon { ActionType = action, Data = new ItemData(type, 1) };

        Assert.Equal(trigger, PlayerCharacterAnimator.ShootTrigger(weapon));
    }

    [Fact]
    public void ThrownWeapon_PlaysTheThrow_WithEveryParameterKnownToTheController()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var animator = shooter.Hero.CharacterAnimator!.Animator!;

        shooter.Arm(ItemType.Axe);
        shooter.Fire(0f, 9f);

        Assert.Equal(PlayerCharacterAnimator.ShootThrowing, animator.CurrentState!.Name);
        Assert.DoesNotContain(game.Log.Lines, line => line.Message.Contains("Animation"));
    }

    [Fact]
    public void WeaponGoneBeforeItsShotEnds_LeavesTheRigOn_UntilTheNextWeaponIsHanded()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var hero = shooter.Hero;
        var first = shooter.Arm(ItemType.Laser);
        shooter.Fire(0f, 9f);

        // The weapon goes right after the shot, so the rig is still on a second later.
        hero.RemoveWeapon();
        game.Seconds(1f);
        Assert.True(hero.AimSolver!.Enabled);
        Assert.True(hero.CharacterAnimator!.Animator!.GetBool(PlayerCharacterAnimator.IsAiming));
        Assert.False(first.Exists());
        // Removing again with no weapon in hand must leave the hero unarmed without failing.
        hero.RemoveWeapon();
        Assert.Null(hero.CurrentWeapon);

        game.Director.GameStates!.SetStateMerging();
        shooter.Arm(ItemType.Revolver);

        // Handing over the next weapon switches the solver off, while the animator's aiming flag
        // stays set.
        Assert.False(hero.AimSolver.Enabled);
        Assert.True(hero.CharacterAnimator.Animator.GetBool(PlayerCharacterAnimator.IsAiming));
    }
}
