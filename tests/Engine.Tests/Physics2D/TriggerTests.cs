/*
 * Pins down when 2D triggers report entering and leaving, with a log component on the watched
 * objects. The tests bring a trigger and other colliders into a known layout, step the scene, and
 * change something such as position, parent, size, layer, collision matrix, active state or the
 * trigger flag. A log must be attached before the step that produces the report, since it holds
 * nothing from earlier. Exact counts matter as much as the colliders, because a lasting overlap
 * must not report again.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class TriggerTests
{
    [Fact]
    public void StaticTriggerReparentedUnderAMovingNode_ReportsEnteringAKinematicCollider()
    {
        var scene = Physics2DScene.Create();
        var carrier = scene.CreateObject("Carrier");
        var sensor = scene.Box("Sensor", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), BodyType2D.Static);
        sensor.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var target = scene.Box("Target", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), BodyType2D.Kinematic);
        var sensorLog = sensor.AddComponent<Physics2DLog>();
        var targetLog = target.AddComponent<Physics2DLog>();
        scene.Run(0.2f);

        // The carrier still stands at the origin, so taking it as parent leaves the sensor at x =
        // -3.
        sensor.Node.SetParent(carrier.Node);
        for (var i = 0; i < 60; i++)
        {
            // At 0.05 per step the two boxes, each 0.5 wide, meet after about 50 steps. After step
            // 60 they share a centre, so no exit is due.
            carrier.Node.Position += new Vector3(3f / 60f, 0f, 0f);
            scene.Step(Physics2DScene.Step);
        }

        Assert.Same(target.GetComponent<Collider2D>(), Assert.Single(sensorLog.Entered));
        Assert.Same(sensor.GetComponent<Collider2D>(), Assert.Single(targetLog.Entered));
        Assert.Empty(sensorLog.Exited);
        Assert.Empty(sensorLog.Contacts);
    }

    [Fact]
    public void BodyPassingThroughATrigger_ReportsOneEnterAndOneExit_AndIsNotBlocked()
    {
        var scene = Physics2DScene.Create();
        var zone = scene.Box("Zone", new Vector2(0f, -2f), new Vector2(4f, 1f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var ball = scene.Ball("Ball", new Vector2(0f, 0f), 0.25f);
        var zoneLog = zone.AddComponent<Physics2DLog>();
        var ballLog = ball.AddComponent<Physics2DLog>();

        scene.Run(1.5f);

        // The zone reaches down to -2.5, so below -4 the ball has left it; blocked, it would rest
        // at -1.25.
        Assert.True(ball.Position2D().Y < -4f);
        Assert.Single(zoneLog.Entered);
        Assert.Single(zoneLog.Exited);
        Assert.Same(zone.GetComponent<Collider2D>(), Assert.Single(ballLog.Entered));
        Assert.Empty(ballLog.Contacts);
    }

    [Fact]
    public void ObjectDeactivatedInsideATrigger_GivesTheTriggerAnExit()
    {
        var scene = Physics2DScene.Create();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(4f, 4f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var crate = scene.Box("Crate", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType2D.Kinematic);
        var zoneLog = zone.AddComponent<Physics2DLog>();
        // Lets the overlap be reported first, so that the deactivation has something to end.
        scene.Run(0.1f);

        crate.SetActive(false);
        scene.Run(0.1f);

        Assert.Single(zoneLog.Entered);
        Assert.Same(crate.GetComponent<Collider2D>(), Assert.Single(zoneLog.Exited));
    }

    [Fact]
    public void TriggerFlagSwitchedAtRunTime_TurnsASensorIntoAWall()
    {
        var scene = Physics2DScene.Create();
        var shelf = scene.Box("Shelf", new Vector2(0f, -1f), new Vector2(4f, 0.2f));
        var collider = shelf.GetComponent<BoxCollider2D>()!;
        collider.IsTrigger = true;
        var ball = scene.Ball("Ball", new Vector2(0f, 0f), 0.25f);
        var upper = scene.Ball("Upper", new Vector2(1f, 0f), 0.25f);

        scene.Run(0.7f);
        Assert.True(ball.Position2D().Y < -1.5f, "a trigger does not block");
        collider.IsTrigger = false;
        // This ball fell through too while the shelf was a trigger, so it is lifted back and its
        // speed cleared for a second drop.
        upper.Node.Position = new Vector3(1f, 0f, 0f);
        upper.GetComponent<RigidBody2D>()!.Velocity = Vector2.Zero;
        scene.Run(1.5f);

        // The shelf's top at -0.9 plus the radius of 0.25 gives a rest height of -0.65.
        Assert.InRange(upper.Position2D().Y, -0.7f, -0.6f);
    }

    [Fact]
    public void TriggerOnALayerTheMatrixIgnores_ReportsNothing()
    {
        var scene = Physics2DScene.Create();
        scene.World().CollisionMatrix.IgnoreCollision(5, 6);
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(4f, 4f));
        zone.Layer = 5;
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var crate = scene.Box("Crate", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType2D.Static);
        crate.Layer = 6;
        var zoneLog = zone.AddComponent<Physics2DLog>();

        scene.Run(0.1f);
        Assert.Empty(zoneLog.Entered);

        // Nothing moves here: the new layer alone must turn the existing overlap into a report.
        crate.Layer = 7;
        scene.Run(0.1f);
        Assert.Single(zoneLog.Entered);
    }

    [Fact]
    public void StillOverlap_StandsWithoutReports_UntilTheColliderIsShrunkAwayOrTheMatrixParts()
    {
        var scene = Physics2DScene.Create();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(1f, 1f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // A width of 1.5 puts the crate's left edge at 0.25, inside the zone's right edge at 0.5;
        // a width of 0.5 puts it at 0.75, clear of the zone.
        var crate = scene.Box("Crate", new Vector2(1f, 0f), new Vector2(1.5f, 0.5f), BodyType2D.Static);
        var zoneLog = zone.AddComponent<Physics2DLog>();
        scene.Run(1f);
        Assert.Single(zoneLog.Entered);
        Assert.Empty(zoneLog.Exited);

        // Neither moves: only the crate's shape changes.
        crate.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.5f, 0.5f);
        scene.Run(0.1f);
        Assert.Single(zoneLog.Exited);

        crate.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.5f, 0.5f);
        scene.Run(0.1f);
        Assert.Equal(2, zoneLog.Entered.Count);
        // Layers 5 and 6 still collide at this point, so changing layers must not cost an exit.
        // The final count of two leaves room for the one from the shrinking and the one from the
        // matrix.
        zone.Layer = 5;
        crate.Layer = 6;
        scene.Run(0.1f);
        scene.World().CollisionMatrix.IgnoreCollision(5, 6);
        scene.Run(0.1f);
        Assert.Equal(2, zoneLog.Exited.Count);
    }
    [Fact]
    public void TriggersPiledOnOneAnother_SenseTheSolidsOfOtherObjectsOnly()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -3f), new Vector2(8f, 0.5f));
        var carrier = scene.CreateObject("Carrier");
        SceneObject PilePart(string name, float x)
        {
            var part = scene.Box(name, new Vector2(x, 0f), new Vector2(1f, 1f));
            part.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            part.Node.SetParent(carrier.Node);
            return part;
        }
        var left = PilePart("Left", -0.4f);
        var right = PilePart("Right", 0.4f);
        // A part that is also solid: the other parts sense its solid shape, it never senses its own.
        var middle = PilePart("Middle", 0f);
        var middleSolid = middle.AddComponent(new CircleCollider2D { Radius = 0.3f });
        // Stands apart from the floor and the pile and spans y = -6 to 0, so the ball falls in and
        // is still inside when the run ends.
        var zone = scene.Box("Still zone", new Vector2(6f, -3f), new Vector2(1f, 6f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var ball = scene.Ball("Ball", new Vector2(6f, 2f), 0.2f);
        var logs = new[] { left, right, middle, zone }.Select(part => part.AddComponent<Physics2DLog>()).ToArray();

        for (var i = 0; i < 60; i++)
        {
            // The parts' lower edges go from -0.5 to -3.1 and pass the floor's top at -2.75 at
            // about step 52; the solid circle gets down to -2.9.
            carrier.Node.Position += new Vector3(0f, -2.6f / 60f, 0f);
            scene.Step(Physics2DScene.Step);
        }

        var floorCollider = floor.GetComponent<Collider2D>()!;
        // Order is checked as well: the middle's circle overlaps from the start and the floor
        // comes later. The neighbouring triggers overlap too but must not appear.
        Assert.Equal([middleSolid, floorCollider], logs[0].Entered);
        Assert.Equal([middleSolid, floorCollider], logs[1].Entered);
        // The middle part hears its neighbours find its solid shape, then its own trigger find the floor.
        Assert.Equal([left.GetComponent<Collider2D>()!, right.GetComponent<Collider2D>()!, floorCollider], logs[2].Entered);
        Assert.Same(ball.GetComponent<Collider2D>(), Assert.Single(logs[3].Entered));
        Assert.All(logs, log => Assert.Empty(log.Exited));
    }
    [Fact]
    public void TriggerMovedOntoTwoSolidsAtOnce_EntersBothInOneStep()
    {
        var scene = Physics2DScene.Create();
        var zone = scene.Box("Zone", new Vector2(-5f, 0f), new Vector2(1f, 1f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var crate = scene.Box("Crate", new Vector2(-0.3f, 0f), new Vector2(0.5f, 0.5f), BodyType2D.Static);
        var ball = scene.Ball("Ball", new Vector2(0.3f, 0f), 0.25f, BodyType2D.Kinematic);
        var zoneLog = zone.AddComponent<Physics2DLog>();
        scene.Run(0.1f);

        // The zone jumps in one go. Its half width of 0.5 then covers part of the crate, from
        // -0.55 to -0.05, and part of the ball, from 0.05 to 0.55.
        zone.Node.Position = Vector3.Zero;
        scene.Step(Physics2DScene.Step);

        // Equivalent ignores the order of the two, and strict rejects an extra entry.
        Assert.Equivalent(new[] { crate.GetComponent<Collider2D>(), ball.GetComponent<Collider2D>() }, zoneLog.Entered, strict: true);
    }
}
