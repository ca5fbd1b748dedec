using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Rendering;
using M = HazardMaterials;

/// <summary>
/// Builds a stage's level elements from their assets: boxes, safe boxes, heavy boxes, crates and
/// moving boxes as 2D bodies at the characters' depth, chains that hold them, and acid pools as 3D
/// triggers. Each element's root node sits at the centre of its block.
/// </summary>
public static class HazardBuilder
{
    /// <summary>Front-to-back size of boxes and crates, world units.</summary>
    public const float BoxDepth = 1f;

    /// <summary>Front-to-back size of an acid pool, enough to hold a lying ragdoll.</summary>
    public const float AcidDepth = 1.5f;

    /// <summary>About the distance between the centres of two chain links; a chain's links share its length evenly.</summary>
    public const float LinkPitch = 0.3f;

    /// <summary>Builds <paramref name="asset"/> under <paramref name="stage"/> with the settings its kind shares in <paramref name="kinds"/>.</summary>
    public static SceneObject Build(SceneObject stage, HazardAsset asset, int index, HazardKindsAsset kinds)
    {
        var size = asset.SizeOrDefault();
        var name = $"{Label(asset.Kind)} {index + 1}";
        if (asset.Kind == HazardKind.Acid) return BuildAcid(stage, name, asset, size);

        var block = stage.CreateChild(name);
        block.Node.LocalPosition = Centre(asset.X, asset.Y, size);
        var body = block.AddComponent(new RigidBody2D { Mass = MassPerArea(asset.Kind, kinds) * size.X * size.Y });
        block.AddComponent(new BoxCollider2D { Size = size });
        var look = ModelKit.Group(block, "Look", Vector3.Zero);
        switch (asset.Kind)
        {
            case HazardKind.Box:
                block.Tag = Tags.Box;
                HazardLooks.Wood(look, size);
                AddBox(block, new Box(), kinds.Box);
                break;
            case HazardKind.SafeBox:
                block.Tag = Tags.SafeBox;
                HazardLooks.Safe(look, size);
                AddBox(block, new Box(), kinds.SafeBox);
                break;
            case HazardKind.HeavyBox:
                block.Tag = Tags.HeavyBox;
                HazardLooks.Heavy(look, size);
                AddBox(block, new Box(), kinds.HeavyBox);
                break;
            case HazardKind.TNT:
                // Tagged as a box, so a falling crate flattens an enemy and crates stacked on each other stay calm.
                block.Tag = Tags.Box;
                HazardLooks.Crate(look, size);
                block.AddComponent(new TNT
                {
                    radius = asset.Radius ?? kinds.TNT.Radius,
                    power = asset.Power ?? kinds.TNT.Power,
                    BreakParticles = Debris(block, kinds.TNT.Debris),
                });
                break;
            case HazardKind.MovingBox:
                block.Tag = Tags.Box;
                body.BodyType = BodyType2D.Kinematic;
                HazardLooks.Wood(look, size);
                var to = stage.CreateChild(name + " To");
                var end = asset.To ?? new Vector2(asset.X, asset.Y);
                to.Node.LocalPosition = Centre(end.X, end.Y, size);
                AddBox(block, new MovingBox
                {
                    To = to.Node,
                    Time = asset.Time ?? kinds.MovingBox.Time,
                    Ease = asset.Ease ?? kinds.MovingBox.Ease,
                }, kinds.MovingBox);
                break;
        }
        if (asset.HangFrom is { } anchorY) Hang(stage, name, body, asset.X, asset.Y + size.Y, anchorY);
        return block;
    }

    private static string Label(HazardKind kind) => kind switch
    {
        HazardKind.SafeBox => "Safe Box",
        HazardKind.HeavyBox => "Heavy Box",
        HazardKind.MovingBox => "Moving Box",
        _ => kind.ToString(),
    };

    private static Vector3 Centre(float x, float bottom, Vector2 size) => new(x, bottom + size.Y / 2f, StageTemplates.ActorDepth);

    private static float MassPerArea(HazardKind kind, HazardKindsAsset kinds) => kind switch
    {
        HazardKind.Box => kinds.Box.MassPerArea,
        HazardKind.SafeBox => kinds.SafeBox.MassPerArea,
        HazardKind.HeavyBox => kinds.HeavyBox.MassPerArea,
        HazardKind.TNT => kinds.TNT.MassPerArea,
        HazardKind.MovingBox => kinds.MovingBox.MassPerArea,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a solid block."),
    };

