using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The looks of the hero and of the enemies, made of primitive meshes around a node at the feet.</summary>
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
        var hand = body.CreateChild("Weapon Holder");
        hand.Node.LocalPosition = new Vector3(0.45f, 1.15f, -0.1f);
        hero.GetComponent<PlayerCharacter>()!._weaponHolder = hand.Node;
        return hero;
    }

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

    private static void Part(SceneObject body, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = body.CreateChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalScale = scale;
        var renderer = part.AddComponent(new MeshRenderer { Mesh = mesh });
        renderer.SharedMaterial = material;
    }
}
