using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Physics3D;
using Game.Tests.flow;

namespace Game.Tests.enemies;

[Collection(SaveLoadCollection.Name)]
public class EnemyTemplateTests
{
    [Fact]
    public void ShippedEnemy_WearsOneOfItsLooks_WithARagdollRootFirst_SpineAndFaceMarked_AndSixTaggedPartsOneOfThemTheHead()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var skins = enemy._enemySkins!;

        Assert.Equal(3, skins.Visuals.Count);
        Assert.Equal([skins.Visual], skins.Visuals.Where(v => v.ActiveSelf));
        Assert.Same(skins.Visual!.GetComponent<AnimationController>(), enemy._animator);
        Assert.Equal(11, enemy._rigidbodies.Count);
        Assert.Equal("Pelvis", enemy._rigidbodies[0].Name);
        Assert.All(enemy._rigidbodies, b => Assert.Equal(CollisionDetection3D.ContinuousDynamic, b.CollisionDetection));
        Assert.Equal("Spine", enemy._spineRigidbody!.Name);
        Assert.True(enemy._faceTransform!.IsChildOf(skins.Visual.Node));
        Assert.Equal(6, enemy._colliders.Count);
        Assert.All(enemy._colliders, part =>
        {
            Assert.Equal("Enemy", part.SceneObject.Tag);
            Assert.Same(enemy, part.Enemy);
            Assert.Equal(BodyType2D.Kinematic, part.Rigigidbody2D!.BodyType);
        });
        Assert.Same(EnemyStage.Part(enemy, "Head").Node, enemy._headCollider);
        Assert.Single(enemy._colliders, part => part.IsHead);
    }

    [Fact]
    public void LivingParts_FollowTheBonesOfTheLookInUse_AsTheIdlePlays()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var look = enemy._enemySkins!.Visual!.Node;
        var head = EnemyStage.Part(enemy, "Head").Node;
        var arm = EnemyStage.Part(enemy, "Arm L").Node;

        for (var second = 0; second < 3; second++)
        {
            game.Seconds(0.7f);
            var expected = (EnemyPartFollower.FindBone(look, "Head")!.Position + EnemyPartFollower.FindBone(look, EnemyBody.CrownName)!.Position) / 2f;
            Assert.True(Vector2.Distance(expected.XY(), head.Position.XY()) < 0.05f, $"head part at {head.Position}, head at {expected}");
            var hand = EnemyPartFollower.FindBone(look, "Hand.L")!.Position - EnemyPartFollower.FindBone(look, "UpperArm.L")!.Position;
            Assert.True(Vector2.Dot(Vector2.Normalize(hand.XY()), arm.Up.XY()) > 0.99f);
        }
    }

    [Fact]
    public void ScareArea_IsATriggerOnTheScaredLayerThatTouchesNothing_AndKnowsItsEnemy()
    {
        using var game = new GameHarness();
        var enemy = game.Stage._enemies[0];
        var area = enemy.SceneObject.GetComponentInSubtree<EnemyScareCollider>()!;

        Assert.Same(enemy, area.Enemy);
        Assert.Equal(SceneLayers.ScaredEnemy, area.SceneObject.Layer);
        Assert.True(area.GetComponent<Collider2D>()!.IsTrigger);
        var matrix = game.Scene.GetSystem<Physics2DWorld>().CollisionMatrix;
        Assert.Equal(0, matrix.CollisionMask(SceneLayers.ScaredEnemy));
        var world = game.Scene.GetSystem<Physics2DWorld>();
        Assert.True(world.RayCast(new Vector2(-4f, 2f), Vector2.UnitX, out var hit, 20f, 1 << SceneLayers.ScaredEnemy));
        Assert.Same(area.SceneObject, hit.Collider.SceneObject);
    }
}
