/*
 * Checks that fast circles with ContinuousCollision meet thin planks they could otherwise step
 * over, and that the sweep leaves unobstructed motion alone. Range builds a gravity-free scene
 * with a light bullet flying along +x and a contact log, and Plank adds an obstacle 0.02 thick.
 * The tests run the scene and judge where the bullet ended, what it touched or its velocity
 * afterwards. With 60 steps a second, speeds of 60 and 119 cover about 1 and 2 units per step,
 * many times a plank's thickness.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Services;

namespace Engine.Tests.Physics2D;

/// <summary>The world's own sweep for continuous bodies: fast circles against the thinnest planks.</summary>
public class ContinuousCollisionTests
{
    /// <summary>
    /// The x of the plank's near face, not its centre, so contact points can be compared with it
    /// directly.
    /// </summary>
    private const float PlankX = 5f;

    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(119f, 0f)]
    [InlineData(60f, 1f)]
    [InlineData(119f, 1f)]
    public void FastBall_AtAThinPlank_StopsOrBouncesThere(float speed, float bounciness)
    {
        var (scene, bullet, log) = Range(speed);
        var plank = Plank(scene, PlankX);
        plank.GetComponent<BoxCollider2D>()!.Bounciness = bounciness;

        scene.Run(0.5f);

        Assert.True(bullet.Position2D().X < PlankX, $"the bullet ended at x = {bullet.Position2D().X}");
        var contact = Assert.Single(log.Contacts);
        Assert.Same(plank, contact.Other);
        Assert.Equal(-1f, contact.Normal.X, 3);
        // It met the plank's face, not a point short of it or inside it.
        Assert.InRange(contact.Point.X, PlankX - 0.02f, PlankX);
        var velocity = bullet.GetComponent<RigidBody2D>()!.Velocity.X;
        if (bounciness > 0f) Assert.True(velocity < -0.9f * speed, $"velocity after the bounce {velocity}");
        else Assert.Equal(0f, velocity, 3);
    }

    [Fact]
    public void FastBallTurnedInItsContactReport_LeavesFromWhereItMetTheSurface()
    {
        // A ricochet as game code makes it: the surface does not bounce, the report turns the velocity.
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        // The centre starts 2 above its touching height of 0.06 and drops at 45 degrees, so it
        // meets the floor at x = 2. That is partway through the second step, since each covers
        // 1.33 in x.
        var bullet = scene.Ball("Bullet", new Vector2(0f, 2.06f), 0.06f);
        var body = bullet.GetComponent<RigidBody2D>()!;
        body.ContinuousCollision = true;
        var incoming = new Vector2(80f, -80f);
        body.Velocity = incoming;
        var log = bullet.AddComponent<Physics2DLog>();
        // Reflects the saved incoming velocity, because the body's own may have lost its part into
        // the floor by the time the report arrives.
        log.OnContact = contact => body.Velocity = Vector2.Reflect(incoming, contact.Normal);

        scene.Run(0.1f);

        // Back along its way out, the bullet's path meets the floor where the way in did, at x = 2.
        Assert.Single(log.Contacts);
        var at = bullet.Position2D();
        Assert.True(at.Y > 1f);
        // The way out also rises at 45 degrees, so subtracting the height gained from x leads back
        // to the meeting point.
        Assert.Equal(2f, at.X - (at.Y - 0.06f), 1);
    }

    [Fact]
    public void FastBall_ThroughATrigger_IsStoppedByThePlankBehindIt()
    {
        var (scene, bullet, log) = Range(119f);
        // Wide enough that a step ends inside it: the trigger pass looks at where bodies are after a step.
        var trigger = scene.Box("Sensor", new Vector2(2.5f, 0f), new Vector2(2.5f, 3f));
        trigger.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var plank = Plank(scene, PlankX);

        scene.Run(0.5f);

        Assert.Same(plank, Assert.Single(log.Contacts).Other);
        Assert.True(bullet.Position2D().X < PlankX);
        Assert.Contains(trigger.GetComponent<BoxCollider2D>()!, log.Entered);
    }

    [Fact]
    public void FastBall_PassesAPlankOnALayerItDoesNotCollideWith()
    {
        var (scene, bullet, log) = Range(119f);
        scene.World().CollisionMatrix.IgnoreCollision(3, 4);
        bullet.Layer = 3;
        Plank(scene, PlankX).Layer = 4;
        // Left on its default layer, this wall must stop the bullet, which shows that only the
        // ignored pair was let through; 0.5 s at 119 would otherwise reach nearly 60.
        var wall = Plank(scene, 20f);

        scene.Run(0.5f);

        Assert.Same(wall, Assert.Single(log.Contacts).Other);
        Assert.InRange(bullet.Position2D().X, PlankX, 20f);
    }

    [Fact]
    public void ContinuousBody_WithNothingInItsWay_MovesExactlyAsAPlainOne()
    {
        RigidBody2D Throw(Scene scene, bool continuous)
        {
            scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(100f, 1f));
            var fast = scene.Ball("Fast", new Vector2(0f, 3f), 0.06f).GetComponent<RigidBody2D>()!;
            fast.ContinuousCollision = continuous;
            fast.Velocity = new Vector2(90f, 30f);
            // Slow on the floor: a quarter of its width a step is never swept.
            var slow = scene.Ball("Slow", new Vector2(-3f, 0.3f), 0.3f).GetComponent<RigidBody2D>()!;
            slow.ContinuousCollision = continuous;
            slow.Velocity = new Vector2(4f, 0f);
            return fast;
        }
        var sweptScene = Physics2DScene.Create();
        var plainScene = Physics2DScene.Create();
        var swept = Throw(sweptScene, continuous: true);
        var plain = Throw(plainScene, continuous: false);
        var sweptSlow = sweptScene.FindObject("Slow")!.GetComponent<RigidBody2D>()!;
        var plainSlow = plainScene.FindObject("Slow")!.GetComponent<RigidBody2D>()!;

        for (var i = 0; i < 60; i++)
        {
            sweptScene.Step(Physics2DScene.Step);
            plainScene.Step(Physics2DScene.Step);
            // Exact equality, checked after each step: a sweep that finds nothing must not alter
            // even the last bit of a position.
            Assert.Equal(plain.Position, swept.Position);
            Assert.Equal(plainSlow.Position, sweptSlow.Position);
        }
        Assert.True(swept.Position.X > 60f);
    }

    [Fact]
    public void SweepingFastBalls_AllocatesNothingOnceWarm()
    {
        var (scene, bullet, log) = Range(119f);
        // Makes room in advance, so that growth of the log's own list is not counted; three
        // seconds at 119 across a gap of 10 give some 36 contacts.
        log.Contacts.Capacity = 1000;
        var body = bullet.GetComponent<RigidBody2D>()!;
        Plank(scene, PlankX).GetComponent<BoxCollider2D>()!.Bounciness = 1f;
        Plank(scene, -PlankX).GetComponent<BoxCollider2D>()!.Bounciness = 1f;
        scene.Run(1f);

        var bytes = ThreadAllocations.During(() => scene.Run(2f));

        Assert.Equal(0, bytes);
        Assert.InRange(bullet.Position2D().X, -PlankX, PlankX);
        Assert.True(MathF.Abs(body.Velocity.X) > 100f);
    }

    private static (Scene Scene, SceneObject Bullet, Physics2DLog Log) Range(float speed)
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var bullet = scene.Ball("Bullet", new Vector2(0.3f, 0f), 0.06f);
        var body = bullet.GetComponent<RigidBody2D>()!;
        body.ContinuousCollision = true;
        body.Mass = 0.05f;
        body.Velocity = new Vector2(speed, 0f);
        return (scene, bullet, bullet.AddComponent<Physics2DLog>());
    }

    /// <summary>
    /// The centre is moved by half the thickness so that the face towards a bullet from the left
    /// lies at x.
    /// </summary>
    private static SceneObject Plank(Scene scene, float x) =>
        scene.Box("Plank", new Vector2(x + 0.01f, 0f), new Vector2(0.02f, 3f));
}
