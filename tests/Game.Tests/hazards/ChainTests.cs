/*
 * Hangs boxes on chains and cuts the chains with bullets. Setting HangFrom makes the template
 * build a HangingChain whose Links run from the top down. While a link is whole it is static;
 * cutting one turns the links below it and the box dynamic, and those above stay static. The
 * bullets are built by hand with BulletCollider flags, and their height of 5.95 makes them meet
 * links[3].
 */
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

        // The box stands half its height above the 3 it was built at, and has not sunk after a
        // second.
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
        // At 8 m/s the bullet covers the one unit to the chain in about 0.125 s, so 0.2 s is
        // enough.
        scene.Run(0.2f);
        Assert.False(links[3].Exists());

        scene.Run(1f);

        Assert.True(box.Node.Position.Y < 1f, $"the crate fell to {box.Node.Position.Y}");
        Assert.Equal(BodyType2D.Dynamic, box.GetComponent<RigidBody2D>()!.BodyType);
        // The cut link keeps its place in the list, so indexes 0 to 2 are the links above it and
        // those from 4 on are below.
        Assert.All(links.Take(3), l => Assert.Equal(BodyType2D.Static, l.GetComponent<RigidBody2D>()!.BodyType));
        Assert.All(links.Skip(4), l => Assert.Equal(BodyType2D.Dynamic, l.GetComponent<RigidBody2D>()!.BodyType));
        Assert.True(box.ActiveSelf, "a crate is not set off by its own chain");
    }

    [Fact]
    public void FastBulletThatFliesOn_CutsTheLinkItMeets_AndKeepsItsVelocity()
    {
        var scene = new HazardScene();
        scene.Build(HazardKind.Box, 0f, 3.1f, a => a.HangFrom = 7f);
        var links = Links(scene);
        // The fastest muzzle speed there is, the smallest bullet, and a link 0.16 wide: two steps apart
        // the bullet is on either side of it.
        var velocity = new Vector2(120f, 0f);
        var bullet = scene.Ball(Tags.Bullet, new Vector2(-1.9f, 5.95f), velocity, 0.05f);
        var body = bullet.GetComponent<RigidBody2D>()!;
        body.ContinuousCollision = true;
        // Without gravity the velocity can be compared exactly at the end.
        body.GravityScale = 0f;
        bullet.AddComponent(new BulletCollider { Body2D = body, IsShooted = true, _canBreakChain = true, _doNotDestroyOnChain = true });

        scene.Run(0.1f);

        Assert.False(links[3].Exists());
        // At 120 m/s the bullet covers 12 units in 0.1 s, from -1.9 to about 10.1; one stopped by
        // the chain would stay near 0.
        Assert.True(bullet.Node.Position.X > 8f, $"the bullet stopped at x = {bullet.Node.Position.X}");
        Assert.Equal(velocity, body.Velocity);
    }

    /// <summary>
    /// Takes the first chain found, so a scene should hold a single one.
    /// </summary>
    private static List<SceneObject> Links(HazardScene scene) =>
        scene.Scene.FindComponentOfType<HangingChain>()!.Links;
}
