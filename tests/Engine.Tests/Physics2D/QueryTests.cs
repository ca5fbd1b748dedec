/*
 * Tests the 2D world's ray and circle queries, then two rules of the simulation itself: ignored
 * layer pairs and blocking by edge and polygon shapes. The query tests place shapes at known
 * distances and vary the mask or the range to change which one answers. The falling-ball tests run
 * the clock and judge by the height at which a ball ends up.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class QueryTests
{
    [Fact]
    public void RayCast_SkipsLayerTwoAndLayersOutsideItsMask_AndStopsAtItsMaxDistance()
    {
        var scene = Physics2DScene.Create();
        var ignored = scene.Box("Ignored", new Vector2(2f, 0f), new Vector2(0.2f, 2f));
        ignored.Layer = PhysicsLayers.IgnoreQueries;
        var masked = scene.Box("Masked", new Vector2(4f, 0f), new Vector2(0.2f, 2f));
        masked.Layer = 9;
        var wall = scene.Box("Wall", new Vector2(6f, 0f), new Vector2(0.2f, 2f));
        var world = scene.World();
        var mask = PhysicsLayers.DefaultQueryMask & ~PhysicsLayers.Mask(9);

        // The direction has length 3, yet the hit distance must be 5.9, the wall's near face at 6
        // - 0.1, so distance is in world units and not in multiples of the direction.
        Assert.True(world.RayCast(Vector2.Zero, new Vector2(3f, 0f), out var hit, 100f, mask));
        Assert.Same(wall, hit.SceneObject);
        Assert.Equal(new Vector2(5.9f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.Equal(5.9f, hit.Distance, 4);

        // The default mask includes layer 9 but not IgnoreQueries, so the hit moves forward to the
        // box at x = 4.
        Assert.True(world.RayCast(Vector2.Zero, Vector2.UnitX, out hit));
        Assert.Same(masked, hit.SceneObject);
        Assert.True(world.RayCast(Vector2.Zero, Vector2.UnitX, out hit, 100f, PhysicsLayers.AllLayers));
        Assert.Same(ignored, hit.SceneObject);

        // A range of 5.8 ends 0.1 short of the wall's face.
        Assert.False(world.RayCast(Vector2.Zero, Vector2.UnitX, out _, 5.8f, mask));
        Assert.False(world.RayCast(Vector2.Zero, Vector2.Zero, out _));
    }

    [Fact]
    public void OverlapCircle_ReturnsEveryColliderInTheRadiusOnceAndNoneOutside()
    {
        var scene = Physics2DScene.Create();
        var inside = scene.Ball("Inside", new Vector2(1f, 0f), 0.2f, BodyType2D.Static);
        // The lower edge lies at 2.2 - 0.5 = 1.7, inside the radius of 2, though the centre is
        // outside.
        var touching = scene.Box("Touching", new Vector2(0f, 2.2f), new Vector2(1f, 1f));
        var capsule = scene.CreateObject("Capsule");
        capsule.Node.Position = new Vector3(-1.5f, 0f, 0f);
        capsule.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.5f, 3f) });
        var trigger = scene.Ball("Trigger", new Vector2(0f, -1f), 0.2f, BodyType2D.Kinematic);
        trigger.GetComponent<Collider2D>()!.IsTrigger = true;
        // Its bounding box reaches into the circle, its turned outline does not.
        var diamond = scene.Box("Diamond", new Vector2(1.9f, 1.9f), new Vector2(1f, 1f));
        // Turned by 45 degrees, a flat side faces the origin: the centre is 2.69 away, less 0.5
        // leaves 2.19, beyond the radius. The bounding box's near corner is at about (1.19, 1.19),
        // 1.69 away.
        diamond.Node.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var far = scene.Box("Far", new Vector2(5f, 0f), new Vector2(1f, 1f));
        var hidden = scene.Ball("Hidden", new Vector2(0f, 0.5f), 0.2f, BodyType2D.Static);
        hidden.Layer = PhysicsLayers.IgnoreQueries;
        scene.Run(Physics2DScene.Step);
        var results = new List<Collider2D>();

        var count = scene.World().OverlapCircle(Vector2.Zero, 2f, results);

        Assert.Equal(4, count);
        // Sorted by name because the order of results is not part of the check; a collider
        // reported twice would lengthen the array and fail.
        Assert.Equal(
            new[] { "Capsule", "Inside", "Touching", "Trigger" },
            results.Select(c => c.SceneObject.Name).Order().ToArray());
        Assert.DoesNotContain(results, c => c.SceneObject == far || c.SceneObject == diamond || c.SceneObject == hidden);
    }

    [Fact]
    public void CollisionMatrix_IgnoredPairOfLayers_LetsABallFallThroughTheFloor()
    {
        var scene = Physics2DScene.Create();
        var floor = scene.Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        floor.Layer = 3;
        var ball = scene.Ball("Ball", new Vector2(0f, 1f), 0.25f);
        ball.Layer = 4;
        scene.World().CollisionMatrix.IgnoreCollision(3, 4);

        scene.Run(1.5f);

        // A floor that blocked would hold the ball at y = 0.25.
        Assert.True(ball.Position2D().Y < -2f);
    }

    [Fact]
    public void ShapesOfEveryKind_StopAFallingBall()
    {
        var scene = Physics2DScene.Create();
        var ramp = scene.CreateObject("Ramp");
        ramp.AddComponent(new EdgeCollider2D { Points = [new Vector2(-3f, 0f), new Vector2(0f, -1f), new Vector2(3f, 0f)] });
        var wedge = scene.CreateObject("Wedge");
        wedge.Node.Position = new Vector3(6f, 0f, 0f);
        // The top dips to -0.5 in the middle, so the outline is concave. A ball of radius 0.2
        // settles in the notch near y = -0.28; a filled-in top would hold it at 0.2, outside the
        // range checked below.
        wedge.AddComponent(new PolygonCollider2D
        {
            Points = [new Vector2(-1f, 0f), new Vector2(0f, -0.5f), new Vector2(1f, 0f), new Vector2(1f, -2f), new Vector2(-1f, -2f)],
        });
        var onRamp = scene.Ball("OnRamp", new Vector2(0f, 1f), 0.2f);
        var onWedge = scene.Ball("OnWedge", new Vector2(6f, 1f), 0.2f);

        scene.Run(2f);

        Assert.InRange(onRamp.Position2D().Y, -1f, -0.5f);
        Assert.InRange(onWedge.Position2D().Y, -0.5f, 0f);
    }
}
