using System.Numerics;
using Engine.Physics2D;

namespace Game.Tests.Hazards;

public class ExplosionForceTests
{
    // Blast of 10 at the origin, radius 4, lifted by 3 unless a row says otherwise.
    public static TheoryData<float, float, float, float, float, float> Cases => new()
    {
        // body x, body y, radius, upwards modifier, expected force x and y
        // at the centre: the full push, straight up
        { 0f, 0f, 4f, 3f, 0f, 10f },
        // half way out to the side: half the push, tilted up by the modifier (direction (2, 3))
        { 2f, 0f, 4f, 3f, 10f * 0.5f * 2f / 3.6055513f, 10f * 0.5f * 3f / 3.6055513f },
        // the falloff uses the true distance, not the lifted one
        { 0f, 2f, 4f, 3f, 0f, 5f },
        // on the rim and beyond: nothing
        { 4f, 0f, 4f, 3f, 0f, 0f },
        { 0f, -6f, 4f, 3f, 0f, 0f },
        // no modifier: straight away from the centre
        { -1f, 0f, 4f, 0f, -7.5f, 0f },
        // a radius of exactly 0 counts as 1
        { 0.5f, 0f, 0f, 0f, 5f, 0f },
        // the modifier cancels the offset: no direction, no push
        { 0f, -3f, 4f, 3f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ExplosionForce_BodyAroundTheBlast_FallsOffLinearlyAndTiltsUp(float x, float y, float radius, float upwards, float expectedX, float expectedY)
    {
        var force = Rigidbody2DExtension.ExplosionForce(new Vector2(x, y), 10f, Vector2.Zero, radius, upwards);

        Assert.Equal(expectedX, force.X, 4);
        Assert.Equal(expectedY, force.Y, 4);
    }

    [Fact]
    public void AddExplosionForce_ImpulseMode_ChangesTheBodysVelocityAtOnce()
    {
        var scene = new HazardScene();
        var ball = scene.Ball("Untagged", new Vector2(3f, 5f), Vector2.Zero);
        var body = ball.GetComponent<RigidBody2D>()!;
        body.Mass = 2f;

        body.AddExplosionForce(12f, new Vector2(1f, 5f), 4f, 0f, ForceMode2D.Impulse);

        Assert.Equal(new Vector2(3f, 0f), body.Velocity);
    }

    [Fact]
    public void AddExplosionForce_ForceMode_ActsOverOnePhysicsStep()
    {
        var scene = new HazardScene();
        var ball = scene.Ball("Untagged", new Vector2(0f, 5f), Vector2.Zero);
        var body = ball.GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;

        body.AddExplosionForce(600f, new Vector2(0f, 5f), 4f, 3f);
        scene.Scene.Step(HazardScene.Frame);

        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(600f * HazardScene.Frame, body.Velocity.Y, 2);
    }
}
