/*
 * Tests which sounds the game plays and how they are tuned, using a harness that keeps a list of
 * the sounds played. Two tests share MergeAndShoot, a scripted run through the first stage: one
 * reads back the order of the sounds, the other runs it loud and muted and compares the resting
 * places collected by Poses. The other two check the formulas for merge pitch and blast strength
 * directly.
 */
using Engine;
using Game.Tests.Flow;
using Game.Tests.Merge;
using Game.Tests.Weapons;

namespace Game.Tests.Effects;

[Collection(SaveLoadCollection.Name)]
public class GameSoundTests
{
    [Fact]
    public void MergeAndShot_EveryTouchAndHitSoundsInOrder()
    {
        using var game = new GameHarness();

        MergeAndShoot(game);

        var names = game.Sound.Names();
        Assert.Equal(
            ["Take", "Padlocks", "Merge", "NewItem", "Take", "HandOver", "Slingshot", "EnemyHit", "EnemyDeath", "KillText"],
            names.Take(10));
        // How many stones drop depends on the physics, so their number is left open between the
        // fixed first ten sounds and the final one.
        Assert.All(names.Skip(10).SkipLast(1), name => Assert.Equal("StoneDrop", name));
        Assert.Equal("StageCleared", names[^1]);
        // Positions in the order checked above: 6 is Slingshot, 7 is EnemyHit.
        var shot = game.Sound.Played[6];
        var hit = game.Sound.Played[7];
        Assert.True(shot.Position.X < 0f && hit.Position.X > 0f, "the shot sounds at the hero on the left, the hit at the enemy on the right");
    }

    [Fact]
    public void MergeAndShot_Muted_PlaysNothingAndThePlayIsTheSameToTheBit()
    {
        using var loud = new GameHarness();
        using var muted = new GameHarness();
        muted.Sound.EffectsMuted = true;

        MergeAndShoot(loud);
        MergeAndShoot(muted);

        Assert.Empty(muted.Sound.Played);
        Assert.NotEmpty(loud.Sound.Played);
        Assert.Equal(Poses(loud.Scene), Poses(muted.Scene));
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.122462f)]
    [InlineData(8, 2f)]
    [InlineData(20, 2f)]
    public void MergePitch_RisesWithTheLevelMadeUpToAnOctave(int level, float pitch)
    {
        // Level 3 gives 2 to the power 2/12 = 1.122462, two semitones up; levels 8 and 20 both
        // give 2, so the rise has stopped at the octave.
        Assert.Equal(pitch, BoardSound.MergePitch(level), 1e-4f);
    }

    [Theory]
    [InlineData(100f, 0.4f)]
    [InlineData(1200f, 1f)]
    [InlineData(1800f, 1.5f)]
    [InlineData(9000f, 2f)]
    public void BlastStrength_AgainstAPlainCrate(float power, float strength)
    {
        // The strength is the power divided by 1200, held between 0.4 and 2: 1800 gives 1.5, 100
        // would give 0.08 and is raised to 0.4, 9000 would give 7.5 and is cut to 2.
        Assert.Equal(strength, Blasts.Strength(power), 1e-4f);
    }

    // The first stage: merge a slingshot, hand it over, fire at the enemy.
    private static void MergeAndShoot(GameHarness game)
    {
        var hands = new BoardHands(game);
        hands.Drag(hands.Over(0), hands.Over(2));
        // The merge may open the new item panel, which has to be closed before the next drag.
        if (game.State == GameState.NewItemPanel) game.Director.NewItemPanel!.ClosePanel();
        game.Seconds(1f);
        hands.Drag(hands.Over(2), hands.OverHero());
        game.Seconds(0.5f);
        var shooter = new Shooter(game);
        shooter.Aim(2f, 2.5f, frames: 5);
        shooter.Release();
        game.Seconds(3f);
    }

    /// <summary>
    /// The R format writes a float so that it reads back unchanged, so equal strings mean equal
    /// positions, with no tolerance.
    /// </summary>
    private static List<string> Poses(Scene scene)
    {
        var poses = new List<string>();
        foreach (var node in scene.FindComponentsOfType<Engine.Physics3D.RigidBody3D>(includeInactive: true))
            poses.Add($"{node.SceneObject.Name} {node.Node.Position.X:R} {node.Node.Position.Y:R} {node.Node.Position.Z:R}");
        foreach (var bullet in scene.FindComponentsOfType<BulletCollider>(includeInactive: true))
            poses.Add($"{bullet.SceneObject.Name} {bullet.Node.Position.X:R} {bullet.Node.Position.Y:R}");
        return poses;
    }
}
