/*
 * Checks the drawn aim line against the stage and against the flight of real shots. A Shooter arms
 * the hero, aims with the pointer and releases, and the tests then read the line's points or the
 * bullets' positions. The first two tests share the stage built by Range, while the last one uses
 * an open stage without a floor. Where several aims run in one game, each ends with RestartStage
 * and one frame before the hero is armed again.
 */
using System.Numerics;
using Engine;
using Game.Tests.Enemies;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

/// <summary>The aim line promises only a path the shot can take: it stops where the shot must, and falling shots keep to it.</summary>
[Collection(SaveLoadCollection.Name)]
public class AimLineTruthTests
{
    /// <summary>
    /// The post's left side, where a line coming from the left has to end.
    /// </summary>
    private const float PostFace = 2.5f;
    /// <summary>
    /// The box hangs at X = 0, so a level line from the left meets its side half a unit before the
    /// centre.
    /// </summary>
    private const float HungBoxFace = -0.5f;

    // An enemy in front, a box hung on a chain in the middle, a tall post behind.
    private static EnemyStage Range() => EnemyStage.Create([new Vector2(-1.5f, 1f)],
        hazards: [new HazardAsset { Kind = HazardKind.SafeBox, X = 0f, Y = 2.5f, HangFrom = 8f }],
        pieces: [new PieceAsset { Points = [new(PostFace, 1f), new(PostFace + 0.4f, 1f), new(PostFace + 0.4f, 9f), new(PostFace, 9f)] }]);

    [Theory]
    [InlineData(ItemType.Axe)]
    [InlineData(ItemType.Shotgun)]
    [InlineData(ItemType.BurningShothgun)]
    [InlineData(ItemType.RocketLauncher)]
    public void LineWithoutABounce_StopsAtTheFirstPostOrBox_ButRunsOnThroughEnemiesAndChains(ItemType kind)
    {
        using var stage = Range();
        var shooter = new Shooter(stage.Game);
        var preview = shooter.Arm(kind)._projectile!;

        // Low through the enemy and under the hung box; high through the chain; level into the box.
        foreach (var (aimX, aimY, stopX, through) in new[] { (4f, 2f, PostFace, "enemy"), (4f, 6f, PostFace, "chain"), (4f, 3f, HungBoxFace, "box") })
        {
            shooter.Aim(aimX, aimY);
            var line = preview.MainLine!;
            var end = line.GetPosition(line.PositionCount - 1);
            Assert.True(MathF.Abs(end.X - stopX) < 0.01f, $"{kind} aimed {through}: the line ends at {end}, not at x = {stopX}");
            // Checking the end alone would let a line pass that runs beyond the stop and comes
            // back.
            for (var i = 0; i < line.PositionCount; i++) Assert.True(line.GetPosition(i).X <= stopX + 0.01f, $"{kind} aimed {through}: point {i} at {line.GetPosition(i)}");
            // Letting go without stepping a frame ends the aim, and the restart then clears the
            // stage for the next one.
            shooter.Release(0);
            stage.Game.Director.RestartStage();
            stage.Game.Frames(1);
            preview = shooter.Arm(kind)._projectile!;
        }
    }

    [Fact]
    public void RocketAlongACutLine_KeepsItsPace_AndExplodesAtTheBox()
    {
        using var stage = Range();
        var shooter = new Shooter(stage.Game);
        var weapon = shooter.Arm(ItemType.RocketLauncher);
        shooter.Aim(4f, 3.4f);
        var preview = weapon._projectile!;
        // A share well below 1 proves that the line really was cut short; with a full path the
        // time limit below would show nothing about pace.
        Assert.InRange(preview._pathShare, 0.05f, 0.9f);

        var start = stage.Scene.Time.UnscaledTime;
        shooter.Release();
        var rocket = shooter.Bullets().Single(b => b.IsShooted);
        stage.Game.Until(() => !rocket.IsAlive || !rocket.SceneObject.ActiveSelf, 3f);

        // The time allowed shrinks with the path: at a share of 0.4 the rocket gets 0.4 of
        // _throwTime, plus 0.1 s of slack. Spending the whole throw time on a cut line would be
        // too slow.
        Assert.InRange(stage.Scene.Time.UnscaledTime - start, 0f, weapon._throwTime * preview._pathShare + 0.1f);
    }

