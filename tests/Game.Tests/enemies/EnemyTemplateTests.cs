/*
 * Checks the enemy as the game builds it: its looks, ragdoll, hit parts and scare area. Most tests
 * start a whole game through GameHarness and read the enemies of the current stage. The test of
 * the actor box instead builds a single enemy in an empty scene, so that it can force each look in
 * turn and measure its parts with Extent over idle and scared animation.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Physics3D;
using Game.Tests.Flow;

namespace Game.Tests.Enemies;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static SaveLoad behind each
/// started game requires.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class EnemyTemplateTests
{
    [Fact]
    public void ShippedEnemy_WearsOneOfItsLooks_WithARagdollRootFirst_SpineAndFaceMarked_AndFourTaggedPartsOneOfThemTheHead()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var skins = enemy._enemySkins!;

        Assert.Equal(3, skins.Visuals.Count);
        // Comparing with a one-element list checks two things at once: the chosen look is active
        // and no other one is.
        Assert.Equal([skins.Visual], skins.Visuals.Where(v => v.ActiveSelf));
        Assert.Same(skins.Visual!.GetComponent<AnimationController>(), enemy._animator);
        Assert.Equal(11, enemy._rigidbodies.Count);
        Assert.Equal("Pelvis", enemy._rigidbodies[0].Name);
        Assert.All(enemy._rigidbodies, b => Assert.Equal(CollisionDetection3D.ContinuousDynamic, b.CollisionDetection));
        Assert.Equal("Spine", enemy._spineRigidbody!.Name);
        Assert.True(enemy._faceTransform!.IsChildOf(skins.Visual.Node));
        Assert.Equal(4, enemy._colliders.Count);
        Assert.All(enemy._colliders, part =>
        {
            Assert.Equal("Enemy", part.SceneObject.Tag);
            Assert.Same(enemy, part.Enemy);
            Assert.Equal(BodyType2D.Kinematic, part.Rigigidbody2D!.BodyType);
        });
        Assert.Same(EnemyStage.Part(enemy, "Head").Node, enemy._headCollider);
        // Together with the line above this ties the head flag, the part's name and the enemy's
        // head transform to one and the same part.
        Assert.Single(enemy._colliders, part => part.IsHead);
    }

    [Fact]
    public void EnemyKindInTheLevel_ChoosesItsLook_AndWithoutOneALookIsDrawn()
    {
        var stage = TestContent.Stage("Stage 1", enemies: 3);
        stage.Enemies[0].Kind = "Goon";
        stage.Enemies[1].Kind = "Brute";
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", stage)));

        var looks = game.Stage._enemies.Select(e => e._enemySkins!).ToList();

        Assert.Equal("Goon", looks[0].Visual!.Name);
        Assert.Equal("Brute", looks[1].Visual!.Name);
        // The third enemy has no kind, so its look is drawn at random and any of the three names
        // is right.
        Assert.Contains(looks[2].Visual!.Name, new[] { "Grunt", "Brute", "Goon" });
        Assert.All(game.Stage._enemies, enemy =>
        {
            Assert.Equal([enemy._enemySkins!.Visual], enemy._enemySkins.Visuals.Where(v => v.ActiveSelf));
            Assert.Same(enemy._enemySkins.Visual!.GetComponent<AnimationController>(), enemy._animator);
        });
    }

    [Fact]
    public void LivingParts_FollowTheBonesOfTheLookInUse_AsTheIdlePlays()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var look = enemy._enemySkins!.Visual!.Node;
        var head = EnemyStage.Part(enemy, "Head").Node;
        var leg = EnemyStage.Part(enemy, "Leg L").Node;

        // Samples the idle at about 0.7, 1.4 and 2.1 seconds, so a part that was placed once and
        // then stayed behind would be noticed.
        for (var second = 0; second < 3; second++)
        {
            game.Seconds(0.7f);
            // The head part belongs halfway between the head bone and the crown, compared in the
            // 2D plane only because the parts live in the 2D world.
            var expected = (EnemyPartFollower.FindBone(look, "Head")!.Position + EnemyPartFollower.FindBone(look, EnemyBody.CrownName)!.Position) / 2f;
            Assert.True(Vector2.Distance(expected.XY(), head.Position.XY()) < 0.05f, $"head part at {head.Position}, head at {expected}");
            var foot = EnemyPartFollower.FindBone(look, "Foot.L")!.Position - EnemyPartFollower.FindBone(look, "UpperLeg.L")!.Position;
            // The leg part's up axis points from hip to foot, so downwards on a standing enemy. A
            // dot product above 0.99 allows about 8 degrees of error.
            Assert.True(Vector2.Dot(Vector2.Normalize(foot.XY()), leg.Up.XY()) > 0.99f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryLook_IdleOrScared_KeepsItsPartsInsideTheActorBoxTheContentChecksAssume_ClearOfTheGround(int look)
    {
        var scene = new Scene();
        scene.Begin();
        var root = scene.CreateObject("Enemy");
        // Turned about the vertical, so the widths are measured on a figure that does not face
        // straight along an axis.
        root.Node.Rotation = Rotations.Euler(0f, 35f, 0f);
        EnemyBuilder.Build(root);
        var enemy = root.GetComponent<Enemy>()!;
        var skins = enemy._enemySkins = root.GetComponent<EnemySkins>()!;
        // With the draw off and the look set before Init, the case's index decides which look is
        // measured.
        skins.IsRandom = false;
        skins.Visual = skins.Visuals[look];
        for (var i = 0; i < skins.Visuals.Count; i++) skins.Visuals[i].SetActive(i == look);
        enemy.Init(null!);
        // Starts inside out, so the first part measured replaces both corners.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));

        for (var frame = 0; frame < 360; frame++)
        {
            // Three seconds of idle come first, then three seconds scared; both go into the same
            // box.
            if (frame == 180) enemy.Scared();
            scene.Step(1f / 60f);
            if (frame < 2) continue;
            foreach (var part in enemy._colliders)
            {
                var (low, high) = Extent(part);
                (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
            }
        }

        // The upper limits are the box the content checks assume. The lower ones catch a
        // measurement that went wrong, such as parts collapsed onto the root.
        Assert.InRange(max.Y, 1.5f, ContentValidator.ActorHeight);
        Assert.InRange(min.Y, 0.01f, 0.2f);
        // The root stands at x = 0, so this is the farthest reach to either side.
        Assert.InRange(MathF.Max(max.X, -min.X), 0.2f, ContentValidator.ActorHalfWidth);
    }

    /// <summary>
    /// Gives the axis-aligned box around a part in world space. A part without a circle must have a
    /// capsule, or the lookup fails.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(EnemyCollider part)
    {
        var centre = part.Node.Position.XY();
        if (part.GetComponent<CircleCollider2D>() is { } circle) return (centre - new Vector2(circle.Radius), centre + new Vector2(circle.Radius));
        var capsule = part.GetComponent<CapsuleCollider2D>()!;
        // From the centre to the middle of a round end: half the length less the radius. A capsule
        // of 0.4 by 1 with up at (0.6, 0.8) has a reach of 0.3 along it, or (0.18, 0.24); adding
        // the radius 0.2 makes the box 0.38 by 0.44 either side of the centre.
        var reach = part.Node.Up.XY() * (capsule.Size.Y / 2f - capsule.Size.X / 2f);
        var round = new Vector2(capsule.Size.X / 2f);
        return (Vector2.Min(centre - reach, centre + reach) - round, Vector2.Max(centre - reach, centre + reach) + round);
    }

    [Fact]
    public void ScareArea_IsATriggerThatOnlyTheScareProbesLayerFinds_AndKnowsItsEnemy()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var area = enemy.SceneObject.GetComponentInSubtree<EnemyScareCollider>()!;
        var world = game.Scene.GetSystem<Physics2DWorld>();

        Assert.Same(enemy, area.Enemy);
        Assert.True(area.GetComponent<Collider2D>()!.IsTrigger);
        // The mask holds only the scare layer's bit, so the ray passes the enemy's other colliders
        // by.
        Assert.True(world.RayCast(new Vector2(-4f, 2f), Vector2.UnitX, out var hit, 20f, 1 << SceneLayers.ScaredEnemy));
        Assert.Same(area.SceneObject, hit.Collider.SceneObject);
        var around = new List<Collider2D>();
        // The same area searched without a mask must not return the trigger, or ordinary queries
        // would hit it.
        world.OverlapCircle(area.Node.Position.XY() + new Vector2(0f, 1f), 0.5f, around);
        Assert.DoesNotContain(area.GetComponent<Collider2D>(), around);
    }
}
