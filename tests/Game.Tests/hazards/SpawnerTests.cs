/*
 * Runs a spawner on a simulated clock and inspects the copies it leaves among the scene's roots:
 * their number, place and rotation.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Hazards;

public class SpawnerTests
{
    [Fact]
    public void Spawner_EveryInterval_MakesAnActiveCopyWithoutParentWithinItsRange()
    {
        var scene = new HazardScene();
        var spawner = scene.Stage.CreateChild("Spawner");
        spawner.Node.Position = new Vector3(1f, 2f, 3f);
        spawner.Node.Rotation = Rotations.Euler(0f, 0f, 30f);
        // The template deactivates its root, so an active drop shows that the copy is switched on
        // after it is built.
        var copy = new ObjectTemplate("Drop", root => root.SetActive(false));
        spawner.AddComponent(new Spawner { Template = copy, randomRange = 0.5f, timeToSpawn = 1f });

        // Copies fall due at about 1, 2 and 3 s; the spare half second keeps the count clear of
        // frame rounding.
        scene.Run(3.5f);

        var drops = scene.Scene.Roots.Where(r => r.Name == "Drop(Clone)").ToList();
        Assert.Equal(3, drops.Count);
        Assert.All(drops, d =>
        {
            Assert.True(d.ActiveSelf);
            Assert.True(Vector3.Distance(d.Node.Position, spawner.Node.Position) <= 0.5f + 1e-5f);
            Assert.True(Quaternion.Dot(d.Node.Rotation, spawner.Node.Rotation) > 0.9999f);
        });
    }
}
