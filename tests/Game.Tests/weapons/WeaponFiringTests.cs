/*
 * Plays shots from aim to release and checks what follows: the bullets and their flight, the
 * stage's shot count, the aim rig and the completion event. Shooter arms the hero and drives the
 * pointer, while GameHarness steps the frames. Tests overwrite a weapon's bullet count, period or
 * arc angle after arming and before the release, which is when the shot reads as started. Aiming
 * switches the AimSolver on, and the end of the shot switches it off again.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

[Collection(SaveLoadCollection.Name)]
public class WeaponFiringTests
{
    // Up and away over the stage, clear of the enemy, so that no kill ends the stage mid-test.
    private const float SkyX = 0f;
    private const float SkyY = 9f;

    [Fact]
    public void Release_InShooting_FiresOnce_CountsTheShot_AndIgnoresLaterReleases()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Revolver);
        var shots = game.Stage._currentBulletsCount;

        // The second Fire must change nothing: one bullet exists and the count has dropped by one,
        // not two.
        shooter.Fire(SkyX, SkyY);
        shooter.Fire(SkyX, SkyY);
        game.Frames(5);

        var bullet = Assert.Single(shooter.Bullets());
        Assert.True(weapon._isShooted);
        Assert.True(bullet.IsShooted);
        // The "(Clone)" suffix marks an instance of the bullet template. It hangs on the hero's
        // node, not on the weapon's.
        Assert.Equal("Revolver Bullet(Clone)", bullet.Name);
        Assert.Same(shooter.Hero.Node, bullet.Node.Parent);
        Assert.Equal(shots - 1, game.Stage._currentBulletsCount);
        Assert.True(bullet.Body2D!.Velocity.Y > 0f, "the bullet flies towards the aim");
    }

    [Fact]
    public void Release_WithFiringSwitchedOff_NeverFires_AndKeepsAimingAndDrawing()
    {
        using var game = new GameHarness(beforeStart: scene => scene.FindComponentOfType<DevCheats>()!.IsShoot = false);
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Slingshot);
        var shots = game.Stage._currentBulletsCount;

        shooter.Fire(SkyX, SkyY);
        shooter.Aim(4f, 1.5f);
        // Taken between two releases, so the different end after the last aim shows that drawing
        // goes on after a release that fired nothing.
        var drawnEnd = weapon._projectile!.MainLine!.GetPosition(1);
        shooter.Release();
        shooter.Aim(-3f, 8f);

        Assert.DoesNotContain(shooter.Bullets(), b => b.IsShooted);
        Assert.False(weapon._isShooted);
        Assert.Equal(shots, game.Stage._currentBulletsCount);
        Assert.True(shooter.Hero.AimSolver!.Enabled);
        Assert.NotEqual(drawnEnd, weapon._projectile.MainLine.GetPosition(1));
    }

    [Fact]
    public void Pointer_OutsideShooting_NeitherAimsNorFires()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Revolver);
        game.Director.GameStates!.SetStateMenu();

        shooter.Fire(SkyX, SkyY);

        Assert.False(weapon._isShooted);
        Assert.False(shooter.Hero.AimSolver!.Enabled);
        // Empty means that no bullet was even prepared, which is stricter than none having been
        // fired.
        Assert.Empty(shooter.Bullets());
    }

    /// <summary>
    /// Shoot and Burst take count times period plus a pause of 0.3 s: 1 × 0.1 + 0.3 = 0.4 and 3 ×
    /// 0.1 + 0.3 = 0.6. Arc and Default take only the pause, whatever the count, which is why Arc
    /// appears with both 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(WeaponAction.Shoot, 1, 0.4f)]
    [InlineData(WeaponAction.Burst, 3, 0.6f)]
    [InlineData(WeaponAction.Arc, 3, 0.3f)]
    [InlineData(WeaponAction.Arc, 0, 0.3f)]
    [InlineData(WeaponAction.Default, 1, 0.3f)]
    public void ShootingComplete_ComesAfterTheReleasesAndAPause(WeaponAction action, int count, float seconds)
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Shotgun);
        weapon.ActionType = action;
        weapon._bulletsCount = count;
        weapon._bulletsPeriod = 0.1f;
        var completed = false;
        weapon.OnShootingComplete += () => completed = true;
        var shots = game.Stage._currentBulletsCount;

        shooter.Aim(SkyX, SkyY);
        // The pointer is released directly, with no frame stepped in between, so that Until
        // measures the whole time from the release.
        game.Pointer.Release();
        var took = game.Until(() => completed);

        Assert.Equal(seconds, took, 0.02f);
        // A shot costs one from the stage's count, however many bullets it sends, even with a
        // bullet count of 0.
        Assert.Equal(shots - 1, game.Stage._currentBulletsCount);
        Assert.False(shooter.Hero.AimSolver!.Enabled);
        Assert.False(shooter.Hero.CharacterAnimator!.Animator!.GetBool(PlayerCharacterAnimator.IsAiming));
    }

    [Fact]
    public void Burst_ReleasesItsBulletsOnePeriodApart_AllAlongTheSameLine()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Laser);
        weapon._bulletsCount = 3;
        weapon._bulletsPeriod = 0.1f;

        shooter.Aim(SkyX, SkyY);
        game.Pointer.Release();
        game.Frames(1);
        var bullets = shooter.Bullets();
        // The whole burst exists from the first frame; bullets whose turn has not come are
        // inactive, so Released counts the active ones.
        Assert.Equal(3, bullets.Count);
        int Released() => bullets.Count(b => b.SceneObject.ActiveInHierarchy);
        // A tenth of a second is six frames.
        Assert.Equal(1, Released());
        // Counted from the release, the checks fall on frames 1, 6, 7 and 13: the second bullet
        // appears in frame 7 and the third in frame 13, six frames apart.
        game.Frames(5);
        Assert.Equal(1, Released());
        game.Frames(1);
        Assert.Equal(2, Released());
        game.Frames(6);
        Assert.Equal(3, Released());

        // One more frame lets the last bullet get under way; normalizing a zero velocity would
        // give NaN.
        game.Frames(1);
        var first = Vector2.Normalize(bullets[0].Body2D!.Velocity);
        for (var i = 1; i < bullets.Count; i++) Assert.Equal(0f, Vector2.Distance(first, Vector2.Normalize(bullets[i].Body2D!.Velocity)), 3);
    }

    /// <summary>
    /// The step of bullet i is i minus half the count in whole numbers: for 4 bullets i - 2 gives
    /// -2 to 1, for 3 bullets i - 1 gives -1 to 1. Even counts therefore have one more bullet on
    /// the clockwise side.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { -1, 0 })]
    [InlineData(3, new[] { -1, 0, 1 })]
    [InlineData(4, new[] { -2, -1, 0, 1 })]
    public void Arc_FansItsBulletsByWholeSteps_CounterClockwiseForPositiveSteps(int count, int[] steps)
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Shotgun);
        weapon._bulletsCount = count;
        weapon._arcAngle = 0.2f;
        // Aiming to the right keeps the angles away from ±π, where Atan2 jumps and a plain
        // comparison would fail.
        shooter.Aim(4f, 2.4f);
        var line = weapon._projectile!.MainLine!;
        var aim = MathF.Atan2(line.GetPosition(1).Y - line.GetPosition(0).Y, line.GetPosition(1).X - line.GetPosition(0).X);

        shooter.Release(2);

        var pellets = shooter.Bullets();
        Assert.Equal(count, pellets.Count);
        for (var i = 0; i < count; i++)
        {
            var (direction, delay) = weapon.BulletDirection(i);
            Assert.Equal(0f, delay);
            Assert.Equal(1f, direction.Length(), 4);
            // With an aim of 0.5 and four bullets, the first leaves at 0.5 - 0.4 = 0.1 and the
            // last at 0.5 + 0.2 = 0.7 radians.
            Assert.Equal(aim + 0.2f * steps[i], MathF.Atan2(direction.Y, direction.X), 4);
            var flight = pellets[i].Body2D!.Velocity;
            // The velocity is read after the physics has stepped, so it is held to two decimals
            // where the computed direction is held to four.
            Assert.Equal(aim + 0.2f * steps[i], MathF.Atan2(flight.Y, flight.X), 2);
        }
    }

    [Fact]
    public void PhysicsShot_LiftsTheBulletToDepthTwo_AndPushesItWithAFifthRootOfTheForce()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Revolver);
        var start = weapon.MuzzleTransform!.Position;

        shooter.Fire(SkyX, SkyY);

        var bullet = Assert.Single(shooter.Bullets());
        Assert.Equal(2f, bullet.Node.Position.Z, 4);
        // The push is the force times the root of one fifth, about 0.447, and dividing by the mass
        // turns it into speed: a force of 10 on a mass of 1 gives about 4.47.
        var expected = weapon._force / MathF.Sqrt(5f) / bullet.Body2D!.Mass;
        Assert.Equal(expected, bullet.Body2D.Velocity.Length(), expected * 0.01f);
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), bullet.Node.Position.XY()) < 2f);
    }

    [Fact]
    public void PressAndReleaseInOneFrame_FireFromTheMuzzle_AlongTheFirstAim()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Revolver);
        var muzzle = weapon.MuzzleTransform!.Position;

        // Both events arrive before a frame is stepped. The shot must still count, and it flies
        // along +X, where the first aim points, although the press was up in the sky.
        game.Pointer.Press(shooter.Screen(SkyX, SkyY));
        game.Pointer.Release();
        game.Frames(1);

        Assert.True(weapon._isShooted);
        Assert.True(shooter.Hero.AimSolver!.Enabled);
        var start = weapon._projectile!.MainLine!.GetPosition(0);
        Assert.Equal(0f, start.Z);
        Assert.True(Vector2.Distance(muzzle.XY(), start.XY()) < 0.2f, $"the shot starts at {start}, the muzzle is at {muzzle}");
        var bullet = Assert.Single(shooter.Bullets());
        var flight = bullet.Body2D!.Velocity;
        Assert.True(flight.X > 0f && MathF.Abs(flight.Y) < 0.1f * flight.X, $"the first aim points along +X, the shot flies along {flight}");
    }

    [Fact]
    public void Throw_LaunchesTheWeaponsOwnObject_WhichLeavesTheWeaponForTheHero()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Axe);
        var axe = weapon._throwableObject!;
        var heldAt = axe.Node.Position;

        shooter.Aim(SkyX, SkyY);
        Assert.True(Vector3.Distance(heldAt, axe.Node.Position) < 0.3f, "the axe rests in the hand while aiming");
        shooter.Release(3);

        // The thrown axe is the only bullet: the weapon's held object is launched itself, and no
        // clone is made.
        Assert.Same(axe.GetComponent<BulletCollider>(), Assert.Single(shooter.Bullets()));
        Assert.Same(shooter.Hero.Node, axe.Node.Parent);
        Assert.False(axe.Node.IsChildOf(weapon.Node));
        Assert.True(axe.GetComponent<BulletCollider>()!.Body2D!.Velocity.Y > 0f);
    }

    [Fact]
    public void LastShot_IsCounted_AndTheStageIsLostAfterItsLongerWait()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        // The stage begins with a single shot, which makes the next one the last; the waiting
        // times below depend on that.
        Assert.Equal(1, game.Stage._currentBulletsCount);
        shooter.Arm(ItemType.Slingshot);

        shooter.Fire(-6f, 9f);
        Assert.Equal(0, game.Stage._currentBulletsCount);
        // The normal wait has passed by 0.1 s and the stage is still being played, because the
        // last bullet adds its own time. That 0.1 s then serves as margin for the second wait.
        game.Seconds(game.Director.TimeToWaitLose + 0.1f);
        Assert.Equal(GameState.Shooting, game.State);
        game.Seconds(game.Director.AdditionalTimeToWaitLoseForLastBullet);

        Assert.Equal(GameState.Menu, game.State);
    }

    [Fact]
    public void WeaponRemovedMidBurst_LeavesTheRestUnreleased_AndNeverCompletes()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Laser);
        weapon._bulletsCount = 4;
        var completed = false;
        weapon.OnShootingComplete += () => completed = true;

        shooter.Fire(SkyX, SkyY);
        // Only the first bullet is out at this point. The other three stay listed but inactive and
        // without a parent, and no further time releases them.
        shooter.Hero.RemoveWeapon();
        game.Seconds(1f);

        Assert.False(completed);
        Assert.Null(shooter.Hero.CurrentWeapon);
        var bullets = shooter.Bullets();
        Assert.Single(bullets, b => b.SceneObject.ActiveInHierarchy);
        Assert.All(bullets.Where(b => !b.IsShooted), b => Assert.Null(b.Node.Parent));
        Assert.True(shooter.Hero.AimSolver!.Enabled, "only the end of the shot relaxes the rig");
    }
}
