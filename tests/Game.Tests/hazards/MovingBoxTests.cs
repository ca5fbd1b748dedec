/*
 * Builds the moving box hazard in a simulated scene and samples its position: the box shuttles
 * between its start and its end by itself, and an end marker moved after the build does not bend
 * its course.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Game.Tests.Hazards;

public class MovingBoxTests
{
    [Fact]
    public void MovingBox_OverTime_TravelsToItsEndAndBackWithoutEnd()
    {
        var scene = new HazardScene();
        var box = scene.Build(HazardKind.MovingBox, -2f, 3f, a => { a.To = new Vector2(2f, 3f); a.Time = 1f; a.Ease = Engine.Tweening.Easing.Linear; });
        var rows = new (float Seconds, float X)[] { (0.5f, 0f), (1f, 2f), (1.5f, 0f), (2f, -2f), (3f, 2f) };

        foreach (var (seconds, x) in rows)
        {
            // Row times count from the scene's start, so each pass runs just the rest: about 0.5 s
            // more for the row at 1.
            scene.Run(seconds - scene.Scene.Time.Time);
            Assert.Equal(x, box.Node.Position.X, 1);
            Assert.Equal(3.5f, box.Node.Position.Y, 3);
        }
        Assert.Equal(BodyType2D.Kinematic, box.GetComponent<RigidBody2D>()!.BodyType);
    }

    [Fact]
    public void MovingBox_ItsEndMovedLater_KeepsHeadingForWhereTheEndWas()
    {
        var scene = new HazardScene();
        var box = scene.Build(HazardKind.MovingBox, 0f, 3f, a => { a.To = new Vector2(0f, 6f); a.Time = 1f; });
        var to = box.GetComponent<MovingBox>()!.To!;

        to.Position = new Vector3(5f, 0f, 0f);
        scene.Run(1f);

        // Built for y = 6, the box arrives at 6.5: its position lies half a unit above the
        // asset's.
        Assert.Equal(new Vector2(0f, 6.5f), box.Node.Position.XY());
    }
}
