using System.Numerics;
using Engine;
using Engine.Rendering;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The looks of the hero and of the enemies, made of primitive meshes around a node at the feet. The
/// hero's hand carries a weapon mount per weapon kind (a <see cref="WeaponHolderType"/> marker).
/// </summary>
public static class Characters
{
    private static readonly Material HeroSkin = new("Hero Skin", Color.FromBytes(246, 200, 160));
    private static readonly Material HeroSuit = new("Hero Suit", Color.FromBytes(52, 110, 220));
    private static readonly Material HeroLegs = new("Hero Legs", Color.FromBytes(40, 48, 70));
    private static readonly Material EnemySkin = new("Enemy Skin", Color.FromBytes(132, 196, 96));
    private static readonly Material EnemySuit = new("Enemy Suit", Color.FromBytes(206, 62, 54));
    private static readonly Material EnemyLegs = new("Enemy Legs", Color.FromBytes(70, 44, 40));

    public static SceneObject BuildHero(SceneObject stage, ActorAsset actor, Func<string, ObjectTemplate?> weaponTemplates)
    {
        var hero = Place(stage, "Hero", actor);
        hero.AddComponent(new PlayerCharacter { WeaponTemplates = weaponTemplates });
        hero.AddComponent(new PlayerCharacterAnimator());
        var body = BuildBody(hero, HeroSkin, HeroSuit, HeroLegs);
        // The hand is on the camera's side of the body, whichever way the hero faces, with that arm reaching for it.
        var side = actor.FacingLeft ? 1f : -1f;
        var hand = hero.CreateChild("Weapon Holder");
        hand.Node.LocalPosition = new Vector3(0.32f, 1.02f, 0.42f * side);
        Part(hand, "Fist", Mesh.Sphere, HeroSkin, Vector3.Zero, new Vector3(0.15f));
        ReachForHand(body.Node.FindChild(actor.FacingLeft ? "Arm R" : "Arm L")!, new Vector3(0f, 1.36f, 0.36f * side), hand.Node.LocalPosition);
        hero.GetComponent<PlayerCharacter>()!._weaponHolder = hand.Node;
        foreach (var (type, position, tilt) in WeaponMounts) Mount(hand, type, position, tilt);
        return hero;
    }

    // Where each kind of weapon sits relative to the hand: guns level in it, the launcher on the shoulder.
    private static readonly (ItemType Type, Vector3 Position, float Tilt)[] WeaponMounts =
    [
        (ItemType.Slingshot, new Vector3(0.1f, 0.05f, 0f), 0f),
        (ItemType.Axe, new Vector3(0f, 0.05f, 0f), 0f),
        (ItemType.Shotgun, Vector3.Zero, 0f),
        (ItemType.Revolver, new Vector3(0.08f, 0.06f, 0f), 0f),
        (ItemType.Laser, Vector3.Zero, 0f),
        (ItemType.BurningBoomerang, new Vector3(0.02f, 0.1f, 0f), 20f),
        (ItemType.BurningShothgun, Vector3.Zero, 0f),
        (ItemType.Rifle, new Vector3(0f, 0.04f, 0f), 0f),
        (ItemType.Bomb, new Vector3(0.02f, -0.02f, 0f), 0f),
        (ItemType.RocketLauncher, new Vector3(-0.12f, 0.3f, 0f), 0f),
    ];

    public static SceneObject BuildEnemy(SceneObject stage, ActorAsset actor, int index)
    {
        var enemy = Place(stage, $"Enemy {index + 1}", actor);
        enemy.AddComponent(new Enemy());
        BuildBody(enemy, EnemySkin, EnemySuit, EnemyLegs);
        return enemy;
    }

    private static SceneObject Place(SceneObject stage, string name, ActorAsset actor)
    {
        var o = stage.CreateChild(name);
        o.Node.LocalPosition = new Vector3(actor.X, actor.Y, StageTemplates.ActorDepth);
        // Three-quarter view: turned towards the side they face, still showing the camera their front.
        o.Node.LocalRotation = Rotations.Euler(0f, actor.FacingLeft ? 35f : -35f, 0f);
        return o;
    }

    // A figure 1.8 units tall facing the camera (-Z), built around its feet.
    private static SceneObject BuildBody(SceneObject owner, Material skin, Material suit, Material legs)
    {
        var body = owner.CreateChild("Body");
        Part(body, "Leg L", Mesh.Capsule, legs, new Vector3(-0.14f, 0.42f, 0f), new Vector3(0.22f, 0.42f, 0.22f));
        Part(body, "Leg R", Mesh.Capsule, legs, new Vector3(0.14f, 0.42f, 0f), new Vector3(0.22f, 0.42f, 0.22f));
        Part(body, "Torso", Mesh.Capsule, suit, new Vector3(0f, 1.12f, 0f), new Vector3(0.52f, 0.42f, 0.34f));
        Part(body, "Arm L", Mesh.Capsule, suit, new Vector3(-0.36f, 1.1f, 0f), new Vector3(0.16f, 0.34f, 0.16f));
        Part(body, "Arm R", Mesh.Capsule, suit, new Vector3(0.36f, 1.1f, 0f), new Vector3(0.16f, 0.34f, 0.16f));
        Part(body, "Head", Mesh.Sphere, skin, new Vector3(0f, 1.62f, 0f), new Vector3(0.38f, 0.38f, 0.38f));
        return body;
    }

    // Lays an arm (a capsule in the body's space) from the shoulder to the hand, both given in the hero's space.
    private static void ReachForHand(Node arm, Vector3 shoulder, Vector3 hand)
    {
        // The body is turned −90° about Y: the hero's (x, y, z) is the body's (z, y, −x).
        static Vector3 ToBody(Vector3 p) => new(p.Z, p.Y, -p.X);
        var from = ToBody(shoulder);
        var to = ToBody(hand);
        arm.LocalPosition = (from + to) / 2f;
        arm.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, to - from);
        arm.LocalScale = new Vector3(0.16f, Vector3.Distance(from, to) / 2f, 0.16f);
    }

    private static void Mount(SceneObject hand, ItemType type, Vector3 position, float tilt)
    {
        var mount = hand.CreateChild(type + " Mount");
        mount.Node.LocalPosition = position;
        mount.Node.LocalRotation = Rotations.Euler(0f, 0f, tilt);
        mount.AddComponent(new WeaponHolderType { ItemType = type, Level = 1 });
    }

    private static void Part(SceneObject body, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = body.CreateChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalScale = scale;
        var renderer = part.AddComponent(new MeshRenderer { Mesh = mesh });
        renderer.SharedMaterial = material;
    }
}
