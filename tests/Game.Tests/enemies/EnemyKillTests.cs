/*
 * Throws tagged bodies at an enemy or calls its kill methods directly, and compares the ragdoll's
 * momentum, the words on screen, the log and the number of stages cleared with what that hit
 * should give. The usual path is to find a part with EnemyStage.Part, throw something at it, step
 * with UntilDead and then read Momentum and Words. Where momentum is measured, gravity is off, so
 * what was gained is the push itself. Where a hit must have no effect, ContactCounter proves that
 * the bodies did meet.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics2D;
using Engine.Services;
using Game.Tests.Flow;

namespace Game.Tests.Enemies;

/// <summary>
/// Kills through the 2D world: what each kind of hit throws, which text it shows, and that an enemy
/// dies once. Stages without ground and without 3D gravity let a kill's push be read back from the
/// ragdoll's momentum (joints are inner forces, so the whole body carries the push).
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class EnemyKillTests
{
    /// <summary>
    /// A share of the expected value, not a fixed amount: a push of 1500 may be off by 45, one of
    /// 100 by 3.
    /// </summary>
    private const float Tolerance = 0.03f;

    [Fact]
    public void WideBulletTouchingHeadAndBodyInOneStep_KillsOnce_AndShowsOneText()
    {
        using var stage = EnemyStage.One(floor: false, stages: 2);
        var enemy = stage.Enemy;
        var head = EnemyStage.Part(enemy, "Head");
        var body = EnemyStage.Part(enemy, "Body").Node.Position;
        // The left edge of the head. The bullet's box is 0.1 wide and centred 0.02 left of this
        // edge, so it reaches 0.03 into the head. Its height is the gap between the two part
        // centres plus 0.2, which takes it 0.1 beyond each centre.
        var headLeft = head.Node.Position.X - head.GetComponent<CircleCollider2D>()!.Radius;
        // Made already across the left edges of both: both contacts begin in its first step.
        stage.Throw(Tags.Bullet, new Vector2(headLeft - 0.02f, (head.Node.Position.Y + body.Y) / 2f), new Vector2(1f, 0f),
            boxSize: new Vector2(0.1f, head.Node.Position.Y - body.Y + 0.2f));

        stage.UntilDead(enemy);

        // Both parts report in the same step; a death counted twice would clear the stage twice.
        Assert.Equal(1, stage.StagesCleared);
        // The part whose report killed shows its text; the other part's report shows none.
        var word = Assert.Single(stage.Words());
        Assert.Contains(word, new[] { EnemyStage.WordsOf(FlavorTextType.Headshot), EnemyStage.WordsOf(FlavorTextType.Bullet) });
    }

    [Theory]
    [InlineData(true, 1500f)]
    [InlineData(false, 100f)]
    public void BulletFallingStraightOntoTheHead_KicksUpWithAtLeast100_AndSidewaysOnlyByTheSlant(bool withBulletCollider, float force)
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        var head = EnemyStage.Part(enemy, "Head").Node.Position;
        var bullet = stage.Throw(Tags.Bullet, new Vector2(head.X, head.Y + 1.5f), new Vector2(0f, -30f));
        if (withBulletCollider) bullet.AddComponent(new BulletCollider());

        stage.UntilDead(enemy);

        var kick = EnemyStage.Momentum(enemy);
        // The bullet comes from above, so the push away from it points down. The upward part is
        // still raised to 100, with either force.
        Assert.Equal(100f, kick.Y, 100f * Tolerance);
        // The spine is not exactly below the contact, so a little sideways push remains. The limit
        // is 15% of the force: 225 for 1500 and 15 for 100.
        Assert.InRange(MathF.Abs(kick.X), 0f, force * 0.15f);
        Assert.Equal(0f, kick.Z, 1f);
        Assert.Equal([EnemyStage.WordsOf(FlavorTextType.Headshot)], stage.Words());
    }

    [Fact]
    public void BulletFromTheLeftIntoTheChest_ThrowsTheBodyRightWithItsKickForce_ShowingTheBulletText()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        stage.Throw(Tags.Bullet, new Vector2(chest.X - 2f, chest.Y), new Vector2(30f, 0f)).AddComponent(new BulletCollider { KickRagdollForce = 1200f });

        stage.UntilDead(enemy);

        // The direction runs from the contact, in the stage's plane, to the ragdoll's root standing
        // behind it; the part of the push along that depth is dropped.
        var kick = EnemyStage.Momentum(enemy);
        Assert.InRange(kick.X, 300f, 1200f);
        // The least lift of 100 applies to a hit from the side as well, whatever the kick force of
        // 1200 gives along X.
        Assert.Equal(100f, kick.Y, 100f * Tolerance);
        Assert.Equal([EnemyStage.WordsOf(FlavorTextType.Bullet)], stage.Words());
    }

    [Theory]
    [InlineData(Tags.Box, 1f)]
    [InlineData(Tags.Box, -1f)]
    [InlineData(Tags.Chain, 1f)]
    [InlineData(Tags.HeavyBox, -1f)]
    public void LevelElementWithoutBox_ShovesFlat1500TowardsTheSideOfTheContact_ShowingTheBoxText(string tag, float side)
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        // A side of 1 starts the element on the right and sends it left; -1 mirrors both the start
        // and the flight.
        stage.Throw(tag, new Vector2(chest.X + 2f * side, chest.Y), new Vector2(-20f * side, 0f), radius: 0.15f);

        stage.UntilDead(enemy);

        var kick = EnemyStage.Momentum(enemy);
        // The kick has the sign of the side, so the body is shoved towards where the element came
        // from, against its flight. The size is 1500 without any lift, unlike a bullet's.
        Assert.Equal(1500f * side, kick.X, 1500f * Tolerance);
        Assert.Equal(0f, kick.Y, 2f);
        // Chain and HeavyBox have no words of their own here; they show those of Box.
        Assert.Equal([EnemyStage.WordsOf(FlavorTextType.Box)], stage.Words());
    }

    [Fact]
    public void BoxWithPreciseForce_KicksWithExactlyItsXAndY()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        var box = stage.Throw(Tags.Box, new Vector2(chest.X - 2f, chest.Y), new Vector2(20f, 0f), radius: 0.15f);
        // The force points left although the box comes from the left, so the test can tell a force
        // taken as given from one worked out from the contact.
        box.AddComponent(new Box { UsePreciseForceToKick = true, PreciseForce = new Vector3(-600f, 400f, 900f) });

        stage.UntilDead(enemy);

        var kick = EnemyStage.Momentum(enemy);
        Assert.Equal(-600f, kick.X, 600f * Tolerance);
        Assert.Equal(400f, kick.Y, 400f * Tolerance);
        // The 900 along Z is dropped: the kick stays in the plane of the stage.
        Assert.Equal(0f, kick.Z, 1f);
    }

    [Fact]
    public void BoxWithKickForce_PushesAwayFromTheContactTowardsTheSpine()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        var head = EnemyStage.Part(enemy, "Head").Node.Position;
        // Falling onto the head from above and to the left: the spine lies below and to the right.
        var box = stage.Throw(Tags.Box, new Vector2(head.X - 0.8f, head.Y + 0.8f), new Vector2(15f, -15f), radius: 0.15f);
        box.AddComponent(new Box { KickRagdollForce = 800f });

        stage.UntilDead(enemy);

        var kick = EnemyStage.Momentum(enemy);
        // A box has no least lift: the push down stays a push down, where a bullet's would have
        // been turned into 100 upwards.
        Assert.True(kick.Y < -200f, $"kick {kick}");
        Assert.True(kick.X > 0f, $"kick {kick}");
        // Only the part of the push within the stage's plane is measured, so it may fall short of
        // 800, but it may not pass 800 plus the tolerance, 824.
        Assert.InRange(new Vector2(kick.X, kick.Y).Length(), 400f, 800f * (1f + Tolerance));
    }

    [Theory]
    [InlineData(Tags.Enemy)]
    [InlineData("Untagged")]
    public void ContactWithALivingEnemyOrAnUntaggedThing_LeavesTheEnemyAlive(string tag)
    {
        using var stage = EnemyStage.One(floor: false);
        var enemy = stage.Enemy;
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        var thing = stage.Throw(tag, new Vector2(chest.X - 2f, chest.Y), new Vector2(20f, 0f), radius: 0.15f);
        var log = thing.AddComponent(new ContactCounter());

        stage.Game.Seconds(0.5f);

        // Without a contact the enemy would survive simply because it was missed, and the test
        // would prove nothing.
        Assert.True(log.Contacts > 0);
        Assert.False(enemy.IsDead);
        Assert.Empty(stage.Words());
    }

    [Fact]
    public void CrateKill_LiftsTheRootBy3200To3399_KeepingTheVelocitiesItHad_AndShowsTheTntTextOverTheFeet()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        stage.Game.Frames(2);
        // Gives the bodies a known speed before the kill, so that a kill which reset the
        // velocities would show up as lost momentum along X.
        foreach (var body in enemy._rigidbodies) body.Velocity = new Vector3(2f, 0f, 0f);
        var before = EnemyStage.Momentum(enemy);

        enemy.KillByTNT(new Vector3(5f, 5f, 0f), 10f, 5f);
        stage.Game.Frames(1);

        var lift = EnemyStage.Momentum(enemy) - before;
        // Speed 2 times the whole mass: confirms that the starting push was really there before
        // the difference is judged.
        Assert.Equal(2f * EnemyBuilder.RagdollMass, before.X, 1f);
        // The point handed to the kill lies up and to the right of the enemy, yet nothing is added
        // sideways.
        Assert.Equal(0f, lift.X, before.X * Tolerance);
        // The lift is not one fixed number, so a range is checked; with the tolerance it begins at
        // 3104.
        Assert.InRange(lift.Y, 3200f * (1f - Tolerance), 3399f);
        Assert.True(stage.Game.Log.Contains("Killed By TNT"));
        var text = Assert.Single(stage.Texts());
        Assert.Equal(EnemyStage.WordsOf(FlavorTextType.TNT), text.text!.Text);
        var expected = Engine.UI.CanvasPlacement.AnchoredPositionOverWorldPoint(enemy.Node.Position, stage.Scene.MainCamera()!, stage.Game.Director.FlavorTextConfigs!.Canvas!.RectTransform);
        Assert.Equal(expected, text.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void BulletExplosionKill_LogsAndNeitherPushesNorShowsAnything()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        stage.Game.Frames(2);
        var before = EnemyStage.Momentum(enemy);

        // This kill works with null for its argument, which makes it the plain way to get a dead
        // enemy in other tests.
        enemy.KillByBulletExplosion(null!);
        stage.Game.Frames(1);

        Assert.True(enemy.IsDead);
        // With gravity off, any change in upward momentum would have to come from the kill.
        Assert.Equal(before.Y, EnemyStage.Momentum(enemy).Y, 1f);
        Assert.True(stage.Game.Log.Contains("Killed By Bullet Explosion"));
        Assert.Empty(stage.Texts());
    }

    [Fact]
    public void AddForceHere_PushesEveryBoneUpFor100000NewtonsOverOneStep()
    {
        using var stage = EnemyStage.One(floor: false, noGravity: true);
        var enemy = stage.Enemy;
        enemy.KillByBulletExplosion(null!);
        stage.Game.Frames(1);
        // Clears whatever motion the bodies have, so that the momentum read below comes from
        // AddForceHere alone.
        foreach (var body in enemy._rigidbodies) body.Velocity = Vector3.Zero;

        enemy.AddForceHere();
        stage.Game.Frames(1);

        // Eleven bones, each pushed with 100000 newtons for one physics step. Force times time
        // gives momentum: a step of 0.02 seconds would make 22000.
        var expected = 11 * 100000f * stage.Scene.Time.FixedDeltaTime;
        Assert.Equal(expected, EnemyStage.Momentum(enemy).Y, expected * Tolerance);
    }

    [Fact]
    public void KillsOfADeadEnemy_DoNothing_AndAPartHitAgainShowsNoSecondText()
    {
        using var stage = EnemyStage.One(stages: 2);
        var enemy = stage.Enemy;
        // Keeps the dead parts solid. As triggers they would let the bullet through without a
        // contact, and the second hit could not be tested.
        enemy.IsMakeTriggerAfterDeath = false;
        enemy.KillByBulletExplosion(null!);
        stage.Game.Frames(1);
        var haptics = (CountingHaptics)stage.Scene.Services.Haptics;

        // Each of these must return without effect on an enemy that is already dead; the counters
        // below would show a second clearing or haptic tick, and the log a second cause.
        enemy.Kill();
        enemy.KillByTNT(Vector3.Zero, 1f, 1f);
        enemy.KillByDeadEnemy();
        var chest = EnemyStage.Part(enemy, "Body").Node.Position;
        var bullet = stage.Throw(Tags.Bullet, new Vector2(chest.X - 2f, chest.Y), new Vector2(30f, 0f)).AddComponent(new ContactCounter());
        stage.Game.Seconds(0.3f);

        Assert.True(bullet.Contacts > 0);
        Assert.Equal(1, stage.StagesCleared);
        // The one tick belongs to the first kill.
        Assert.Equal(1, haptics.LightSelections);
        Assert.False(stage.Game.Log.Contains("Killed By TNT"));
        // The first kill shows no words, so any found here would come from the later calls or the
        // bullet.
        Assert.Empty(stage.Words());
    }

    /// <summary>
    /// Counts the contacts that begin on the thing it is added to, for tests in which the enemy
    /// itself shows no reaction.
    /// </summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Contacts;

        protected override void OnContactBegin2D(Contact2D contact) => Contacts++;
    }
}
