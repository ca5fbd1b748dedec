/*
 * Runs small physics scenes and compares where the bodies end up, and how fast they move, with
 * values that can be worked out by hand. Each test builds its own scene, adds bodies, and sets
 * forces, velocities or node positions between runs, so no state passes from one test to another.
 * The numbers rest on a step of 1/60 s: force tests divide by mass, and pose tests derive a
 * velocity from how far a node moved. Bodies under a TestPoseDriver follow their node until the
 * driver is disabled, and then physics takes over.
 */
using System.Numerics;
using Engine.Physics3D;

namespace Engine.Tests.Physics3D;

public class RigidBody3DTests
{
    [Fact]
    public void SphereDroppedOnTheFloor_ComesToRestOnIt()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var ball = scene.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.25f);

        scene.Run(3f);

        // The floor's top is at y = 0, so a ball of radius 0.25 rests with its centre at 0.25; the
        // range leaves 0.02 either way for contact softness.
        Assert.InRange(ball.Node.Position.Y, 0.23f, 0.27f);
        Assert.True(ball.GetComponent<RigidBody3D>()!.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SphereDroppedOnTheFloor_ReportsAContactWhoseNormalPointsUpToTheSphereAndDownToTheFloor(bool floorFirst)
    {
        var scene = Physics3DScene.Create();
        // The floor is made before or after the ball, because the direction of the normal must not
        // depend on which body of the pair came first.
        var floor = floorFirst ? scene.Floor() : null;
        var ball = scene.Sphere("Ball", new Vector3(1f, 1f, 0f), 0.25f);
        floor ??= scene.Floor();
        var floorLog = floor.AddComponent<Physics3DLog>();
        var ballLog = ball.AddComponent<Physics3DLog>();

        scene.Run(2f);

        var ballContact = Assert.Single(ballLog.Contacts);
        var floorContact = Assert.Single(floorLog.Contacts);
        Assert.Same(floor, ballContact.Other);
        Assert.Same(ball, floorContact.Other);
        // The normal is seen from the receiver's side: it points from the other object towards the
        // one that gets the report, so the two logs hold opposite signs.
        Assert.Equal(1f, ballContact.Normal.Y, 2);
        Assert.Equal(-1f, floorContact.Normal.Y, 2);
        Assert.Equal(1f, ballContact.Point.X, 1);
        Assert.Equal(0f, ballContact.Point.Y, 1);
    }

    [Fact]
    public void FreezingZ_KeepsZConstant_UnderAnOffAxisImpulse()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var box = scene.CreateObject("Crate");
        box.Node.Position = new Vector3(0f, 0.5f, 0.3f);
        var body = box.AddComponent(new RigidBody3D { Mass = 2f, Freeze = FreezeAxes3D.PositionZ });
        box.AddComponent(new BoxCollider3D());
        scene.Run(0.1f);

        // Over mass 2 the impulse alone would give a velocity of (3, 4, 5), so Z would move
        // without the freeze. It acts about 0.2 off the centre on each axis, which also makes the
        // box spin.
        body.AddForceAtPosition(new Vector3(6f, 8f, 10f), new Vector3(0.2f, 0.7f, 0.5f), ForceMode3D.Impulse);
        var zs = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            scene.Step(Physics3DScene.Step);
            // Z is recorded after every step, so a drift that later corrects itself still fails
            // the test.
            zs.Add(box.Node.Position.Z);
        }

        Assert.All(zs, z => Assert.Equal(0.3f, z, 4));
        Assert.True(box.Node.Position.X > 0.5f);
        Assert.Equal(0f, body.Velocity.Z);
    }

    [Theory]
    [InlineData(CollisionDetection3D.Continuous)]
    [InlineData(CollisionDetection3D.ContinuousDynamic)]
    public void FastSmallBodyWithContinuousDetection_DoesNotPassThroughAThinWall(CollisionDetection3D mode)
    {
        var scene = Physics3DScene.Create();
        scene.World().Gravity = Vector3.Zero;
        var wall = scene.CreateObject("Wall");
        wall.Node.Position = new Vector3(0f, 0f, 5f);
        wall.AddComponent(new BoxCollider3D { Size = new Vector3(3f, 3f, 0.02f) });
        var pellet = scene.Sphere("Pellet", new Vector3(0f, 0f, 0.3f), 0.05f, mass: 0.01f);
        var body = pellet.GetComponent<RigidBody3D>()!;
        body.CollisionDetection = mode;
        // At 100 units a second the pellet covers about 1.67 per step: z runs 0.3, 1.97, 3.63,
        // 5.3. No step would end touching the wall at 5, so only a test along the path can stop
        // it.
        body.Velocity = new Vector3(0f, 0f, 100f);

        scene.Run(0.5f);

        Assert.True(pellet.Node.Position.Z < 5f, $"the pellet ended at z = {pellet.Node.Position.Z}");
    }

    [Fact]
    public void GravitySwitchedOffWithVelocityZeroed_StopsTheBodyAtOnce()
    {
        var scene = Physics3DScene.Create();
        var ball = scene.Sphere("Ball", new Vector3(0f, 10f, 0f), 0.25f);
        var body = ball.GetComponent<RigidBody3D>()!;
        scene.Run(0.5f);

        // Both settings are needed: without gravity alone the ball would keep the speed it gained
        // in the first half second.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        var heldAt = ball.Node.Position;
        scene.Run(1f);

        Assert.Equal(heldAt.Y, ball.Node.Position.Y, 4);
    }

    [Fact]
    public void ForceMode_ActsForOneStep_AndImpulseMode_ChangesVelocityAtOnce()
    {
        var scene = Physics3DScene.Create();
        scene.World().Gravity = Vector3.Zero;
        var pushed = scene.Sphere("Pushed", Vector3.Zero, 0.25f, mass: 2f).GetComponent<RigidBody3D>()!;
        var kicked = scene.Sphere("Kicked", new Vector3(0f, 5f, 0f), 0.25f, mass: 2f).GetComponent<RigidBody3D>()!;
        scene.Run(0.1f);

        // The default mode lasts one step: 120 × 1/60 s / 2 = 1 unit a second. Acting over the
        // whole 0.5 s it would give 30.
        pushed.AddForce(new Vector3(120f, 0f, 0f));
        // An impulse is divided by mass only, 4 / 2 = 2, and the velocity can be read before the
        // next step.
        kicked.AddForce(new Vector3(0f, 0f, 4f), ForceMode3D.Impulse);
        Assert.Equal(2f, kicked.Velocity.Z, 4);
        scene.Run(0.5f);

        Assert.Equal(1f, pushed.Velocity.X, 3);
        Assert.Equal(2f, kicked.Velocity.Z, 3);
    }

    [Fact]
    public void PosedBody_FollowsItsNode_AndKeepsItsMomentumWhenPosingStops()
    {
        var scene = Physics3DScene.Create();
        var rig = scene.CreateObject("Rig");
        var driver = rig.AddComponent<TestPoseDriver>();
        var hand = scene.Sphere("Hand", new Vector3(0f, 3f, 0f), 0.1f);
        hand.Node.SetParent(rig.Node);
        var body = hand.GetComponent<RigidBody3D>()!;

        for (var i = 0; i < 60; i++)
        {
            hand.Node.Position += new Vector3(2f / 60f, 0f, 0f);
            scene.Step(Physics3DScene.Step);
        }
        Assert.True(body.IsPosed);
        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(3f, body.Position.Y, 3);

        // The hand moved 2 units in one second, so once released it keeps 2 units a second and
        // gains 1 more in half a second, from x = 2 to 3, while gravity starts to pull it down.
        driver.Enabled = false;
        scene.Run(0.5f);

        Assert.False(body.IsPosed);
        Assert.Equal(3f, hand.Node.Position.X, 1);
        Assert.True(hand.Node.Position.Y < 2f);
    }

    [Fact]
    public void PosedBodyInFramesOfTwoSteps_LeavesItsPoseWithThePoseVelocity()
    {
        var scene = Physics3DScene.Create();
        scene.World().Gravity = Vector3.Zero;
        var rig = scene.CreateObject("Rig");
        var driver = rig.AddComponent<TestPoseDriver>();
        var hand = scene.Sphere("Hand", Vector3.Zero, 0.1f);
        hand.Node.SetParent(rig.Node);
        var body = hand.GetComponent<RigidBody3D>()!;

        for (var i = 0; i < 20; i++)
        {
            // One move of 0.1 is spread over two steps, 2/60 s, which is 3 units a second.
            // Dividing by a single step would give 6, and looking at a step without a move would
            // give 0.
            hand.Node.Position += new Vector3(0.1f, 0f, 0f);
            scene.Step(2f * Physics3DScene.Step);
        }
        driver.Enabled = false;
        scene.Step(Physics3DScene.Step);

        Assert.Equal(3f, body.Velocity.X, 2);
    }

    [Fact]
    public void ImpulseGivenWhilePosingStops_IsKeptForTheFirstStepUnderPhysics()
    {
        var scene = Physics3DScene.Create();
        scene.World().Gravity = Vector3.Zero;
        var rig = scene.CreateObject("Rig");
        var driver = rig.AddComponent<TestPoseDriver>();
        var bone = scene.Sphere("Bone", Vector3.Zero, 0.1f, mass: 4f);
        bone.Node.SetParent(rig.Node);
        var body = bone.GetComponent<RigidBody3D>()!;
        scene.Run(0.1f);

        driver.Enabled = false;
        body.Velocity = Vector3.Zero;
        // No step has run since the driver was disabled, so the impulse arrives before physics
        // takes the body over. It must survive that change: 8 / 4 = 2.
        body.AddForce(new Vector3(0f, 8f, 0f), ForceMode3D.Impulse);
        scene.Run(0.5f);

        Assert.Equal(2f, body.Velocity.Y, 3);
    }

    [Fact]
    public void KinematicSwitch_HoldsTheBodyAgainstGravity()
    {
        var scene = Physics3DScene.Create();
        var ball = scene.Sphere("Ball", new Vector3(0f, 4f, 0f), 0.25f);
        ball.GetComponent<RigidBody3D>()!.IsKinematic = true;

        scene.Run(1f);

        Assert.Equal(4f, ball.Node.Position.Y, 4);
    }

    [Fact]
    public void SleepingBody_ReachedByAPosedOne_WhileNothingElseMoves_IsWokenAndPushedAside()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var ball = scene.Sphere("Ball", new Vector3(0f, 0.25f, 0f), 0.25f);
        var pusher = scene.Sphere("Pusher", new Vector3(-2f, 0.3f, 0f), 0.3f, mass: 50f);
        pusher.GetComponent<RigidBody3D>()!.IsKinematic = true;
        // The ball has to be asleep before the pusher moves, or the test would not show that it
        // gets woken.
        scene.Run(3f);
        Assert.True(ball.GetComponent<RigidBody3D>()!.IsSleeping, "the ball settles first");

        // Only the posed pusher moves: the world skips its own steps until the pusher reaches the ball.
        for (var i = 0; i < 90; i++)
        {
            // The pusher goes from x = -2 to 1 in 90 steps. With radii 0.3 and 0.25 it meets the
            // ball when the centres are about 0.55 apart, near step 44.
            pusher.Node.Position += new Vector3(2f / 60f, 0f, 0f);
            scene.Step(Physics3DScene.Step);
        }

        Assert.True(ball.Node.Position.X > 0.3f, $"the ball stayed at x = {ball.Node.Position.X}");
    }

}
