using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Physics3D;

/// <summary>
/// Builds an enemy on the node at its feet: every look as a full ragdoll rig posed by its own
/// animation controller (one is picked at setup), the 2D collider parts that take hits and follow
/// the bones of the look in use, and the area the aimed preview scares.
/// </summary>
public static class EnemyBuilder
{
    /// <summary>
    /// Kilograms of one ragdoll. Heavy on purpose: the kill impulses are fixed (1500 for a bullet,
    /// 3200 to 3399 for a crate), and at this mass they throw a body a few metres, not off the screen.
    /// </summary>
    public const float RagdollMass = 350f;

    private static readonly PartShape[] Parts =
    [
        new("Head", "Head", EnemyBody.CrownName, new Vector2(0.36f, 0.36f), IsHead: true),
        // Wide enough to take in the arms hanging beside it; arm parts of their own would reach out
        // past the enemy's room whenever the arms point at the camera.
        new("Body", "Spine", "Head", new Vector2(0.52f, 0.72f), IsHead: false),
        // Short of the soles, so that the ground and what stands on it stay untouched.
        new("Leg L", "UpperLeg.L", "Foot.L", new Vector2(0.2f, 0.84f), IsHead: false),
        new("Leg R", "UpperLeg.R", "Foot.R", new Vector2(0.2f, 0.84f), IsHead: false),
    ];

    /// <param name="kind">The name of the look to wear; null for one drawn at random at setup.</param>
    public static void Build(SceneObject enemy, string? kind = null)
    {
        enemy.AddComponent(new Enemy());
        var skins = enemy.AddComponent(new EnemySkins { IsRandom = kind == null, DeadMaterials = EnemyLooks.DeadMaterials() });
        foreach (var look in EnemyLooks.All) skins.Visuals.Add(BuildVisual(enemy, look));
        if (kind != null) WearLook(skins, kind);
        BuildParts(enemy, skins.Visuals[0]);
        BuildScareArea(enemy);
    }

    // The content check makes sure the kind names a look.
    private static void WearLook(EnemySkins skins, string kind)
    {
        for (var i = 0; i < skins.Visuals.Count; i++)
        {
            var isWorn = EnemyLooks.All[i].Name == kind;
            skins.Visuals[i].SetActive(isWorn);
            if (isWorn) skins.Visual = skins.Visuals[i];
        }
    }

    private static SceneObject BuildVisual(SceneObject enemy, EnemyLook look)
    {
        var visual = enemy.CreateChild(look.Name);
        // The rig faces its own +z; the enemy shows the camera its front along -z.
        visual.Node.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var bones = HumanoidRagdoll.CreateSkeleton(visual, look.Height);
        HumanoidRagdoll.Build(bones, RagdollMass);
        FitHeadCollider(bones.Head, look);
        bones.Spine.AddComponent(new EnemySpine());
        new EnemyBody(bones, look).Build();
        EnemyAnimations.Setup(visual.AddComponent(new AnimationController()));
        return visual;
    }

    // The recipe's head is smaller than the cartoon head of the looks: a body lying on its side
    // would sink its head into the ground.
    private static void FitHeadCollider(SceneObject head, EnemyLook look)
    {
        var collider = head.GetComponent<BoxCollider3D>()!;
        var d = look.HeadSize;
        collider.Size = new Vector3(0.86f * d, 0.92f * d, 0.86f * d);
        collider.Offset = new Vector3(0f, d * 0.5f + 0.02f, 0f);
    }

    private static void BuildParts(SceneObject enemy, SceneObject firstLook)
    {
        var parts = enemy.CreateChild("Parts");
        foreach (var shape in Parts)
        {
            var part = parts.CreateChild(shape.Name + " Part");
            part.Tag = Tags.Enemy;
            part.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic });
            if (shape.IsHead) part.AddComponent(new CircleCollider2D { Radius = shape.Size.X * 0.5f });
            else part.AddComponent(new CapsuleCollider2D { Size = shape.Size, Direction = CapsuleDirection2D.Vertical });
            part.AddComponent(new EnemyCollider { IsHead = shape.IsHead });
            part.AddComponent(new EnemyPartFollower { BoneName = shape.Bone, TipName = shape.Tip });
            // Authored over the first look's bones; the follower moves it to the look in use.
            part.Node.Position = firstLook.Node.Position;
            EnemyPartFollower.Place(part.Node, EnemyPartFollower.FindBone(firstLook.Node, shape.Bone)!, EnemyPartFollower.FindBone(firstLook.Node, shape.Tip)!);
        }
    }

    // A trigger blocks nothing; on its layer only the preview's probe looks for it.
    private static void BuildScareArea(SceneObject enemy)
    {
        var area = enemy.CreateChild("Scare Area");
        area.Layer = SceneLayers.ScaredEnemy;
        area.AddComponent(new BoxCollider2D { Size = new Vector2(1.3f, 2.3f), Offset = new Vector2(0f, 1.1f), IsTrigger = true });
        area.AddComponent(new EnemyScareCollider());
    }

    /// <summary>A collider part: its bones, and its width and length in metres.</summary>
    private readonly record struct PartShape(string Name, string Bone, string Tip, Vector2 Size, bool IsHead);
}
