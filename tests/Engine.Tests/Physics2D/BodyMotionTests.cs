/*
 * Checks how rigid bodies move and how their poses pass to and from scene nodes. Tests create a
 * physics scene, set body or node values, advance it with Run for a time in seconds or Step for
 * one fixed step, and compare the outcome with hand-worked figures. Gravity is set to zero where
 * only velocity, force or contact should act. Dynamic bodies write their pose to the node, whereas
 * the kinematic and reparented static bodies here follow a node that the test moves.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class BodyMotionTests
{
    [Fact]
    public void GravityScaleTwo_FallsTwiceAsFarAsScaleOne_InTheSameTime()
    {
        var scene = Physics2DScene.Create();
        var normal = scene.Ball("Normal", new Vector2(0f, 0f), 0.1f);
        var heavy = scene.Ball("Heavy", new Vector2(5f, 0f), 0.1f);
        var floating = scene.Ball("Floating", new Vector2(10f, 0f), 0.1f);
        heavy.GetComponent<RigidBody2D>()!.GravityScale = 2f;
        floating.GetComponent<RigidBody2D>()!.GravityScale = 0f;

        scene.Run(1f);

        var normalDrop = -normal.Position2D().Y;
        var heavyDrop = -heavy.Position2D().Y;
        // Half g t squared gives about 4.9 for g near 9.81; the range is wide because stepwise
        // integration misses that a little, while the ratio below cancels the error and can be
        // tight.
        Assert.InRange(normalDrop, 4.5f, 5.5f);
        Assert.InRange(heavyDrop / normalDrop, 1.99f, 2.01f);
        Assert.Equal(0f, floating.Position2D().Y, 5);
    }

    [Fact]
    public void DynamicBodySwitchedToStatic_StopsWhereItIs()
    {
        var scene = Physics2DScene.Create();
        var ball = scene.Ball("Ball", new Vector2(0f, 10f), 0.25f);
        var body = ball.GetComponent<RigidBody2D>()!;
        scene.Run(0.5f);
        var stoppedAt = ball.Position2D();

        body.BodyType = BodyType2D.Static;
        scene.Run(1f);

        // Compared without tolerance: even one step of leftover motion or gravity after the switch
        // would fail.
        Assert.Equal(stoppedAt, ball.Position2D());
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(stoppedAt, body.Position);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BodyType2D.Kinematic)]
    [InlineData(BodyType2D.Dynamic)]
    public void BulletSpeedBody_DoesNotPassThroughAThinWall(BodyType2D? wallType)
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var wall = scene.Box("Wall", new Vector2(5f, 0f), new Vector2(0.2f, 3f), wallType);
        // Far heavier than the 0.05 bullet, so the hit barely moves it and x = 5 stays a usable
        // limit.
        if (wallType == BodyType2D.Dynamic) wall.GetComponent<RigidBody2D>()!.Mass = 1000f;
        var bullet = scene.Ball("Bullet", new Vector2(0.45f, 0f), 0.05f);
        var body = bullet.GetComponent<RigidBody2D>()!;
        body.ContinuousCollision = true;
        body.Mass = 0.05f;
        // At 1/60 s a step this is one unit per step, so plain stepping would go from 4.45 to 5.45
        // and skip the wall, which spans 4.9 to 5.1.
        body.Velocity = new Vector2(60f, 0f);
        var log = bullet.AddComponent<Physics2DLog>();

        scene.Run(0.5f);

        Assert.True(bullet.Position2D().X < 5f, $"the bullet ended at x = {bullet.Position2D().X}");
        Assert.Single(log.Contacts);
        Assert.Equal(-1f, log.Contacts[0].Normal.X, 2);
    }

    [Fact]
    public void ForceMode_ActsForOneStep_AndImpulseMode_ChangesVelocityAtOnce()
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var pushed = scene.Ball("Pushed", Vector2.Zero, 0.1f).GetComponent<RigidBody2D>()!;
        var kicked = scene.Ball("Kicked", new Vector2(0f, 5f), 0.1f).GetComponent<RigidBody2D>()!;
        pushed.Mass = 2f;
        kicked.Mass = 2f;

        pushed.AddForce(new Vector2(120f, 0f));
        kicked.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        // Read before any step: an impulse of 4 on mass 2 gives 2 straight away.
        Assert.Equal(2f, kicked.Velocity.X, 4);
        scene.Run(1f);

        // 120 N on 2 kg for one 1/60 s step is 1 unit/s, and no more afterwards.
        Assert.Equal(1f, pushed.Velocity.X, 3);
        Assert.Equal(2f, kicked.Velocity.X, 3);
    }

    [Fact]
    public void DynamicBody_WritesItsPoseBackAndKeepsTheNodeZ()
    {
        var scene = Physics2DScene.Create();
        var ball = scene.Ball("Ball", new Vector2(1f, 3f), 0.25f);
        ball.Node.Position = new Vector3(1f, 3f, 7f);
        ball.GetComponent<RigidBody2D>()!.AngularVelocity = 1f;

        scene.Run(0.5f);

        Assert.Equal(7f, ball.Node.Position.Z);
        Assert.True(ball.Node.Position.Y < 3f);
        // Half a second at 1 rad/s turns about 0.5 rad, inside the range of Atan2, so no wrap
        // upsets the comparison.
        Assert.Equal(ball.GetComponent<RigidBody2D>()!.Rotation, AngleOf(ball.Node), 4);
    }

    [Fact]
    public void StaticBodyReparentedUnderAMovingNode_RidesAlong()
    {
        var scene = Physics2DScene.Create();
        var carrier = scene.CreateObject("Carrier");
        var shelf = scene.Box("Shelf", new Vector2(0f, 0f), new Vector2(2f, 0.2f), BodyType2D.Static);
        shelf.Node.SetParent(carrier.Node);
        var crate = scene.Box("Crate", new Vector2(0f, 0.6f), new Vector2(0.5f, 0.5f), BodyType2D.Dynamic);
        scene.Run(0.5f);

        for (var i = 0; i < 30; i++)
        {
            carrier.Node.Position += new Vector3(0f, 1f / 30f, 0f);
            scene.Step(Physics2DScene.Step);
        }

        Assert.Equal(1f, shelf.Position2D().Y, 3);
        Assert.True(scene.World().RayCast(new Vector2(0f, 5f), -Vector2.UnitY, out var hit));
        Assert.Same(crate, hit.SceneObject);
        // The shelf's top has risen to 1.1 and the crate is 0.5 high, so its centre belongs near
        // 1.35.
        Assert.InRange(crate.Position2D().Y, 1.2f, 1.5f);
    }

    [Fact]
    public void KinematicBodyFollowingItsNode_PushesADynamicBodyAndPassesItsSpeedOn()
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var pusher = scene.Box("Pusher", new Vector2(-1f, 0f), new Vector2(0.5f, 2f), BodyType2D.Kinematic);
        var ball = scene.Ball("Ball", new Vector2(0f, 0f), 0.25f);

        for (var i = 0; i < 30; i++)
        {
            // A node shift of 0.05 a step amounts to 3 units/s, the speed the ball must take over;
            // thirty steps carry the pusher from -1 to 0.5.
            pusher.Node.Position += new Vector3(3f / 60f, 0f, 0f);
            scene.Step(Physics2DScene.Step);
        }

        Assert.Equal(0.5f, pusher.Position2D().X, 3);
        Assert.InRange(ball.GetComponent<RigidBody2D>()!.Velocity.X, 2.9f, 6f);
    }

    [Fact]
    public void DeactivatedFloor_LeavesTheWorldAtOnce()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", new Vector2(0f, 0.3f), 0.25f);
        scene.Run(0.5f);

        floor.SetActive(false);

        // No step has run since the deactivation. From below, a floor still in the world would be
        // hit before the ball.
        Assert.True(scene.World().RayCast(new Vector2(0f, -5f), Vector2.UnitY, out var hit));
        Assert.Same(ball, hit.SceneObject);
        scene.Run(0.5f);
        Assert.True(ball.Position2D().Y < -0.5f);
    }

    private static float AngleOf(Node node) => MathF.Atan2(node.Right.Y, node.Right.X);
}
