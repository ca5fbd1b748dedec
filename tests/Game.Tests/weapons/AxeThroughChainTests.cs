/*
 * Cuts a hanging chain with an axe and restarts the stage a hundred times in one game, to catch
 * objects left outside the scene and memory that keeps growing. StartOnLevel writes a save before
 * the game starts, so the harness opens on the level with the chain. Each round looks up the
 * links, throws, checks the axe's place in the tree and restarts.
 */
using Engine;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Weapons;

[Collection(SaveLoadCollection.Name)]
public class AxeThroughChainTests
{
    // Level 6 opens on a box hung from a chain straight across from the hero.
    private const int ChainLevel = 5;
    private const float LinkX = 2.8f, LinkY = 6.5f;

    [Fact]
    public void AxeCuttingALink_ThrowAndRetryAHundredTimes_LeavesNothingOutsideTheSceneAndNoGrowth()
    {
        using var game = new GameHarness(beforeStart: StartOnLevel(ChainLevel));
        var shooter = new Shooter(game);
        long settled = 0;
        for (var round = 0; round < 100; round++)
        {
            // The links are looked up again each round, because the round before ended in a
            // restart.
            var links = game.Stage.SceneObject.GetComponentInSubtree<HangingChain>()!.Links;
            shooter.Arm(ItemType.Axe);
            shooter.Fire(LinkX, LinkY);
            game.Until(() => links.Exists(l => !l.Exists()), limitSeconds: 3f);
            game.Seconds(0.5f);
            var axe = shooter.Bullets().Find(b => b._weapon?.Data.Type == ItemType.Axe)!;
            Assert.True(InTree(game.Scene, axe.SceneObject), $"round {round}: the axe left the scene tree");

            game.Director.RestartStage();
            game.Frames(2);
            Assert.Equal(game.Scene.BehaviourCount, game.Scene.FindComponentsOfType<Behaviour>(includeInactive: true).Count);
            // The baseline is taken after ten rounds, so first-use allocations do not count as
            // growth.
            if (round == 9) settled = FullyCollectedBytes();
        }

        var growth = FullyCollectedBytes() - settled;
        Assert.True(growth < 4_000_000, $"managed memory grew by {growth} bytes over 90 throws and retries");
    }

    private static bool InTree(Scene scene, SceneObject sceneObject)
    {
        // Climbs to the topmost node; a detached subtree ends at a node that is not among the
        // scene's roots.
        var node = sceneObject.Node;
        while (node.Parent != null) node = node.Parent;
        return scene.Roots.Contains(node.SceneObject) && !sceneObject.IsDestroyed;
    }

    private static long FullyCollectedBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // The second pass frees objects that were only waiting for their finalizers during the
        // first.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static Action<Scene> StartOnLevel(int levelNum) => scene =>
    {
        SaveLoad.Configure(scene.Services.DataDirectory, scene.Log);
        SaveLoad.savedGame.CurrentLevelNum = levelNum;
        SaveLoad.Save();
    };
}
