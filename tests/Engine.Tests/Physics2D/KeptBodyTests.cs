using System.Numerics;
using Engine.Physics2D;
using Engine.Services;

namespace Engine.Tests.Physics2D;

/// <summary>An object switched off and on again (a pooled bullet) keeps its library body, and nothing of its last life.</summary>
public class KeptBodyTests
{
    [Fact]
    public void SwitchedOffAndOn_GetsItsOwnLibraryBodyBack_WithoutAllocating()
    {
        var scene = Physics2DScene.Create();
        var ball = scene.Ball("Ball", new Vector2(0f, 1f), 0.06f);
        var body = ball.GetComponent<RigidBody2D>()!;
        var library = body.Record!.Body;
        scene.Run(0.2f);
        ball.SetActive(false);
        ball.SetActive(true);

        var bytes = ThreadAllocations.During(() =>
        {
            ball.SetActive(false);
            ball.SetActive(true);
        });

        Assert.Equal(0, bytes);
        Assert.Same(library, body.Record!.Body);
        Assert.Single(library.FixtureList);
    }

    [Fact]
    public void ComingBack_CarriesNoContactSleepForceOrVelocityOfItsLastLife()
    {
        // Last life: a ball resting on the floor for most of the time it takes to fall asleep, touching
        // the floor, spinning, with a push and a twist waiting for the next step.
        var reused = FloorScene();
        var ball = reused.Ball("Ball", new Vector2(2f, 0.3f), 0.3f);
        var body = ball.GetComponent<RigidBody2D>()!;
        reused.Run(0.4f);
        body.AngularVelocity = 3f;
        body.AddForce(new Vector2(500f, 200f));
        body.AddTorque(40f);
        ball.SetActive(false);
        ball.Node.SetLocalPose(new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        ball.SetActive(true);
        // The body component keeps its own velocity while away, as a pooled bullet's reuse resets it.
        body.Velocity = new Vector2(0.004f, 0f);
        body.AngularVelocity = 0f;

        var fresh = FloorScene();
        var newBall = fresh.Ball("Ball", new Vector2(0f, 0.3f), 0.3f).GetComponent<RigidBody2D>()!;
        newBall.Velocity = new Vector2(0.004f, 0f);

        for (var i = 0; i < 90; i++)
        {
            reused.Step(Physics2DScene.Step);
            fresh.Step(Physics2DScene.Step);
            Assert.Equal(newBall.Position, body.Position);
            Assert.Equal(newBall.Rotation, body.Rotation);
            Assert.Equal(newBall.Velocity, body.Velocity);
        }
    }

    [Fact]
    public void ResizedOrRetriggeredWhileAway_ComesBackAsItIsNow()
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var ball = scene.Ball("Ball", Vector2.Zero, 0.3f);
        var shape = ball.GetComponent<CircleCollider2D>()!;
        scene.Run(0.1f);
        ball.SetActive(false);
        shape.Radius = 0.6f;
        shape.IsTrigger = true;
        ball.SetActive(true);
        scene.Run(0.1f);

        Assert.True(scene.World().RayCast(new Vector2(0f, 5f), -Vector2.UnitY, out var hit));
        Assert.Equal(0.6f, hit.Point.Y, 3);
        Assert.True(shape.IsTrigger);
        var log = ball.AddComponent<Physics2DLog>();
        scene.Box("Wall", new Vector2(0f, 0f), new Vector2(0.2f, 0.2f));
        scene.Run(0.1f);
        Assert.Empty(log.Contacts);
        Assert.NotEmpty(log.Entered);
    }

    private static Scene FloorScene()
    {
        var scene = Physics2DScene.Create();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        return scene;
    }
}