    private static void AddBox(SceneObject block, Box box, BoxTuning tuning)
    {
        box.KickRagdollForce = tuning.KickRagdollForce;
        box.CanBreakByBullet = tuning.CanBreakByBullet;
        box.BreakParticles = Debris(block, tuning.Debris);
        block.AddComponent(box);
    }

    // Links from just above the load up to the anchor; the load waits, static, until a link goes.
    private static void Hang(SceneObject stage, string name, RigidBody2D load, float x, float loadTop, float anchorY)
    {
        load.BodyType = BodyType2D.Static;
        var chain = stage.CreateChild(name + " Chain");
        var holder = chain.AddComponent(new HangingChain { Load = load });
        var count = Math.Max(1, (int)MathF.Round((anchorY - loadTop) / LinkPitch));
        var pitch = (anchorY - loadTop) / count;
        for (var i = 0; i < count; i++)
        {
            var link = chain.CreateChild($"Link {i + 1}");
            link.Tag = Tags.Chain;
            link.Node.LocalPosition = new Vector3(x, anchorY - pitch * (i + 0.5f), StageTemplates.ActorDepth);
            link.AddComponent(new RigidBody2D { BodyType = BodyType2D.Static, Mass = 0.2f });
            // A little shorter than the pitch, so that links set falling do not start inside each other.
            link.AddComponent(new BoxCollider2D { Size = new Vector2(0.16f, pitch * 0.8f) });
            HazardLooks.ChainLink(link, i, pitch);
            holder.Links.Add(link);
        }
        var anchor = chain.CreateChild("Anchor");
        anchor.Node.LocalPosition = new Vector3(x, anchorY + 0.06f, StageTemplates.ActorDepth);
        HazardLooks.ChainAnchor(anchor);
    }

    private static SceneObject BuildAcid(SceneObject stage, string name, HazardAsset asset, Vector2 size)
    {
        var pool = stage.CreateChild(name);
        pool.Node.LocalPosition = new Vector3(asset.X, asset.Y + size.Y / 2f, AcidDepth / 2f + 0.05f);
        // Out of every default query: the pool only senses ragdolls.
        pool.Layer = PhysicsLayers.IgnoreQueries;
        pool.AddComponent(new BoxCollider3D { Size = new Vector3(size.X, size.Y, AcidDepth), IsTrigger = true });
        pool.AddComponent(new Acid());
        HazardLooks.Acid(ModelKit.Group(pool, "Look", Vector3.Zero), size, AcidDepth);

        var bubbles = pool.CreateChild("Bubbles");
        bubbles.Node.LocalPosition = new Vector3(0f, size.Y / 2f - 0.15f, -AcidDepth / 2f + 0.3f);
        bubbles.AddComponent(new Spawner { Template = Bubble, randomRange = size.X * 0.4f, timeToSpawn = 0.5f });
        return pool;
    }

    // Pooled like every effect: a bubble rests when it has risen, for the next one to reuse.
    private static readonly ObjectTemplate Bubble = new("Acid Bubble", root =>
    {
        root.AddComponent(new ParticleBurst
        {
            Count = 3,
            MinSpeed = 0.3f,
            MaxSpeed = 0.9f,
            MinLifetime = 0.5f,
            MaxLifetime = 1.1f,
            StartSize = 0.12f,
            EndSize = 0.04f,
            Colors = M.Bubbles,
            Gravity = new Vector3(0f, 1.2f, 0f),
            Spread = 25f,
            DestroyWhenDone = false,
        });
        root.AddComponent(new EffectLifetime());
    });

    // Pieces that burst out when the block breaks and bounce on the floor it stood on; inactive until then.
    private static SceneObject Debris(SceneObject block, DebrisTuning tuning)
    {
        var debris = block.CreateChild("Break Particles");
        var blockHeight = block.GetComponent<BoxCollider2D>()?.Size.Y ?? 1f;
        debris.AddComponent(new DebrisBurst
        {
            Count = tuning.Count,
            MinSpeed = tuning.Speed * 0.35f,
            MaxSpeed = tuning.Speed,
            MinLifetime = 0.9f,
            MaxLifetime = 1.6f,
            // Splinters and chips: as long as the tuning's size, a third as thick.
            Size = new Vector3(tuning.Size, tuning.Size * 0.35f, tuning.Size * 0.45f),
            Colors = tuning.Colors,
            Spread = 80f,
            FloorDrop = blockHeight * 0.5f,
        });
        debris.SetActive(false);
        return debris;
    }
}
