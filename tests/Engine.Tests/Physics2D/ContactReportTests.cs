/*
 * Checks contact reports: who receives them, which way their normals point and what a handler may
 * change while they are delivered. Tests put Physics2DLog components on bodies, run the scene
 * until they touch, and read the recorded contacts or let the log's OnContact callback alter the
 * scene. A normal points from the other object towards the receiver, so the two sides of one touch
 * see opposite signs.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class ContactReportTests
{
    [Fact]
    public void BallDroppedOnFloor_ReportsNormalUpToBallAndDownToFloor()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", new Vector2(0f, 2f), 0.25f);
        var floorLog = floor.AddComponent<Physics2DLog>();
        var ballLog = ball.AddComponent<Physics2DLog>();

        scene.Run(1.5f);

        // One report each, though the ball goes on resting on the floor: the report marks the
        // start of a touch and is not repeated per step.
        var ballContact = Assert.Single(ballLog.Contacts);
        var floorContact = Assert.Single(floorLog.Contacts);
        Assert.Same(floor, ballContact.Other);
        Assert.Same(ball, floorContact.Other);
        Assert.Equal(0f, ballContact.Normal.X, 3);
        Assert.Equal(1f, ballContact.Normal.Y, 3);
        Assert.Equal(-1f, floorContact.Normal.Y, 3);
        Assert.Equal(0f, ballContact.Point.Y, 1);
        Assert.Equal(0f, ballContact.Point.X, 2);
        Assert.InRange(ball.Position2D().Y, 0.2f, 0.3f);
    }

    [Fact]
    public void WallHitFromTheLeft_ReportsNormalPointingBackAtTheBall()
    {
        var scene = Physics2DScene.Create();
        scene.World().Gravity = Vector2.Zero;
        var wall = scene.Box("Wall", new Vector2(3f, 0f), new Vector2(1f, 4f));
        var ball = scene.Ball("Ball", Vector2.Zero, 0.25f);
        ball.GetComponent<RigidBody2D>()!.Velocity = new Vector2(5f, 0f);
        var log = ball.AddComponent<Physics2DLog>();

        scene.Run(1f);

        var contact = Assert.Single(log.Contacts);
        Assert.Same(wall.GetComponent<BoxCollider2D>(), contact.OtherCollider);
        Assert.Equal(-1f, contact.Normal.X, 3);
        // The wall is 1 wide and centred at 3, which puts its near face at 2.5.
        Assert.Equal(2.5f, contact.Point.X, 1);
    }

    [Fact]
    public void HandlerThatDestroysTheOtherObject_DuringDispatch_CausesNoError()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", new Vector2(0f, 1f), 0.25f);
        var floorLog = floor.AddComponent<Physics2DLog>();
        var ballLog = ball.AddComponent<Physics2DLog>();
        ballLog.OnContact = contact => contact.Other.Destroy();
        floorLog.OnContact = contact => contact.Other.Destroy();

        scene.Run(1f);
        // The second run would bring out a late or repeated report of the touch.
        scene.Run(1f);

        // Whichever side hears first destroys the other, whose report is then skipped.
        Assert.Equal(1, ballLog.Contacts.Count + floorLog.Contacts.Count);
        Assert.True(floor.IsDestroyed || ball.IsDestroyed);
        // Either survivor leaves one body, so the count holds whichever side heard first.
        Assert.Equal(1, scene.World().BodyCount);
    }

    [Fact]
    public void DisabledBehaviourOnAnActiveObject_StillHearsContacts()
    {
        var scene = Physics2DScene.Create();
        scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", new Vector2(0f, 1f), 0.25f);
        var log = ball.AddComponent<Physics2DLog>();
        // Contact reports are not tied to Enabled; here the object itself stays active.
        log.Enabled = false;

        scene.Run(1f);

        Assert.Single(log.Contacts);
    }

    [Fact]
    public void HandlerThatRetypesAndReparents_DuringDispatch_TakesEffectAtOnce()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", new Vector2(0f, 1f), 0.25f);
        var log = ball.AddComponent<Physics2DLog>();
        var body = ball.GetComponent<RigidBody2D>()!;
        // Changes body type, parent and collider set from inside the dispatch, while the world is
        // handing out reports.
        log.OnContact = contact =>
        {
            body.BodyType = BodyType2D.Static;
            ball.Node.SetParent(contact.Other.Node);
            scene.CreateObject("Spawned").AddComponent(new CircleCollider2D());
        };

        scene.Run(1f);
        var restingY = ball.Position2D().Y;
        // The ball is now a static child, so it must shift by the same 2 in x and, no longer
        // falling, keep its height.
        floor.Node.Position += new Vector3(2f, 0f, 0f);
        scene.Run(0.1f);

        Assert.Single(log.Contacts);
        Assert.Equal(BodyType2D.Static, body.BodyType);
        Assert.Equal(2f, ball.Position2D().X, 3);
        Assert.Equal(restingY, ball.Position2D().Y, 3);
    }
}
