/*
 * Plays the shipped stages one after another in a single game and leaves them alone for two
 * seconds, to prove that no stage starts by killing an enemy, blowing up a crate or dropping a
 * box. Stages are switched by writing the director's level number or the level's stage index and
 * then calling the matching load method. Objects are collected after the load and before time
 * runs, since the checks compare them with their starting state.
 */
using Game.Tests.Flow;

namespace Game.Tests.Content;

[Collection(SaveLoadCollection.Name)]
public class ShippedLevelsTests
{
    private static readonly GameContent Shipped = GameContent.Load(GameJson.AssetsFolder);

    [Fact]
    public void ShippedStages_LeftAloneForTwoSeconds_NothingGoesOffAndEveryEnemyLives()
    {
        using var game = new GameHarness(Shipped);
        var director = game.Director;
        for (var l = 0; l < director._levels.Count; l++)
        {
            director.CurrentLevelNum = l;
            director.LoadCurrentLevel();
            var level = game.Level;
            for (var s = 0; s < level.StageTemplates.Count; s++)
            {
                level._currentStageIndex = s;
                level.LoadCurrentStage();
                var stage = game.Stage;
                var where = $"{level.Name}, {stage.Name}";
                var enemies = stage._enemies.Count;
                var crates = stage.SceneObject.GetComponentsInSubtree<TNT>();
                var boxes = stage.SceneObject.GetComponentsInSubtree<Box>();
                // Only dynamic bodies have to rest in place; other boxes are left out here but
                // still have to stay whole and inside the play area.
                var blocks = stage.SceneObject.GetComponentsInSubtree<Engine.Physics2D.RigidBody2D>().FindAll(b => b.BodyType == Engine.Physics2D.BodyType2D.Dynamic && (b.GetComponent<Box>() != null || b.GetComponent<TNT>() != null));
                var starts = blocks.ConvertAll(b => b.Node.Position);

                game.Seconds(2f);

                Assert.True(enemies == stage._enemies.Count, $"{where}: an enemy died before the first shot");
                for (var b = 0; b < blocks.Count; b++)
                {
                    var moved = System.Numerics.Vector3.Distance(starts[b], blocks[b].Node.Position);
                    Assert.True(moved < 0.1f, $"{where}: {blocks[b].Name} was not resting where it stands and moved {moved:0.00}");
                }
                Assert.All(crates, c => Assert.False(c._isExploded, $"{where}: {c.Name} went off by itself"));
                Assert.All(boxes, b =>
                {
                    Assert.True(b.SceneObject.ActiveSelf, $"{where}: {b.Name} broke by itself");
                    var p = b.Node.Position;
                    // The sides and the bottom are checked, the top edge is not.
                    Assert.True(p.X > ContentValidator.PlayAreaMin.X && p.X < ContentValidator.PlayAreaMax.X && p.Y > ContentValidator.PlayAreaMin.Y,
                        $"{where}: {b.Name} left the play area, now at {p}");
                });
            }
        }
    }
}
