/*
 * Checks which overlaps a trigger reports and which colliders a ray finds. The trigger tests
 * attach a Physics3DLog, let bodies or the trigger itself move, and then count the entries in the
 * log. The ray tests line up walls along the Z axis, built by the Wall helper, and vary the layer
 * mask and the distance. Each test makes its own scene, so the logs and the world start empty.
 */
using System.Numerics;
using Engine.Physics3D;

namespace Engine.Tests.Physics3D;

public class TriggerAndQueryTests
{
    [Fact]
    public void BodyPassingThroughATrigger_ReportsOneEnterAndOneExit()
    {
        var scene = Physics3DScene.Create();
        var pool = scene.CreateObject("Acid");
        // The box is 1 high and centred at y = -3, so it spans -3.5 to -2.5, and the ball falls
        // through it with nothing below to stop it.
        pool.Node.Position = new Vector3(0f, -3f, 0f);
        pool.AddComponent(new BoxCollider3D { Size = new Vector3(2f, 1f, 2f), IsTrigger = true });
        var poolLog = pool.AddComponent<Physics3DLog>();
        var ball = scene.Sphere("Ball", Vector3.Zero, 0.25f);
        var ballLog = ball.AddComponent<Physics3DLog>();

        scene.Run(2f);

        Assert.True(ball.Node.Position.Y < -6f, "a trigger does not block");
        // Exactly one entry is expected although the overlap lasts for several steps. The trigger
        // and the ball each hear of the other's collider.
        Assert.Same(ball.GetComponent<Collider3D>(), Assert.Single(poolLog.Entered));
        Assert.Same(ball.GetComponent<RigidBody3D>(), Assert.Single(poolLog.EnteredBodies));
        Assert.Same(ball.GetComponent<Collider3D>(), Assert.Single(poolLog.Exited));
        Assert.Same(pool.GetComponent<Collider3D>(), Assert.Single(ballLog.Entered));
    }

    [Fact]
    public void TriggerOnAMovingNode_SensesAKinematicBodyAndIgnoresStaticOnes()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var walker = scene.Sphere("Walker", new Vector3(3f, 1f, 0f), 0.3f);
        walker.GetComponent<RigidBody3D>()!.IsKinematic = true;
        var zone = scene.CreateObject("Zone");
        zone.AddComponent(new SphereCollider3D { Radius = 0.5f, IsTrigger = true });
        var log = zone.AddComponent<Physics3DLog>();

        for (var i = 0; i < 90; i++)
        {
            // The zone moves 6/90 per step, up to x = 5.93. Radii 0.5 and 0.3 overlap the walker
            // at x = 3 while the zone is between 2.2 and 3.8, so it goes in and comes out within
            // the loop.
            zone.Node.Position = new Vector3(i * 6f / 90f, 1f, 0f);
            scene.Step(Physics3DScene.Step);
        }

