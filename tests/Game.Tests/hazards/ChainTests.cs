using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Game.Tests.Hazards;

public class ChainTests
{
    [Fact]
    public void Chain_Whole_HoldsItsBoxInTheAir()
    {
        var scene = new HazardScene();
        var box = scene.Build(HazardKind.Box, 0f, 3f, a => a.HangFrom = 7f);

        scene.Run(1f);

        Assert.Equal(3.5f, box.Node.Position.Y, 3);
        var links = Links(scene);
        Assert.All(links, l => Assert.Equal("Chain", l.Tag));
        Assert.Equal(10, links.Count);
    }

    [Fact]
    public void LinkBrokenByABullet_BoxAndTheLinksBelowFall_TheLinksAboveStay()
    {
        var scene = new HazardScene();
        var box = scene.Build(HazardKind.TNT, 0f, 3.1f, a => a.HangFrom = 7f);
        var links = Links(scene);
        Assert.Equal(10, links.Count);
        var bullet = scene.Ball(Tags.Bullet, new Vector2(-1f, 5.95f), new Vector2(8f, 0f), 0.1f);
        // Swept like every real bullet.
        bullet.GetComponent<RigidBody2D>()!.ContinuousCollision = true;
        bullet.AddComponent(new BulletCollider { IsShooted = true, _canBreakChain = true, _isDestroy = true });
        scene.Run(0.2f);
        Assert.False(links[3].Exists());

        scene.Run(1f);

        Assert.True(box.Node.Position.Y < 1f, $"the crate fell to {box.Node.Position.Y}");
        Assert.Equal(BodyType2D.Dynamic, box.GetComponent<RigidBody2D>()!.BodyType);
        Assert.All(links.Take(3), l => Assert.Equal(BodyType2D.Static, l.GetComponent<RigidBody2D>()!.BodyType));
        Assert.All(links.Skip(4), l => Assert.Equal(BodyType2D.Dynamic, l.GetComponent<RigidBody2D>()!.BodyType));
        Assert.True(box.ActiveSelf, "a crate is not set off by its own chain");
    }

    private static List<SceneObject> Links(HazardScene scene) =>
        scene.Scene.FindComponentOfType<HangingChain>()!.Links;
}
