using System.Numerics;
using Engine;
using Engine.Rendering;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The hero and the enemies, placed on a node at their feet; the hero is made of primitive meshes. The
/// hero's hand carries a weapon mount per weapon kind (a <see cref="WeaponHolderType"/> marker).
/// </summary>
public static class CharacterBuilder
{
    private static readonly Material HeroSkin = new("Hero Skin", Color.FromBytes(246, 200, 160));
    private static readonly Material HeroSuit = new("Hero Suit", Color.FromBytes(52, 110, 220));
    private static readonly Material HeroLegs = new("Hero Legs", Color.FromBytes(40, 48, 70));

    public static SceneObject BuildHero(SceneObject stage, ActorAsset actor, Func<string, ObjectTemplate?> weaponTemplates)
    {
        var hero = Place(stage, "Hero", actor);
        hero.AddComponent(new PlayerCharacter { WeaponTemplates = weaponTemplates });
        hero.AddComponent(new PlayerCharacterAnimator());
        var body = BuildBody(hero, HeroSkin, HeroSuit, HeroLegs);
        // The weapon hand is on the side the hero turns to, in front of the chest, and that arm reaches
        // for it from a shoulder the aiming rig turns. The hand's +X points along the stage towards that
        // side, whatever the hero's turn.
        var side = actor.FacingLeft ? -1f : 1f;
        var shoulderAt = new Vector3(0.36f * side, 1.36f, 0f);
        var handAt = new Vector3(0.3f * side, 1.05f, -0.36f);
        var shoulder = HeroRigBuilder.Shoulder(hero, shoulderAt);
        var hand = shoulder.CreateChild(HeroRigBuilder.HandName);
        hand.Node.LocalPosition = handAt - shoulderAt;
        hand.Node.LocalRotation = Quaternion.Inverse(hero.Node.LocalRotation) * Rotations.Euler(0f, actor.FacingLeft ? 180f : 0f, 0f);
        ModelKit.Part(hand, "Fist", Mesh.Sphere, HeroSkin, Vector3.Zero, new Vector3(0.15f));
        var arm = body.Node.FindChild(actor.FacingLeft ? "Arm L" : "Arm R")!;
        ReachForHand(arm, shoulderAt, handAt);
        arm.SetParent(shoulder.Node, keepWorldPose: true);
        hero.GetComponent<PlayerCharacter>()!._weaponHolder = hand.Node;
        foreach (var (type, forward, up, tilt) in WeaponMounts) Mount(hand, type, forward, up, tilt);
        DropZoneBuilder.Build(hero);
        HeroRigBuilder.Build(hero, body.Node, shoulder.Node, hand.Node, side);
        return hero;
    }

    // Where each kind of weapon sits in front of the hand (forward and up, in units): guns level in
    // it, the launcher on the shoulder, the thrown weapons raised a little.
    private static readonly (ItemType Type, float Forward, float Up, float Tilt)[] WeaponMounts =
    [
        (ItemType.Slingshot, 0.1f, 0.05f, 0f),
        (ItemType.Axe, 0f, 0.05f, 0f),
        (ItemType.Shotgun, 0f, 0f, 0f),
        (ItemType.Revolver, 0.08f, 0.06f, 0f),
        (ItemType.Laser, 0f, 0f, 0f),
        (ItemType.BurningBoomerang, 0.02f, 0.1f, 20f),
        (ItemType.BurningShothgun, 0f, 0f, 0f),
        (ItemType.Rifle, 0f, 0.04f, 0f),
        (ItemType.Bomb, 0.02f, -0.02f, 0f),
        (ItemType.RocketLauncher, -0.12f, 0.3f, 0f),
    ];

    public static SceneObject BuildEnemy(SceneObject stage, ActorAsset actor, int index)
    {
        var enemy = Place(stage, $"Enemy {index + 1}", actor);
        EnemyBuilder.Build(enemy, actor.Kind);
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
        ModelKit.Part(body, "Leg L", Mesh.Capsule, legs, new Vector3(-0.14f, 0.42f, 0f), new Vector3(0.22f, 0.42f, 0.22f));
        ModelKit.Part(body, "Leg R", Mesh.Capsule, legs, new Vector3(0.14f, 0.42f, 0f), new Vector3(0.22f, 0.42f, 0.22f));
        ModelKit.Part(body, "Torso", Mesh.Capsule, suit, new Vector3(0f, 1.12f, 0f), new Vector3(0.52f, 0.42f, 0.34f));
        ModelKit.Part(body, "Arm L", Mesh.Capsule, suit, new Vector3(-0.36f, 1.1f, 0f), new Vector3(0.16f, 0.34f, 0.16f));
        ModelKit.Part(body, "Arm R", Mesh.Capsule, suit, new Vector3(0.36f, 1.1f, 0f), new Vector3(0.16f, 0.34f, 0.16f));
        ModelKit.Part(body, "Head", Mesh.Sphere, skin, new Vector3(0f, 1.62f, 0f), new Vector3(0.38f, 0.38f, 0.38f));
        return body;
    }

    // Lays an arm capsule from the shoulder to the hand (body and hero share their axes).
    private static void ReachForHand(Node arm, Vector3 shoulder, Vector3 hand)
    {
        arm.LocalPosition = (shoulder + hand) / 2f;
        arm.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, hand - shoulder);
        arm.LocalScale = new Vector3(0.16f, Vector3.Distance(shoulder, hand) / 2f, 0.16f);
    }

    // A weapon fires along its mount's +X, the hand's own; tilt raises the muzzle.
    private static void Mount(SceneObject hand, ItemType type, float forward, float up, float tilt)
    {
        var mount = hand.CreateChild(type + " Mount");
        mount.Node.LocalPosition = new Vector3(forward, up, 0f);
        mount.Node.LocalRotation = Rotations.Euler(0f, 0f, tilt);
        mount.AddComponent(new WeaponHolderType { ItemType = type, Level = 1 });
    }
}
