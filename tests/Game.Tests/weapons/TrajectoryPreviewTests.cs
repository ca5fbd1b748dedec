/*
 * Checks the aiming preview of the hero's weapons: where the aim pointer lands, which points the
 * main and reflected lines receive, which scare areas the probe holds, and how a thrown bomb
 * follows the drawn curve. A test starts its own GameHarness, arms the hero through Shooter, moves
 * the pointer and steps frames, and then reads the preview's state. Moving the pointer alone
 * changes nothing; the lines are redrawn by the frames that follow, so the order is arm, aim,
 * step, read. ScareArea supplies the probe's targets.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Services;
using Engine.UI;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Weapons;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests never overlap with
/// other classes that name SaveLoadCollection.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class TrajectoryPreviewTests
{
    [Fact]
    public void Aiming_SwingsThePointerAroundTheShoulder_AndDrawsFromTheMuzzlePastIt()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Slingshot);
        var preview = weapon._projectile!;

        shooter.Aim(1f, 6f);

        // The pointer circles the shoulder, not the muzzle: it sits 7 units from this origin in
        // the direction of the touched point, however far away the touch is.
        var origin = shooter.Hero.Node.Position + preview.CharacterPositionOffset;
        var touched = new Vector3(1f, 6f, StageTemplates.ActorDepth);
        var pointer = preview.EndPositionPointer!.Position;
        // The hit plane's face lies a hundredth before the characters' depth.
        Assert.Equal(0f, Vector3.Distance(origin + 7f * Vector3.Normalize(touched - origin), pointer), 0.02f);
        var line = preview.MainLine!;
        Assert.Equal(2, line.PositionCount);
        var muzzle = weapon.MuzzleTransform!.Position;
        // The line is drawn at depth 0, so the muzzle's Z is dropped before it is compared with
        // the line's first point.
        var start = new Vector3(muzzle.X, muzzle.Y, 0f);
        // An int as third argument of Assert.Equal is a number of decimals, a float a tolerance;
        // here the distance must round to 0.000.
        Assert.Equal(0f, Vector3.Distance(start, line.GetPosition(0)), 3);
        var d = Vector3.Normalize(pointer - start);
        // The end lies Length beyond the pointer, not Length from the muzzle. Since d is a 3D
        // direction and the end is flattened to depth 0, only X and Y are compared here.
        Assert.Equal(0f, Vector2.Distance((pointer + d * preview.Length).XY(), line.GetPosition(1).XY()), 3);
        Assert.Equal(0f, line.GetPosition(1).Z);
        Assert.True(line.Enabled);
        Assert.Equal(SceneLayers.PreviewLines, line.SceneObject.Layer);
        // The pointer hangs on a pivot, and the pivot on the level's node rather than on the
        // weapon.
        Assert.Same(game.Level.Node, preview.EndPositionPointer.Parent!.Parent);
    }

    [Fact]
    public void ScreenRayMissingTheHitPlane_SkipsTheFrame()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var preview = shooter.Arm(ItemType.Slingshot)._projectile!;
        shooter.Aim(1f, 6f);
        var pointer = preview.EndPositionPointer!.Position;
        var end = preview.MainLine!.GetPosition(1);

        // With the plane inactive the screen ray has nothing to hit. The pointer is also moved,
        // because unchanged values would prove nothing if the aim had stayed where it was.
        game.Stage.Node.FindChild(HitPlaneBuilder.Name)!.SceneObject.SetActive(false);
        game.Pointer.MoveTo(shooter.Screen(4f, 1.5f));
        game.Frames(2);

        Assert.Equal(pointer, preview.EndPositionPointer.Position);
        Assert.Equal(end, preview.MainLine.GetPosition(1));
    }

    [Fact]
    public void Reflection_OffTheFloor_StopsTheLineThere_AndMirrorsTheNextThreeUnits()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var preview = shooter.Arm(ItemType.Revolver)._projectile!;

        // The target lies below the floor, whose top is at height 1, so the main line is cut there
        // before it reaches its full length.
        shooter.Aim(1f, -1f);

        var main = preview.MainLine!;
        var reflected = preview.ReflectedLine!;
        Assert.True(reflected.Enabled);
        var hit = main.GetPosition(1);
        Assert.Equal(1f, hit.Y, 2);
        Assert.Equal(hit, reflected.GetPosition(0));
        // A level surface flips only the Y part of the direction: an incoming (0.6, -0.8) leaves
        // as (0.6, 0.8), and 3 units of it add (1.8, 2.4) to the hit point.
        var incoming = Vector3.Normalize(hit - main.GetPosition(0));
        var outgoing = reflected.GetPosition(1) - hit;
        Assert.Equal(3f, outgoing.Length(), 3);
        Assert.Equal(0f, Vector3.Distance(new Vector3(incoming.X, -incoming.Y, 0f), Vector3.Normalize(outgoing)), 3);
    }

    [Fact]
    public void Reflection_WithNothingInReach_CollapsesOnTheEnd_AndWithAWallFortyUnitsOff_ReachesTheWall()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Revolver, level: 3);
        Assert.Equal(3, weapon._reflectionsCount);
        var preview = weapon._projectile!;
        var main = preview.MainLine!;
        var reflected = preview.ReflectedLine!;

        // Nothing is hit up there. The reflected line keeps its two points, both on the main
        // line's end, so it has no length to show.
        shooter.Aim(0f, 9f);
        Assert.Equal(2, reflected.PositionCount);
        Assert.Equal(main.GetPosition(1), reflected.GetPosition(0));
        Assert.Equal(main.GetPosition(1), reflected.GetPosition(1));

        // Nothing but the wall stands in the way.
        foreach (var enemy in game.Stage._enemies) enemy.SceneObject.SetActive(false);
        var muzzle = weapon.MuzzleTransform!.Position;
        var wall = game.Scene.CreateObject("Far Wall");
        // The box is 1 wide, so a centre at 40.5 puts its near face 40 units to the right of the
        // muzzle.
        wall.Node.Position = new Vector3(muzzle.X + 40.5f, 0f, 0f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 100f) });
        // Aiming at the muzzle's own height keeps the line almost level, so its length can be
        // compared with the 40 units measured along X.
        game.Pointer.MoveTo(shooter.Screen(4f, muzzle.Y));
        game.Frames(3);

        Assert.Equal(40f, Vector3.Distance(main.GetPosition(0), main.GetPosition(1)), 0.2f);
        // One bounce gives two points, even though this weapon's count allows three reflections.
        Assert.Equal(2, reflected.PositionCount);
        Assert.True(reflected.GetPosition(1).X < reflected.GetPosition(0).X, "a single reflection turns back off the wall");
    }

    [Fact]
    public void Curve_PassesThroughThePointerThreeQuartersAlong_AndFallsBackToALineBelowTheMuzzle()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var preview = shooter.Arm(ItemType.Bomb)._projectile!;
        var line = preview.MainLine!;

        shooter.Aim(2f, 4f);
        Assert.Equal(20, line.PositionCount);
        var s = preview.StartPosition!.Position;
        var p = preview.EndPositionPointer!.Position;
        // Of the 20 points, number 15 falls on the pointer; points 16 to 19 continue the curve
        // beyond it.
        Assert.Equal(0f, Vector2.Distance(p.XY(), line.GetPosition(15).XY()), 3);
        Assert.Equal(s, line.GetPosition(0));
        // The points are evenly spaced in X, one fifteenth of the way to the pointer each: with
        // the pointer 3 units away the step is 0.2 and the last point lies at 3.8.
        Assert.Equal(s.X + (p.X - s.X) * 19f / 15f, line.GetPosition(19).X, 3);
        Assert.All(line.Positions.ToArray(), point => Assert.Equal(s.Z, point.Z));

        // A pointer level with the start must give a flat curve. Curve is called directly, because
        // a stepped frame could aim again and overwrite the position set here.
        preview.EndPositionPointer.Position = s + new Vector3(3f, 0f, 0f);
        preview.Curve();
        Assert.All(line.Positions.ToArray(), point => Assert.Equal(s.Y, point.Y, 4));

        game.Pointer.MoveTo(shooter.Screen(4f, -3f));
        game.Frames(1);
        Assert.Equal(2, line.PositionCount);
        Assert.True(line.GetPosition(1).Y < s.Y);
    }

    [Fact]
    public void ThrownAlongTheCurve_TheBombFollowsThePath_AndExplodesAtItsEnd()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Bomb);
        shooter.Aim(0f, 4f);
        // Copies the points before the release, so that the flight is compared with the curve as
        // it was aimed.
        var path = weapon._projectile!.MainLine!.Positions.ToArray();
        var bomb = weapon._throwableObject!.GetComponent<BulletCollider>()!;

        shooter.Release();
        game.Seconds(weapon._throwTime / 2f);
        Assert.True(bomb.SceneObject.ActiveSelf);
        Assert.True(bomb.Node.Position.Y > path[0].Y, "half-way the bomb is up in its arc");
        // The extra 0.05 s is three frames at 60 per second, enough to pass the end of the flight
        // despite rounding to whole frames.
        game.Seconds(weapon._throwTime / 2f + 0.05f);

        Assert.True(bomb._isExploded);
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Equal(0f, Vector3.Distance(path[^1], bomb.Node.Position), 3);
        Assert.Null(bomb._throwingTween);
    }

    [Fact]
    public void ThrownAlongTheCurve_TheBombMeetingTheFloorFirst_ExplodesThere_AndNotAgainAtThePathsEnd()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var weapon = shooter.Arm(ItemType.Bomb);
        shooter.Aim(-1f, 6f);
        var path = weapon._projectile!.MainLine!.Positions.ToArray();
        Assert.True(path[^1].Y < 1f, "the path ends below the floor");
        var bomb = weapon._throwableObject!.GetComponent<BulletCollider>()!;
        shooter.Release();
        // Keeps hold of the tween now, since the bomb's own field can be null once it has
        // exploded.
        var tween = bomb._throwingTween!;

        game.Until(() => bomb._isExploded);
        var explodedAt = bomb.Node.Position;
        // Waits a full throw time after the blast: a tween still running would have reached its
        // end by then and moved the bomb off explodedAt.
        game.Seconds(weapon._throwTime);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.True(explodedAt.Y > 1f && explodedAt.Y < 1.5f, $"exploded at {explodedAt}, on the floor");
        Assert.Equal(explodedAt, bomb.Node.Position);
    }

    [Fact]
    public void JoystickControl_TurnsThePivotTowardsTheStick_OnlyWhileTheScreenRayMeetsThePlane()
    {
        using var game = new GameHarness(beforeStart: scene => scene.FindComponentOfType<DevCheats>()!.ControlType = ControlType.Joystick);
        var shooter = new Shooter(game);
        var preview = shooter.Arm(ItemType.Slingshot)._projectile!;
        var pivot = preview.EndPositionPointer!.Parent!;
        Assert.Equal(Vector3.UnitX, pivot.Right);
        var stick = game.Director.Joystick!;
        var centre = stick.GetComponent<RectTransform>()!.GetScreenRect().Center;

        game.Pointer.Press(centre);
        game.Frames(1);
        game.Pointer.MoveTo(centre + new Vector2(0f, 400f));
        game.Frames(1);
        Assert.Equal(Vector2.UnitY, stick.Value);
        // Read after the stick has already turned the pivot for a frame, so the check covers
        // exactly one further step.
        var before = pivot.Right;
        game.Frames(1);
        // The pivot turns by a lerp of 10 per second, or 1/6 per frame. From (1, 0) one step gives
        // (0.833, 0.167), which normalizes to about (0.981, 0.196).
        var expected = Vector3.Lerp(before, Vector3.UnitY, 10f / 60f);
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(expected), pivot.Right), 3);
        game.Frames(60);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, pivot.Right), 2);
        Assert.Equal(0f, Vector3.Distance(pivot.Position + 7f * Vector3.UnitY, preview.EndPositionPointer.Position), 2);

        game.Stage.Node.FindChild(HitPlaneBuilder.Name)!.SceneObject.SetActive(false);
        // The stick now points right, so a pivot that still turned would leave the upward
        // direction well within ten frames.
        game.Pointer.MoveTo(centre + new Vector2(400f, 0f));
        game.Frames(10);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, pivot.Right), 2);
    }

    [Fact]
    public void ScareProbe_WarnsTheAreaTheLineMeetsFirst_AndLetsGoOfTheOneItLeft()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var preview = shooter.Arm(ItemType.Shotgun)._projectile!;
        Assert.Equal(0, preview._reflectionsCount);
        var high = ScareArea(game, new Vector2(0f, 6f));
        var low = ScareArea(game, new Vector2(0f, 2f));
        game.Frames(1);

        shooter.Aim(0f, 6f);
        // The list holds the area itself, so moving the aim from high to low must both add one
        // entry and drop the other.
        Assert.Equal([high], preview._scaredEnemies);
        game.Pointer.MoveTo(shooter.Screen(0f, 2f));
        game.Frames(1);
        Assert.Equal([low], preview._scaredEnemies);
        game.Pointer.MoveTo(shooter.Screen(-2f, -6f));
        game.Frames(1);
        Assert.Empty(preview._scaredEnemies);
    }

    [Fact]
    public void RemovedWeapon_TakesItsAimPointerAndPivotAlong()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        var pointer = shooter.Arm(ItemType.Slingshot).EndPositionPointerTransform();
        // The pivot is taken now because the pointer's parent can't be relied on after removal. As
        // both hang on the level's node, destroying the weapon's own node would not take them
        // along.
        var pivot = pointer.Parent!;

        shooter.Hero.RemoveWeapon();

        Assert.False(pointer.Exists());
        Assert.False(pivot.Exists());
    }

    [Theory]
    [InlineData(ItemType.Shotgun)]
    [InlineData(ItemType.Revolver)]
    [InlineData(ItemType.Bomb)]
    public void Aiming_AllocatesNothingPerFrame_OnceWarm(ItemType kind)
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        shooter.Arm(kind);
        // The preview's own cost: scaring an enemy plays its animation, which is the enemy's to account for.
        foreach (var enemy in game.Stage._enemies) enemy.SceneObject.SetActive(false);
        shooter.Aim(1f, 4f);

        void Sweep(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // X swings between -4 and 4 and Y between -3 and 5, so the aim passes above and
                // below the muzzle and the bomb uses both its curve and its straight line.
                game.Pointer.MoveTo(shooter.Screen(4f * MathF.Sin(i * 0.05f), 1f + 4f * MathF.Cos(i * 0.03f)));
                game.Scene.Step(GameHarness.Frame);
            }
        }

        // The unmeasured run lets one-time costs, such as JIT compilation and growing buffers,
        // happen before the count starts.
        Sweep(60);

        Assert.Equal(0, ThreadAllocations.During(() => Sweep(180)));
    }

    /// <summary>
    /// Places a trigger circle of radius 0.8 on the ScaredEnemy layer. Areas at heights 6 and 2 are
    /// 4 apart and can't overlap. They share the stage's first enemy, so tests must tell them apart
    /// by the returned collider, not by its Enemy.
    /// </summary>
    private static EnemyScareCollider ScareArea(GameHarness game, Vector2 at)
    {
        var area = game.Scene.CreateObject("Scare Area");
        area.Layer = SceneLayers.ScaredEnemy;
        area.Node.Position = at.ToVector3();
        area.AddComponent(new CircleCollider2D { Radius = 0.8f, IsTrigger = true });
        return area.AddComponent(new EnemyScareCollider { Enemy = game.Stage._enemies[0] });
    }
}
