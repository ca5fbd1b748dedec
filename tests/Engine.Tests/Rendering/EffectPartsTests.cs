/*
 * Steps visual effects frame by frame at 60 frames a second and checks their state while they run
 * and after their time is over. Frame counts are chosen against the effects' durations, so
 * changing a duration means changing the loops as well. The effects must leave the rest of the
 * scene alone: its random numbers, the camera's node and the rays cast through the camera.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Services;

namespace Engine.Tests.Rendering;

public class EffectPartsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Effects_TakeTheirOwnRandomNumbers_TheSceneStreamIsUntouched()
    {
        var played = new Scene(new SceneServices { Random = new SeededRandom(9) });
        var effect = played.CreateObject("Blast");
        effect.AddComponent(new ParticleBurst { Count = 40 });
        effect.AddComponent(new DebrisBurst { Count = 12 });
        played.Step(Frame);

        // Both generators start from seed 9, so the scene's first draw matches a fresh generator's
        // only if the bursts drew nothing from the scene.
        Assert.Equal(new SeededRandom(9).Range(0, 1000000), played.Random.Range(0, 1000000));
    }

    [Fact]
    public void ShockRing_GrowsFadesAndStopsWithoutEndingItsObject()
    {
        var scene = new Scene();
        var ring = scene.CreateObject("Ring").AddComponent(new ShockRing { StartRadius = 0.5f, EndRadius = 3f, Seconds = 0.3f, Color = Color.White });
        scene.Step(Frame);
        var early = (ring.Radius, ring.CurrentColor.A);

        // With the first step this makes 10 frames, 0.167 s of the ring's 0.3 s; the next 10 bring
        // it to 0.333 s, past the end.
        for (var i = 0; i < 9; i++) scene.Step(Frame);

        Assert.True(ring.Radius > early.Radius && ring.CurrentColor.A < early.A);
        for (var i = 0; i < 10; i++) scene.Step(Frame);
        Assert.False(ring.IsPlaying);
        Assert.True(ring.SceneObject.Exists());
        ring.Play();
        Assert.True(ring.IsPlaying);
        // Play resets the radius at once, before another step runs.
        Assert.Equal(0.5f, ring.Radius);
    }

    [Fact]
    public void DebrisBurst_PiecesFallTumbleBounceOnTheFloorShrinkAndEndTheObject()
    {
        var scene = new Scene();
        var debris = scene.CreateObject("Splinters");
        debris.Node.Position = new Vector3(0f, 2f, 0f);
        // Equal minimum and maximum values fix the lifetime at 1 s. The floor lies 0.5 below the
        // start height of 2, at y = 1.5.
        var burst = debris.AddComponent(new DebrisBurst { Count = 8, MinLifetime = 1f, MaxLifetime = 1f, FloorDrop = 0.5f, MinSpeed = 3f, MaxSpeed = 3f });
        scene.Step(Frame);
        var start = burst.Pieces[0].Rotation;

        // After 51 frames, 0.85 s, all pieces are still alive; 12 more make 1.05 s, when the
        // object must be gone.
        for (var i = 0; i < 50; i++) scene.Step(Frame);

        Assert.Equal(8, burst.Pieces.Length);
        foreach (var piece in burst.Pieces) Assert.True(piece.Position.Y >= 1.5f - 1e-4f, $"a piece fell through the floor to {piece.Position.Y}");
        Assert.NotEqual(start, burst.Pieces[0].Rotation);
        Assert.True(burst.Pieces[0].Size.X < burst.Size.X * 1.3f);
        for (var i = 0; i < 12; i++) scene.Step(Frame);
        Assert.False(debris.Exists());
    }

    [Fact]
    public void CameraShake_MovesOnlyThePictureAndSettles()
    {
        var scene = new Scene();
        var cameraObject = scene.CreateObject("Camera");
        var camera = cameraObject.AddComponent(new Camera { IsMain = true });
        var shake = cameraObject.AddComponent(new CameraShake());
        scene.Step(Frame);
        var ray = camera.ScreenPointToRay(new Vector2(100f, 100f));

        shake.Shake(0.2f, 0.3f);
        shake.Shake(0.05f, 1f); // a weaker shake does not cut the strong one short
        scene.Step(Frame);
        scene.Step(Frame);

        // The lower bound proves that the picture moved. The upper one is the diagonal of a shake
        // of 0.2 on each of two axes.
        Assert.InRange(camera.DrawOffset.Length(), 1e-4f, 0.2f * MathF.Sqrt(2f));
        Assert.Equal(Vector3.Zero, cameraObject.Node.Position);
        Assert.Equal(ray, camera.ScreenPointToRay(new Vector2(100f, 100f)));
        // This ends at 22 frames, 0.37 s: past the strong shake's 0.3 s but well within the weaker
        // one's 1 s, which therefore must not play on afterwards.
        for (var i = 0; i < 20; i++) scene.Step(Frame);
        Assert.Equal(Vector3.Zero, camera.DrawOffset);
        Assert.Equal(0f, shake.Amplitude);
    }
}
