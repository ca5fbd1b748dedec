using System.Numerics;
using Engine;
using Engine.Physics2D;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

/// <summary>A bare scene with walls and armed bullets flying at them: the bullets' contact rules without a stage.</summary>
internal sealed class BulletRange
{
    public BulletRange(ItemType weaponKind = ItemType.Revolver)
    {
        Weapon = Scene.CreateObject("Weapon").AddComponent(new Weapon { Data = new ItemData(weaponKind, 1), _torque = 5f });
    }

    public Scene Scene { get; } = new();
    public Weapon Weapon { get; }

    /// <summary>A static box collider centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public SceneObject Wall(float x, float y, float width = 0.5f, float height = 6f, string tag = "Untagged")
    {
        var wall = Scene.CreateObject("Wall");
        wall.Tag = tag;
        wall.Node.Position = new Vector3(x, y, 0f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(width, height) });
        return wall;
    }

    /// <summary>A weightless bullet at <paramref name="at"/> flying at <paramref name="velocity"/>, armed by the weapon unless told otherwise.</summary>
    public BulletCollider Bullet(Vector2 at, Vector2 velocity, int reflections = 0, bool destroy = false, bool stuck = false,
        bool fallDown = false, bool explode = false, bool armed = true, BulletTuning? tuning = null)
    {
        var sceneObject = Scene.CreateObject("Bullet");
        sceneObject.Node.Position = at.ToVector3();
        var bullet = BulletTemplates.MakeBullet(sceneObject, tuning ?? new BulletTuning { Name = "Test Bullet", Radius = 0.1f }, colliderScale: 1f);
        bullet.Body2D!.Velocity = velocity;
        if (armed)
        {
            bullet.Init(Weapon, reflections, destroy, stuck, fallDown, explode);
            bullet.IsShooted = true;
        }
        return bullet;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Step(1f / 60f);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most two seconds.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 120 && !condition(); i++) Scene.Step(1f / 60f);
        Assert.True(condition(), "Nothing happened within 2 s.");
    }
}
