/*
 * Drops a weightless ball onto a bare ragdoll that has the component but no enemy. The first
 * checks cover what adding the component does to the bones' freeze axes, the later ones what a
 * single 2D touch writes to the log, the scene and the bones' velocities.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Game.Tests.Enemies;

public class EnemyPuppentTests
{
    [Fact]
    public void StandaloneRagdoll_FreezesDepthOnly_AndATouchLogsTheToucherMarksTheSpotAndSendsEveryBoneAlongTheNormal()
    {
        var scene = new Scene();
        scene.Begin();
        var root = scene.CreateObject("Puppet");
        root.Node.Position = new Vector3(0f, 1f, 0f);
        root.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 2f) });
        var bones = HumanoidRagdoll.CreateSkeleton(root);
        var bodies = HumanoidRagdoll.Build(bones);
        // This bone starts with another freeze, so the check below proves that the component
        // overwrites it.
        bodies[0].Freeze = FreezeAxes3D.RotationX;
        var puppet = root.AddComponent(new EnemyPuppent());
        var ball = scene.CreateObject("Ball");
        ball.Node.Position = new Vector3(0f, 4f, 0f);
        ball.AddComponent(new RigidBody2D { GravityScale = 0f }).Velocity = new Vector2(0f, -10f);
        ball.AddComponent(new CircleCollider2D { Radius = 0.2f });

        Assert.Equal(11, puppet.Rigidbodies.Count);
        Assert.All(puppet.Rigidbodies, b => Assert.Equal(FreezeAxes3D.PositionZ, b.Freeze));
        var log = (Engine.Services.CapturingLog)scene.Log;
        // Stops at the step that logs the touch, before later steps can alter the velocities. The
        // gap from 3.8 to the box top at 2 takes about 0.18 seconds.
        for (var i = 0; i < 60 && !log.Contains("Ball"); i++) scene.Step(1f / 60f);

        Assert.True(log.Contains("Ball"));
        var cube = scene.FindObject("Cube")!;
        Assert.Null(cube.Node.Parent);
        Assert.Equal(2f, cube.Node.Position.Y, 0.1f);
        Assert.Equal(0f, cube.Node.Position.Z);
        // The normal points out of the ball towards the puppet: straight down.
        Assert.All(puppet.Rigidbodies, b => Assert.Equal(new Vector3(0f, -25f, 0f), b.Velocity));
    }
}
