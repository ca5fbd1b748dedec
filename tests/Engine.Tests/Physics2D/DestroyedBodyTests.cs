/*
 * Checks that destroyed balls become collectable, which fails if the physics world still
 * references them. A helper creates, steps and destroys the balls and hands back weak references,
 * and the test then steps the scene, forces a collection and looks for survivors. The four cases
 * cross the way of destroying with being switched off beforehand.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class DestroyedBodyTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void DestroyedObjectWithABody_IsNotKeptAliveByThePhysicsWorld(bool destroyWholeObject, bool switchedOffFirst)
    {
        var scene = Physics2DScene.Create();
        scene.Box("Floor", new Vector2(0f, -1f), new Vector2(20f, 1f));

        var gone = DropAndDestroyBalls(scene, destroyWholeObject, switchedOffFirst);
        scene.Run(0.1f);
        // The second collection takes objects that were kept until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(gone, w => w.TryGetTarget(out _));
        // The one body left belongs to the floor, which has a collider but no RigidBody2D.
        Assert.Equal(1, scene.World().BodyCount);
    }

    // Apart, so that no local of the test itself holds the balls.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SceneObject>> DropAndDestroyBalls(Scene scene, bool destroyWholeObject, bool switchedOffFirst)
    {
        var balls = new List<WeakReference<SceneObject>>();
        for (var i = 0; i < 8; i++)
        {
            var ball = scene.Ball("Ball", new Vector2(i - 4f, 1f), 0.3f);
            balls.Add(new WeakReference<SceneObject>(ball));
        }
        scene.Run(0.5f);
        foreach (var weak in balls)
        {
            weak.TryGetTarget(out var ball);
            // Switched off, the world keeps the ball's library body for its return; destroyed, it lets go.
            if (switchedOffFirst) ball!.SetActive(false);
            if (destroyWholeObject) ball!.Destroy();
            else
            {
                scene.Destroy(ball!.GetComponent<CircleCollider2D>());
                scene.Destroy(ball.GetComponent<RigidBody2D>());
                ball.Destroy();
            }
        }
        return balls;
    }
}
