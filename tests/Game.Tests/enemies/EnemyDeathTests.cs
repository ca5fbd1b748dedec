/*
 * Brings enemies to their death by calling their kill methods or throwing a bullet, then inspects
 * renderers, 2D parts, 3D ragdoll bodies, animator and clock; one more test covers the scared
 * state of a living enemy. The tests mostly build an EnemyStage and step its game. The one about
 * the order of steps inside Kill builds the main scene by hand, so that ProbeAnalytics can look at
 * the enemy while Kill is still running. Where a second enemy stands by, the first death does not
 * clear the stage.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Services;
using Game.Tests.Flow;

namespace Game.Tests.Enemies;

/// <summary>What a death leaves behind: the stage told, the body limp and dead-coloured, the parts pinned, time restored.</summary>
[Collection(SaveLoadCollection.Name)]
public class EnemyDeathTests
{
    [Fact]
    public void Kill_GoesLimp_SwapsInDeadMaterialsByName_AndPinsEveryPartAsAStaticTriggerOnTheRagdollRoot()
    {
        using var stage = EnemyStage.Create([new Vector2(0f, 1f), new Vector2(3f, 1f)]);
        var enemy = stage.Enemy;
        var skins = enemy._enemySkins!;
        var odd = EnemyStage.Renderers(enemy)[0];
        // Gives one renderer a second material whose name no dead material shares. The swap goes
        // by name, so this slot must end up null and not keep its live material.
        odd.SetSharedMaterials(odd.SharedMaterial, new Material("Nobody's", Color.White));
        // Noted before the kill, because the parts get a new parent in it and must not move in the
        // world when that happens.
        var partPoses = enemy._colliders.Select(p => p.Node.Position).ToList();

        enemy.Kill();

        Assert.False(enemy._animator!.Enabled);
        // The altered renderer is checked in its first slot here; its second is the null one
        // checked next.
        foreach (var renderer in EnemyStage.Renderers(enemy))
            Assert.All(renderer == odd ? renderer.SharedMaterials.Take(1) : renderer.SharedMaterials, m => Assert.Contains(m, skins.DeadMaterials));
        Assert.Null(odd.SharedMaterials[1]);
        Assert.Equal(4, enemy._colliders.Count);
        for (var i = 0; i < enemy._colliders.Count; i++)
        {
            var part = enemy._colliders[i];
            Assert.Equal(BodyType2D.Static, part.Rigigidbody2D!.BodyType);
            Assert.True(part.GetComponent<Collider2D>()!.IsTrigger);
            Assert.Same(enemy._rigidbodies[0].Node, part.Node.Parent);
            Assert.True(Vector3.Distance(partPoses[i], part.Node.Position) < 1e-4f);
        }
        // The changes above must be complete when Kill returns; the ragdoll bodies are given one
        // frame to be let go.
        stage.Game.Frames(1);
        Assert.All(enemy._rigidbodies, body => Assert.False(body.IsPosed));
    }

    [Fact]
    public void DeadMaterials_MatchEveryLiveMaterialOfEveryLookByName()
    {
        using var stage = EnemyStage.One();
        var skins = stage.Enemy._enemySkins!;
        // Inactive looks are searched too, since any of them may be the one an enemy wears. A live
        // material without a dead namesake would leave an empty slot after the swap.
        foreach (var look in skins.Visuals)
            foreach (var renderer in look.GetComponentsInSubtree<SkinnedMeshRenderer>(includeInactive: true))
                Assert.Contains(skins.DeadMaterials, dead => dead.Name == renderer.SharedMaterial!.Name);
    }

    [Fact]
    public void LastEnemyKilled_ClearsTheStageInsideKill_BeforeItsSkinOrPartsChange()
    {
        var probe = new ProbeAnalytics();
        var content = TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1")));
        var data = new TemporaryDataDirectory();
        // The services are put together by hand so that the probe receives the analytics calls;
        // the data directory then has to be removed by this test, through Cleanup.
        var services = new SceneServices { Resources = content.Resources, Analytics = probe, DataDirectory = data };
        using var cleanup = new Cleanup(data.Path);
        var scene = MainSceneBuilder.Build(services, content);
        scene.Step(GameHarness.Frame);
        var enemy = scene.FindComponentOfType<Stage>()!._enemies[0];
        var seen = "";
        // Runs in the middle of Kill: the death of the last enemy completes the level, which
        // reaches ProgressionComplete. The values are written to a string at once, because the
        // rest of Kill goes on to change them.
        probe.OnComplete = () =>
        {
            var material = EnemyStage.Renderers(enemy)[0].SharedMaterial!;
            var part = enemy._colliders[0];
            seen = $"{enemy.IsDead} {material.Name.EndsWith(" (Instance)")} {enemy._animator!.Enabled} {part.Rigigidbody2D!.BodyType} {part.GetComponent<Collider2D>()!.IsTrigger}";
        };

        enemy.Kill();

        var live = EnemyStage.Renderers(enemy)[0].SharedMaterial!.Name;
        // In order: the enemy already counts as dead, its material is not an instance copy, the
        // animator still runs, and the part is still kinematic and not yet a trigger. Moving the
        // clearing of the stage further down in Kill would change one of these.
        Assert.Equal("True False True Kinematic False", seen);
        Assert.DoesNotContain("(Instance)", live);
        Assert.Contains(live, enemy._enemySkins!.DeadMaterials.Select(m => m.Name));
    }

    [Fact]
    public void Kill_RestoresTheTimeScaleAfterFreezeForEnemyKilledSecondsOfRealTime()
    {
        using var stage = EnemyStage.Create([new Vector2(0f, 1f), new Vector2(3f, 1f)]);
        var time = stage.Scene.Time;
        var freeze = stage.Game.Director.FreezeForEnemyKilled;
        stage.Enemy.Kill();
        var killedAt = time.UnscaledTime;
        // Slows the game by hand so that the return to 1 can be seen. It also tells the clocks
        // apart: a wait counted in scaled time would last ten times as long and miss the range
        // below.
        time.TimeScale = 0.1f;

        stage.Game.Until(() => time.TimeScale == 1f);

        // The scale is looked at once a frame, so the return may be noticed up to one frame late.
        Assert.InRange(time.UnscaledTime - killedAt, freeze - 1e-4f, freeze + GameHarness.Frame + 1e-4f);
    }

    [Fact]
    public void KilledRagdoll_FallsAndComesToRestOnTheGroundWithinFiveSeconds()
    {
        using var stage = EnemyStage.One(stages: 2);
        var enemy = stage.Enemy;
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        stage.Throw(Tags.Bullet, new Vector2(chest.X - 2f, chest.Y), new Vector2(30f, 0f)).AddComponent(new BulletCollider());
        stage.UntilDead(enemy);

        stage.Game.Seconds(5f);
        var bodies = enemy._rigidbodies;
        // Positions after five seconds, compared with those one second later; a body that moved
        // less than 0.01 in between counts as resting.
        var settled = bodies.Select(b => b.Position).ToList();
        stage.Game.Seconds(1f);

        Assert.InRange(bodies[0].Position.Y, 1f, 1.4f);
        // No bone may sink below 1 or stay above 1.8, so the body has to lie down and not hang or
        // stand.
        Assert.All(bodies, b => Assert.InRange(b.Position.Y, 1f, 1.8f));
        Assert.All(bodies, b => Assert.InRange(b.Position.Z, 0f, 2f));
        for (var i = 0; i < bodies.Count; i++)
            Assert.True(Vector3.Distance(settled[i], bodies[i].Position) < 0.01f, $"{bodies[i].Name} still moves: {settled[i]} to {bodies[i].Position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeadEnemyFallingOntoALivingOne_KillsItWithTheFallText(bool deadPartsTurnTriggers)
    {
        // Both stand at the same X, four units apart in height, so the upper one drops straight
        // onto the lower.
        using var stage = EnemyStage.Create([new Vector2(0f, 5f), new Vector2(0f, 1f)], stages: 2);
        var (top, bottom) = (stage.Enemies[0], stage.Enemies[1]);
        top.IsMakeTriggerAfterDeath = deadPartsTurnTriggers;
        // Static dead parts never touch kinematic living ones; a living part must be dynamic to be struck.
        if (!deadPartsTurnTriggers)
            foreach (var part in bottom._colliders)
            {
                part.Rigigidbody2D!.BodyType = BodyType2D.Dynamic;
                // Without this the parts, now dynamic, would fall away by themselves before being
                // struck.
                part.Rigigidbody2D.GravityScale = 0f;
            }
        stage.Game.Frames(2);

        // This kill neither pushes nor shows words, so the body drops straight down and the text
        // found later must come from the fall.
        top.KillByBulletExplosion(null!);
        stage.Game.Until(() => bottom.IsDead, 3f);

        Assert.Contains(EnemyStage.WordsOf(FlavorTextType.Fall), stage.Words());
        Assert.Equal(1, stage.StagesCleared);
    }

    [Fact]
    public void ScaredTwice_FiresScaredOnce_AndUnscaredWithoutScared_FiresNothing()
    {
        using var stage = EnemyStage.One();
        var enemy = stage.Enemy;
        var animator = enemy._animator!;

        // An enemy that was not scared has nothing to return from, so the Idle trigger must stay
        // unset.
        enemy.Unscared();
        Assert.False(animator.IsTriggerSet("Idle"));

        enemy.Scared();
        Assert.True(animator.IsTriggerSet("Scared"));
        // The frame lets the animator use up the trigger. If it is set after the next call, that
        // second call has fired it again.
        stage.Game.Frames(1);
        enemy.Scared();
        Assert.False(animator.IsTriggerSet("Scared"));
        stage.Game.Seconds(0.5f);
        Assert.Equal("Scared Loop", animator.CurrentState!.Name);

        enemy.Unscared();
        stage.Game.Seconds(0.5f);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.False(enemy._isScared);
    }

    /// <summary>
    /// Deletes the data directory when the test ends, also when an assertion throws, because it is
    /// held by a using declaration.
    /// </summary>
    private sealed class Cleanup(string folder) : IDisposable
    {
        public void Dispose() => Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Passes the completion of a level on to a callback within the same call, so a test sees the
    /// game exactly as it is at that moment. Without a callback the report is ignored, and starts
    /// and failures do nothing.
    /// </summary>
    private sealed class ProbeAnalytics : IAnalytics
    {
        public Action? OnComplete;

        public ILevelProgress GetLevel(int levelNumber) => new Progress(this, levelNumber);

        private sealed class Progress(ProbeAnalytics owner, int levelNumber) : ILevelProgress
        {
            public int LevelNumber => levelNumber;
            public void ProgressionStart() { }
            public void ProgressionComplete() => owner.OnComplete?.Invoke();
            public void ProgressionFailed() { }
        }
    }
}