    [Fact]
    public void EveryShotFlyingFree_KeepsWithinItsWidthOfItsLine_OverTheLongestLineAStageCanDraw()
    {
        // No line reaches further than across the play area, nor past its pointer by more than its length.
        var playArea = ContentValidator.PlayAreaMax - ContentValidator.PlayAreaMin;
        using var stage = EnemyStage.Create([new Vector2(4.5f, 9f)], floor: false);
        var shooter = new Shooter(stage.Game);
        var faults = new List<string>();
        foreach (var config in stage.Game.Content.ItemConfigs.OfType<WeaponConfig>())
        {
            foreach (var (aimX, aimY) in new[] { (4f, 2.36f), (4f, 6f), (4f, -1f) })
            {
                var weapon = shooter.Arm(config.Data.Type, config.Data.Level);
                var preview = weapon._projectile!;
                // Bullets on straight paths are judged only up to this distance from the line's
                // start.
                var reach = MathF.Max(playArea.Length(), preview.CharacterToPointerDistance + preview.Length + 1f);
                shooter.Aim(aimX, aimY);
                var line = preview.MainLine!;
                var from = line.GetPosition(0).XY();
                var paths = new List<Vector2>();
                // The directions are read while the aim is still held. The second condition makes
                // the loop run at least once, so paths is not empty even when _bulletsCount is 0.
                for (var i = 0; i < weapon._bulletsCount || i == 0; i++) paths.Add(weapon.BulletDirection(i).Direction.XY());
                // No frame runs here, so the loop below also measures the first frame of flight.
                shooter.Release(0);

                var worst = new Dictionary<BulletCollider, float>();
                var released = new Dictionary<BulletCollider, Vector2>();
                for (var frame = 0; frame < 120; frame++)
                {
                    stage.Game.Frames(1);
                    var flying = shooter.Bullets().Where(b => b.IsShooted && b.IsAlive && b.SceneObject.ActiveInHierarchy).ToList();
                    foreach (var bullet in flying)
                    {
                        var at = bullet.Node.Position.XY();
                        // A bullet seen for the first time takes the next direction in order of
                        // appearance. With three paths, the first three bullets take 0, 1 and 2,
                        // and a fourth takes 2 again. For a known bullet the index is irrelevant,
                        // because TryAdd keeps the stored direction.
                        var index = released.TryGetValue(bullet, out _) ? 0 : released.Count;
                        released.TryAdd(bullet, paths[Math.Min(index, paths.Count - 1)]);
                        var off = preview.Type == ProjectileType.Curve ? DistanceToPolyline(at, line) : DistanceToRay(at, from, released[bullet], reach);
                        // A null distance means the bullet is past its reach, and its worst value
                        // so far stands.
                        if (off is { } distance) worst[bullet] = MathF.Max(worst.GetValueOrDefault(bullet), distance);
                    }
                }
                foreach (var (bullet, distance) in worst)
                {
                    // The bullet's diameter at world scale: a radius of 0.1 at scale 1 allows it
                    // to stray 0.2.
                    var width = 2f * ((Engine.Physics2D.CircleCollider2D)bullet.Shape2D!).Radius * bullet.Node.LossyScale.X;
                    if (distance > width) faults.Add($"{config.weaponTemplate} aimed at ({aimX}, {aimY}): strays {distance:0.000} from its line, wider than its {width:0.000}");
                }
                stage.Game.Director.RestartStage();
                stage.Game.Frames(1);
            }
        }
        // Faults are gathered over the whole run, so one failure lists each weapon and aim that
        // strayed.
        Assert.Empty(faults);
    }

    // Distance from the ray, while the point lies along its first reach units; null past them.
    private static float? DistanceToRay(Vector2 point, Vector2 from, Vector2 direction, float reach)
    {
        // The dot product is a distance only while direction has unit length.
        var along = Vector2.Dot(point - from, direction);
        if (along > reach) return null;
        // A point behind the start has a negative along, so it is measured to the start itself.
        return Vector2.Distance(point, from + direction * MathF.Max(along, 0f));
    }

    /// <summary>
    /// Takes the smallest distance to the line's segments. With fewer than two points no segment
    /// exists and float.MaxValue comes back, which the caller records as a fault.
    /// </summary>
    private static float? DistanceToPolyline(Vector2 point, Engine.Rendering.LineRenderer line)
    {
        var best = float.MaxValue;
        for (var i = 1; i < line.PositionCount; i++)
        {
            var a = line.GetPosition(i - 1).XY();
            var b = line.GetPosition(i).XY();
            var ab = b - a;
            // The share of the segment at which the point projects, held to its ends. From (0, 0)
            // to (4, 0), the point (5, 3) gives 1.25, clamped to 1, and so a distance of about
            // 3.16. A segment without length uses its start, which avoids dividing by zero.
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }
}
