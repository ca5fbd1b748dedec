/*
 * Exercises the explosive crate in a simulated scene, from what sets it off to what its blast
 * does. The contact tests drop a tagged ball on a crate and let the clock run through the fuse,
 * while the blast tests call Explode directly and look at enemies, boxes and debris around it. A
 * spent crate is recognised by its inactive object, and blasts are counted through the scene's
 * effects object, which lies outside the stage and so outlives both crate and stage.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Game.Tests.Hazards;

public class TNTTests
{
    private const float Frame = HazardScene.Frame;

    [Fact]
    public void Bullet_HitsACrate_ItExplodesAfterTheFuseAndSetsOffItsNeighbourOnce()
    {
        var scene = new HazardScene();
        var first = scene.Build(HazardKind.TNT, 0f, 0f);
        var second = scene.Build(HazardKind.TNT, 1.6f, 0f);
        var bullet = scene.Ball(Tags.Bullet, new Vector2(0f, 2f), new Vector2(0f, -6f));
        // Records when the bullet first touches something, which is the moment the first fuse is
        // measured from.
        var contact = bullet.AddComponent(new FirstContact());

        var firstBlast = scene.RunUntil(() => !first.ActiveSelf);
        var secondBlast = scene.RunUntil(() => !second.ActiveSelf);
        // The extra second outlasts another chain fuse, so a repeated blast would show up in the
        // count below.
        scene.Run(1f);

        // A fuse lit in the physics step starts counting from that frame's start.
        Assert.InRange(firstBlast - contact.At!.Value, TNT.FuseSeconds - Frame - 1e-4f, TNT.FuseSeconds + 1e-4f);
        // The neighbour burns a chain fuse of its own, of varying length, so its delay is checked
        // against a range; the upper bound allows one more frame because blasts are noticed only
        // between frames.
        Assert.InRange(secondBlast - firstBlast, TNT.ChainFuseMinSeconds - 1e-4f, TNT.ChainFuseMaxSeconds + Frame);
        // The second blast schedules the first again, which ignores it.
        Assert.Equal(2, scene.Blasts);
        Assert.True(first.GetComponent<TNT>()!._isExploded && second.GetComponent<TNT>()!._isExploded);
    }

    /// <summary>
    /// A plain box sets the crate off, but the same tag on an object that is itself a crate does
    /// not; a safe box does so in neither case. Enemies and chains do nothing while the crate's own
    /// switches for them are left as built.
    /// </summary>
    [Theory]
    [InlineData(Tags.Bullet, false, true)]
    [InlineData(Tags.HeavyBox, false, true)]
    [InlineData(Tags.Box, false, true)]
    [InlineData(Tags.Box, true, false)]
    [InlineData(Tags.SafeBox, false, false)]
    [InlineData(Tags.SafeBox, true, false)]
    [InlineData(Tags.Enemy, false, false)]
    [InlineData(Tags.Chain, false, false)]
    [InlineData("Untagged", false, false)]
    public void Contact_ByTagAndWhetherTheOtherIsACrate_SetsTheCrateOffOnlyByTheRule(string tag, bool otherIsCrate, bool explodes)
    {
        var scene = new HazardScene();
        var crate = scene.Build(HazardKind.TNT, 0f, 0f);
        var other = scene.Ball(tag, new Vector2(0f, 1.6f), new Vector2(0f, -4f));
        // Far from the first crate's reach, so that its blast could not tell.
        if (otherIsCrate) other.AddComponent(new TNT { radius = 0.01f });

        scene.Run(1f);

        Assert.Equal(explodes, !crate.ActiveSelf);
        // The count covers both objects: in the rows with a second crate, zero also means that the
        // other one did not go off.
        Assert.Equal(explodes ? 1 : 0, scene.Blasts);
    }

    [Fact]
    public void Contact_ByAnEnemyOrAChain_SetsOffACrateThatAllowsIt()
    {
        var scene = new HazardScene();
        var byEnemy = scene.Build(HazardKind.TNT, 0f, 0f);
        // The switches are set on the built component, before the first frame runs, and each crate
        // gets only the one for its own ball.
        byEnemy.GetComponent<TNT>()!._isExplodeOnEnemyCollide = true;
        var byChain = scene.Build(HazardKind.TNT, 8f, 0f);
        byChain.GetComponent<TNT>()!._isExplodeOnChainCollide = true;
        scene.Ball(Tags.Enemy, new Vector2(0f, 1.6f), new Vector2(0f, -4f));
        scene.Ball(Tags.Chain, new Vector2(8f, 1.6f), new Vector2(0f, -4f));

        scene.Run(1f);

        Assert.False(byEnemy.ActiveSelf);
        Assert.False(byChain.ActiveSelf);
    }

    [Fact]
    public void Explode_EnemiesInTheRadius_EachKilledOnceByTheBlast()
    {
        var scene = new HazardScene();
        var crate = scene.Build(HazardKind.TNT, 0f, 0f, a => a.Radius = 3f);
        // Both parts lie within the radius of 3, about 1.3 and 1.7 from the crate's position, so
        // the blast meets this enemy twice; the far one, at 5, is out of reach.
        var near = EnemyWithParts(scene, "Near", new Vector2(1.2f, 0.5f), new Vector2(1.2f, 1.2f));
        var far = EnemyWithParts(scene, "Far", new Vector2(5f, 0.5f));
        scene.Run(Frame);

        crate.GetComponent<TNT>()!.Explode();

        Assert.True(near.IsDead);
        Assert.False(far.IsDead);
        // One line for the two parts hit shows that the second hit on an enemy already dead is not
        // counted as another kill.
        Assert.Single(scene.Log.Lines, l => l.Message == "Killed By TNT");
    }

    [Fact]
    public void Explode_BodiesAround_ThrownOutAndUpWithinTheRadiusOnly()
    {
        var scene = new HazardScene();
        var crate = scene.Build(HazardKind.TNT, 0f, 0f, a => a.Radius = 3f);
        var near = scene.Build(HazardKind.Box, 1.5f, 0f);
        var far = scene.Build(HazardKind.Box, 5f, 0f);
        // Lets the boxes come to rest first, so that the speeds read below stem from the blast.
        scene.Run(0.5f);

        crate.GetComponent<TNT>()!.Explode();
        scene.Scene.Step(Frame);

        var nearVelocity = near.GetComponent<RigidBody2D>()!.Velocity;
        Assert.True(nearVelocity.X > 1f && nearVelocity.Y > 1f, $"near box moves at {nearVelocity}");
        Assert.Equal(0f, far.GetComponent<RigidBody2D>()!.Velocity.Length(), 2);
    }

    [Fact]
    public void Explode_Debris_LeftInTheStageWhereTheCrateWasAndShown()
    {
        var scene = new HazardScene();
        var crate = scene.Build(HazardKind.TNT, 2f, 0f);
        var tnt = crate.GetComponent<TNT>()!;
        var debris = tnt.BreakParticles!;
        // Noted before the blast, because the debris changes its parent and its world position
        // must survive that.
        var where = debris.Node.Position;
        Assert.False(debris.ActiveSelf);

        tnt.Explode();

        Assert.False(crate.ActiveSelf);
        Assert.False(crate.IsDestroyed);
        // Debris still under the crate would stay hidden, since a child of an inactive object is
        // not active in the hierarchy; hence the new parent checked next.
        Assert.True(debris.ActiveInHierarchy);
        Assert.Same(scene.Stage.Node, debris.Node.Parent);
        Assert.Equal(where, debris.Node.Position);
    }

    [Fact]
    public void PendingFuse_CrateDestroyedWithItsStage_DoesNothing()
    {
        var scene = new HazardScene();
        var crate = scene.Build(HazardKind.TNT, 0f, 0f);
        scene.Ball(Tags.Bullet, new Vector2(0f, 1.2f), new Vector2(0f, -6f));
        // The burning fuse is a tween, so the first active one tells that the bullet has lit it
        // and that the blast is still to come.
        scene.RunUntil(() => scene.Scene.Tweens.ActiveCount > 0);

        scene.Stage.Destroy();
        scene.Run(0.5f);

        // The effects object is not part of the destroyed stage, so a blast played after all would
        // still be counted here.
        Assert.Equal(0, scene.Blasts);
    }

    // An enemy whose collider parts are tagged "Enemy", as the blast finds them.
    private static Enemy EnemyWithParts(HazardScene scene, string name, params Vector2[] parts)
    {
        // The enemy's own object carries no collider; each part is a child with its own kinematic
        // body, and Init ties it back to the one enemy. Several parts therefore stand for a single
        // victim.
        var enemy = scene.Stage.CreateChild(name).AddComponent(new Enemy());
        for (var i = 0; i < parts.Length; i++)
        {
            var part = enemy.SceneObject.CreateChild($"Part {i + 1}");
            part.Tag = Tags.Enemy;
            part.Node.Position = new Vector3(parts[i], StageTemplates.ActorDepth);
            part.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic });
            part.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f) });
            part.AddComponent(new EnemyCollider()).Init(enemy);
        }
        return enemy;
    }
}
