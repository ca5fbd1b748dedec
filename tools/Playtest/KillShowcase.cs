/*
 * Plays out four enemy deaths at set game times, in a scene that already holds a Stage with five
 * enemies. OnStart places the camera and collects the enemies. OnUpdate then checks game time
 * against a step counter and hands one enemy at a time to Drop, Shoot or Blast, which add bodies
 * to the scene or call the game's own effect and kill code.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics2D;
using Engine.Rendering;

namespace Playtest;

/// <summary>Stages the kills of the showcase at fixed times.</summary>
internal sealed class KillShowcase : Behaviour
{
    private readonly List<Collider2D> _blast = new();
    /// <summary>
    /// OnUpdate reads indices 0 to 4, so the order matters: index 3 is expected to be the enemy on
    /// the shelf and index 4 the one below it.
    /// </summary>
    private List<Enemy> _enemies = new();
    /// <summary>
    /// Counts the kills started so far; at 4 nothing more is staged.
    /// </summary>
    private int _step;

    protected override void OnStart()
    {
        // The main camera takes its place from the view's virtual camera.
        Scene.FindComponentOfType<VirtualCamera>()!.Node.Position = new Vector3(0f, 3.6f, -11.5f);
        Scene.FindObject("Board Canvas")?.SetActive(false);
        _enemies = Scene.FindComponentOfType<Stage>()!.SceneObject.GetComponentsInSubtree<Enemy>();
    }

    protected override void OnUpdate()
    {
        var enemies = _enemies;
        var time = Time.Time;
        // As if the hero aimed at the last one.
        if (time > 0.3f) enemies[4].Scared();
        // A kill needs both its time and the step before it, so no more than one starts per frame
        // and none repeats. The last else returns early to keep the counter still while waiting.
        if (_step == 0 && time > 1f) Drop(enemies[0], 0.15f);
        else if (_step == 1 && time > 2.5f) Shoot(enemies[1]);
        else if (_step == 2 && time > 4f) Blast(enemies[2]);
        else if (_step == 3 && time > 5.5f) Drop(enemies[3], 0f, kick: new Vector3(600f, 400f, 0f));
        else return;
        _step++;
    }

    /// <summary>
    /// Without a kick the box gets no Box component and simply falls from 4.2 above the enemy.
    /// </summary>
    private void Drop(Enemy enemy, float offset, Vector3? kick = null)
    {
        var box = Scene.CreateObject("Falling Box");
        box.Tag = Tags.Box;
        box.Node.Position = enemy.Node.Position + new Vector3(offset, 4.2f, -0.6f);
        box.Node.LocalScale = new Vector3(0.8f);
        box.AddComponent(new MeshRenderer { Mesh = Mesh.Cube }).SharedMaterial = new Material("Crate", Color.FromBytes(186, 128, 64));
        box.AddComponent(new RigidBody2D { Mass = 20f });
        box.AddComponent(new BoxCollider2D { Size = Vector2.One });
        if (kick is { } force) box.AddComponent(new Box { UsePreciseForceToKick = true, PreciseForce = force });
    }

    private void Shoot(Enemy enemy)
    {
        var head = enemy._colliders.Find(part => part.IsHead)!;
        var bullet = Scene.CreateObject("Bullet");
        bullet.Tag = Tags.Bullet;
        bullet.Node.Position = head.Node.Position + new Vector3(-3f, 0.3f, -0.6f);
        bullet.Node.LocalScale = new Vector3(0.18f);
        bullet.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere }).SharedMaterial = new Material("Lead", Color.FromBytes(60, 60, 70));
        var body = bullet.AddComponent(new RigidBody2D { Mass = 0.2f, GravityScale = 0f, ContinuousCollision = true });
        bullet.AddComponent(new CircleCollider2D { Radius = 0.5f });
        bullet.AddComponent(new BulletCollider());
        // With no gravity the bullet flies straight. From 3 left and 0.3 above the head, the
        // velocity is about (39.8, -4.0), covering the 3.01 units in roughly 0.075 seconds.
        body.Velocity = Vector2.Normalize(head.Node.Position.XY() - bullet.Node.Position.XY()) * 40f;
    }

    // What a crate does: its effect, and a crate kill for every enemy part in reach.
    private void Blast(Enemy enemy)
    {
        var centre = enemy.Node.Position + new Vector3(0.6f, 0.3f, 0f);
        Scene.FindComponentOfType<FXManager>()!.PlayTNTExplosion(centre);
        Scene.GetSystem<Physics2DWorld>().OverlapCircle(centre.XY(), 1.5f, _blast);
        foreach (var collider in _blast)
            collider.GetComponent<EnemyCollider>()?.Enemy?.KillByTNT(centre, 10f, 1.5f);
    }
}
