/*
 * Fires single bullets at walls, crates and chain links in a bare scene and checks what contact
 * does to both sides. Each test builds its own BulletRange, places the targets, launches a bullet
 * at a set velocity and steps the scene at 60 frames per second. BulletRange.Until fails the test
 * after 120 steps, so a contact that does not come is reported there. A wall is 0.5 wide by
 * default, so one centred at x = 2 has its near face at 1.75.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Weapons;

public class BulletContactTests
{
    public enum Outcome { Vanishes, Bounces, Sticks, Drops }

    /// <summary>
    /// The rows also fix which flag wins. Destroy beats a bounce that is still left, and sticking
    /// works with or without one. Dropping needs one: with 0 reflections the same flag ends in
    /// Vanishes.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, Outcome.Vanishes)]
    [InlineData(1, false, false, false, Outcome.Bounces)]
    [InlineData(1, true, false, false, Outcome.Vanishes)]
    [InlineData(1, false, true, false, Outcome.Sticks)]
    [InlineData(0, false, true, false, Outcome.Sticks)]
    [InlineData(1, false, false, true, Outcome.Drops)]
    [InlineData(0, false, false, true, Outcome.Vanishes)]
    public void FirstContact_WithAWall_FollowsTheBulletsFlags(int reflections, bool destroy, bool stuck, bool fallDown, Outcome outcome)
    {
        var range = new BulletRange();
        var wall = range.Wall(2f, 0f);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), reflections, destroy, stuck, fallDown);

        // The wait may end just short of the wall, since a bullet of radius 0.1 touches it with
        // its centre at 1.65. The extra frame moves it another 0.33 at 20 units per second, enough
        // to complete the contact.
        range.Until(() => bullet.Node.Position.X > 1.5f || !bullet.SceneObject.ActiveSelf || bullet.Body2D.Exists() && bullet.Body2D.Velocity.X <= 0f);
        range.Frames(1);

        Assert.Equal(outcome != Outcome.Vanishes, bullet.SceneObject.ActiveSelf);
        Assert.Equal(outcome == Outcome.Sticks, bullet.Node.IsChildOf(wall.Node));
        // A stuck bullet's body is switched off: the bullet holds still inside what it hit.
        Assert.Equal(outcome == Outcome.Sticks, !bullet.Body2D!.Enabled);
        if (outcome == Outcome.Bounces) Assert.Equal(-20f, bullet.Body2D!.Velocity.X, 1f);
        if (outcome == Outcome.Drops)
        {
            Assert.Equal(2f, bullet.Body2D!.GravityScale);
            Assert.True(bullet.Body2D.Velocity.Y < 0f && MathF.Abs(bullet.Body2D.Velocity.X) < 0.01f, $"drops with {bullet.Body2D.Velocity}");
        }
        // The contact uses up the reflection whatever the outcome, even when the bullet vanishes
        // or sticks.
        if (reflections > 0) Assert.Equal(0, bullet._reflectionsCount);
    }

    [Fact]
    public void TwoBouncesLeft_BounceOffTheFirstTwoContacts_AndVanishAtTheThird()
    {
        var range = new BulletRange();
        range.Wall(-2f, 0f);
        range.Wall(2f, 0f);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(30f, 0f), reflections: 2);
        var turns = 0;
        var goingRight = true;

        for (var i = 0; i < 120 && bullet.SceneObject.ActiveSelf; i++)
        {
            range.Frames(1);
            // Skips the frame unless the sign of the horizontal speed has changed, so each
            // reversal counts once.
            if (!bullet.SceneObject.ActiveSelf || bullet.Body2D!.Velocity.X > 0f == goingRight) continue;
            goingRight = !goingRight;
            turns++;
        }

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(2, turns);
        // The contacts come right, left, right, so the third one falls on the right-hand wall.
        Assert.True(bullet.Node.Position.X > 1f, "it vanished on the right-hand wall, at its third contact");
    }

    [Fact]
    public void BulletNotYetArmed_IgnoresItsContacts()
    {
        var range = new BulletRange();
        range.Wall(2f, 0f);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), armed: false);

        // Half a second at 20 units per second is ample for reaching a wall 2 units away.
        range.Frames(30);

        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.True(bullet.Body2D.Exists());
    }

    [Fact]
    public void StuckBullet_GoesWithWhatItHit_WhileItsAnchorRestsForTheNextStick()
    {
        var range = new BulletRange();
        var pools = range.Scene.GetSystem<ObjectPools>();
        var wall = range.Wall(2f, 0f);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), stuck: true);
        range.Until(() => !bullet.Body2D!.Enabled);
        // The bullet hangs under an anchor node and not directly under the wall.
        var anchor = bullet.Node.Parent!.SceneObject;

        wall.Destroy();

        Assert.False(bullet.Exists());
        // Destroying the wall takes the bullet with it, but the anchor must have gone back to the
        // pool, or the next stick could not reuse it.
        Assert.True(pools.IsResting(anchor));
        var next = range.Bullet(new Vector2(0f, 4f), new Vector2(20f, 0f), stuck: true);
        range.Wall(2f, 4f);
        range.Until(() => !next.Body2D!.Enabled);
        Assert.Same(anchor, next.Node.Parent!.SceneObject);
        // The reused anchor holds only the new bullet, with nothing left over from the first.
        Assert.Equal([next.Node], anchor.Node.Children);
    }

    [Fact]
    public void StuckBullet_KeepsItsOwnSize_InsideAScaledNode_AndLeansOffTheNormal()
    {
        var range = new BulletRange();
        var wall = range.Wall(2f, 0f);
        wall.Node.LocalScale = new Vector3(2f, 1f, 1f);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), stuck: true);

        range.Until(() => !bullet.Body2D!.Enabled);
        var heldAt = bullet.Node.Position;
        // Moving the wall after the hit shows whether the bullet follows; it must rise by the same
        // 1 unit.
        wall.Node.Position += new Vector3(0f, 1f, 0f);

        var anchor = bullet.Node.Parent!;
        Assert.Same(wall.Node, anchor.Parent);
        // The anchor cancels the wall's scale: 2 times 0.5 leaves the bullet at 1 on x.
        Assert.Equal(new Vector3(0.5f, 1f, 1f), anchor.LocalScale);
        Assert.Equal(0f, Vector3.Distance(Vector3.One, bullet.Node.LossyScale), 4);
        // The wall's normal is (-1, 0): up minus it leans the bullet's up axis to (1, 1).
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(new Vector3(1f, 1f, 0f)), bullet.Node.Up), 3);
        Assert.Equal(heldAt.Y + 1f, bullet.Node.Position.Y, 4);
    }

    [Fact]
    public void ExplodingBullet_PushesBodiesInItsRadius_KillsEnemyParts_OnceOnly()
    {
        var range = new BulletRange();
        range.Wall(2f, 0f);
        // The bullet meets the wall near (1.65, 0). This crate is then about 2.1 units away and
        // the enemy part about 1.7, both within the radius of 3, while the far crate is more than
        // 10 away.
        var near = Crate(range, new Vector2(1f, 2f));
        var far = Crate(range, new Vector2(-9f, 0f));
        var enemy = range.Scene.CreateObject("Enemy").AddComponent(new Enemy());
        var part = range.Scene.CreateObject("Enemy Part");
        part.Node.Position = new Vector3(2.5f, 1.5f, 0f);
        part.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        part.AddComponent(new EnemyCollider { Enemy = enemy });
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), explode: true,
            tuning: new BulletTuning { Name = "Test Rocket", Radius = 0.1f, ExplosionRadius = 3f, ExplosionPower = 500f });

        range.Until(() => bullet._isExploded);
        range.Frames(2);

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.True(enemy.IsDead);
        var push = near.Velocity;
        var away = near.Position.X - bullet.Node.Position.X;
        // The crate stands mostly above the blast, so the upward push must outweigh the sideways
        // one.
        Assert.True(MathF.Sign(push.X) == MathF.Sign(away) && push.Y > MathF.Abs(push.X), $"the near crate is thrown away and up: {push}");
        Assert.Equal(Vector2.Zero, far.Velocity);
        // A second call must change nothing. The crate is weightless, so a further push would show
        // as a change in its speed.
        bullet.Explode();
        range.Frames(2);
        Assert.Equal(push.X, near.Velocity.X, 2);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ChainBreakingBullet_DestroysTheLink_AndGoesOnOnlyWhenToldNotToStop(bool doNotDestroyOnChain, bool goesOn)
    {
        var range = new BulletRange();
        var link = range.Wall(2f, 0f, tag: Tags.Chain);
        var bullet = range.Bullet(Vector2.Zero, new Vector2(20f, 0f), reflections: 0,
            tuning: new BulletTuning { Name = "Test Blade", Radius = 0.1f, CanBreakChain = true, DoNotDestroyOnChain = doNotDestroyOnChain });

        range.Until(() => !link.Exists());
        range.Frames(1);

        Assert.Equal(goesOn, bullet.SceneObject.ActiveSelf);
        if (!goesOn) return;
        // The link was solid in the step that cut it: no bounce, no slowing, no sliding along it.
        Assert.Equal(new Vector2(20f, 0f), bullet.Body2D!.Velocity);
        // Three more frames add one unit of travel, which takes an unhindered bullet past the far
        // side of the link.
        range.Frames(3);
        Assert.True(bullet.Node.Position.X > 2.5f, $"stalled at {bullet.Node.Position.X}");
    }

    [Fact]
    public void ThrownAxe_TurnsSolidAFewFramesAfterRelease_AndSpinsHarder()
    {
        var range = new BulletRange(ItemType.Axe);
        var axe = range.Bullet(Vector2.Zero, Vector2.Zero, stuck: true,
            tuning: new BulletTuning { Name = "Test Axe", Radius = 0.2f, StartsAsTrigger = true });

        // Still a trigger after two frames and solid after four, so the change must fall in the
        // third or fourth.
        range.Frames(2);
        Assert.True(axe.Shape2D!.IsTrigger);
        range.Frames(2);

        Assert.False(axe.Shape2D.IsTrigger);
        // The axe is launched without any velocity, and the range's weapon carries a torque of 5.
        Assert.True(axe.Body2D!.AngularVelocity > 0f);
    }

    [Fact]
    public void BulletThatSavesItsRotation_PointsItsUpAxisAlongItsFlight()
    {
        var range = new BulletRange();
        // Equal speeds on x and y mean a flight at 45 degrees, so the up axis must come to about
        // (0.71, 0.71).
        var bullet = range.Bullet(Vector2.Zero, new Vector2(10f, 10f), tuning: new BulletTuning { Name = "Test Bolt", IsSaveRotation = true });

        range.Frames(2);

        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(new Vector3(1f, 1f, 0f)), bullet.Node.Up), 3);
    }

    /// <summary>
    /// Without gravity, a crate that nothing pushes keeps a velocity of exactly zero.
    /// </summary>
    private static RigidBody2D Crate(BulletRange range, Vector2 at)
    {
        var crate = range.Scene.CreateObject("Crate");
        crate.Node.Position = at.ToVector3();
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        return crate.AddComponent(new RigidBody2D { GravityScale = 0f });
    }
}