        Assert.Same(walker.GetComponent<Collider3D>(), Assert.Single(log.Entered));
        Assert.Single(log.Exited);
    }

    [Fact]
    public void BodyFallingAsleepInsideATrigger_StaysInside()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var zone = scene.CreateObject("Zone");
        zone.Node.Position = new Vector3(0f, 0.5f, 0f);
        // The zone reaches from y = 0 to 1, so a ball of radius 0.25 lying on the floor stays
        // wholly inside.
        zone.AddComponent(new BoxCollider3D { Size = new Vector3(3f, 1f, 3f), IsTrigger = true });
        var log = zone.AddComponent<Physics3DLog>();
        var crate = scene.Sphere("Crate", new Vector3(0f, 0.3f, 0f), 0.25f);

        scene.Run(5f);

        Assert.True(crate.GetComponent<RigidBody3D>()!.IsSleeping);
        Assert.Single(log.Entered);
        // A sleeping body no longer moves, and that must not be taken for leaving.
        Assert.Empty(log.Exited);
    }

    [Fact]
    public void RayCast_SkipsLayerTwoAndLayersOutsideItsMask_AndStopsAtItsMaxDistance()
    {
        var scene = Physics3DScene.Create();
        var ignored = Wall(scene, "Ignored", 2f, PhysicsLayers.IgnoreQueries);
        var masked = Wall(scene, "Masked", 4f, 9);
        var plane = Wall(scene, "HitPlane", 6f, 0);
        scene.Run(Physics3DScene.Step);
        var world = scene.World();
        // Only the plane on layer 0 is left to hit: the default mask already omits the
        // IgnoreQueries layer, and layer 9 is taken out here.
        var mask = PhysicsLayers.DefaultQueryMask & ~PhysicsLayers.Mask(9);

        // The direction has length 5 on purpose. Distance is still measured in world units, 6 -
        // 0.05 = 5.95 to the near face, and not in multiples of the direction, which would give
        // 1.19.
        Assert.True(world.RayCast(Vector3.Zero, new Vector3(0f, 0f, 5f), out var hit, mask));
        Assert.Same(plane, hit.SceneObject);
        Assert.Equal(5.95f, hit.Point.Z, 3);
        Assert.Equal(5.95f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        // Without a mask the default one applies, so the layer 9 wall at z = 4 is now the nearest
        // hit, while the nearer wall at z = 2 is still skipped until AllLayers is passed.
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(masked, hit.SceneObject);
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitZ, out hit, PhysicsLayers.AllLayers));
        Assert.Same(ignored, hit.SceneObject);
        // The near face is at 5.95, so a limit of 5.9 falls short and 6 reaches it.
        Assert.False(world.RayCast(Vector3.Zero, Vector3.UnitZ, out _, 5.9f, mask));
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitZ, out _, 6f, mask));
    }

    [Fact]
    public void RayFromTheMainCameraThroughAScreenPoint_HitsWhatThatPixelShows()
    {
        var scene = Physics3DScene.Create();
        scene.Screen.Width = 540;
        scene.Screen.Height = 960;
        var eye = scene.CreateObject("Camera");
        eye.Node.Position = new Vector3(0f, 0f, -10f);
        eye.AddComponent(new Engine.Cameras.Camera { IsMain = true });
        var plane = Wall(scene, "HitPlane", 0f, 14);
        // The helper's 4 × 4 wall is enlarged so that the ray through the screen corner also lands
        // on it.
        plane.GetComponent<BoxCollider3D>()!.Size = new Vector3(40f, 40f, 0.1f);
        scene.Run(Physics3DScene.Step);
        var world = scene.World();

        Assert.True(world.RayCastFromMainCamera(new Vector2(270f, 480f), out var centre, PhysicsLayers.Mask(14)));
        Assert.Same(plane, centre.SceneObject);
        Assert.Equal(Vector3.Zero.X, centre.Point.X, 3);
        Assert.Equal(Vector3.Zero.Y, centre.Point.Y, 3);
        // Screen Y grows upwards here: the point with the largest X and Y is the upper right one.
        Assert.True(world.RayCastFromMainCamera(new Vector2(540f, 960f), out var corner, PhysicsLayers.Mask(14)));
        Assert.True(corner.Point.X > 0.5f && corner.Point.Y > 0.5f, "the upper right pixel looks up and right");
        Assert.False(world.RayCastFromMainCamera(new Vector2(270f, 480f), out _, PhysicsLayers.Mask(13)));
    }

    [Fact]
    public void DeactivatedCollider_LeavesTheWorldAtOnce()
    {
        var scene = Physics3DScene.Create();
        var wall = Wall(scene, "Wall", 3f, 0);
        scene.Run(Physics3DScene.Step);

        wall.SetActive(false);

        // No step runs after SetActive, so the body has to be gone as soon as the object is
        // switched off. The wall is the only collider, which makes the expected count 0.
        Assert.False(scene.World().RayCast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Equal(0, scene.World().BodyCount);
    }

    /// <summary>
    /// Makes a wall centred on the Z axis and 0.1 thick, so a ray from the origin along +Z meets
    /// its near face at z - 0.05.
    /// </summary>
    private static SceneObject Wall(Scene scene, string name, float z, int layer)
    {
        var wall = scene.CreateObject(name);
        wall.Layer = layer;
        wall.Node.Position = new Vector3(0f, 0f, z);
        wall.AddComponent(new BoxCollider3D { Size = new Vector3(4f, 4f, 0.1f) });
        return wall;
    }
}
