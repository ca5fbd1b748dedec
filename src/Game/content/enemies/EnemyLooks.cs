/*
 * Holds the enemy looks as data, each with a costume method, and derives the dead colours.
 * EnemyBuilder makes one visual for each entry of All, and EnemyBody.Build calls the entry's
 * Costume last, so costumes can count on the bones, the face and the hand meshes being there. Live
 * materials are static and shared between enemies, while DeadMaterials creates new ones on each
 * call. Static fields initialise in the order they are written, so the materials must stay above
 * Live and All, which would otherwise pick up nulls.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The enemies' three looks, all clearly not the hero (who wears blue): the green-skinned grunt
/// in a red shirt and bandana, the burly brute in olive with a steel helmet, and the masked goon in a
/// striped jumper. Dead, every material keeps its name and turns grey and washed out.
/// </summary>
public static class EnemyLooks
{
    /// <summary>
    /// EnemyBody puts these two on every look's face. Pupil also colours the brows and the mouth,
    /// so a change here shows there too.
    /// </summary>
    public static readonly Material EyeWhite = new("Enemy Eye White", Color.FromBytes(250, 250, 244));
    public static readonly Material Pupil = new("Enemy Pupil", Color.FromBytes(26, 22, 30));

    private static readonly Material GruntSkin = new("Grunt Skin", Color.FromBytes(128, 196, 86));
    private static readonly Material GruntShirt = new("Grunt Shirt", Color.FromBytes(212, 58, 48));
    private static readonly Material GruntPants = new("Grunt Pants", Color.FromBytes(86, 58, 44));
    private static readonly Material GruntBoots = new("Grunt Boots", Color.FromBytes(40, 34, 32));
    private static readonly Material GruntBandana = new("Grunt Bandana", Color.FromBytes(236, 196, 52));

    private static readonly Material BruteSkin = new("Brute Skin", Color.FromBytes(232, 168, 116));
    private static readonly Material BruteShirt = new("Brute Shirt", Color.FromBytes(104, 120, 58));
    private static readonly Material BrutePants = new("Brute Pants", Color.FromBytes(70, 78, 44));
    private static readonly Material BruteBoots = new("Brute Boots", Color.FromBytes(52, 40, 30));
    private static readonly Material BruteHelmet = new("Brute Helmet", Color.FromBytes(132, 140, 120));
    private static readonly Material BruteBeard = new("Brute Beard", Color.FromBytes(96, 58, 34));

    /// <summary>
    /// Worn in the Skin slot, so it covers the neck and skull; GoonSkin appears only in the band
    /// around the eyes.
    /// </summary>
    private static readonly Material GoonMask = new("Goon Mask", Color.FromBytes(44, 44, 54));
    private static readonly Material GoonSkin = new("Goon Skin", Color.FromBytes(240, 196, 158));
    private static readonly Material GoonShirt = new("Goon Shirt", Color.FromBytes(48, 48, 58));
    private static readonly Material GoonStripe = new("Goon Stripe", Color.FromBytes(236, 236, 236));
    private static readonly Material GoonPants = new("Goon Pants", Color.FromBytes(130, 40, 150));
    private static readonly Material GoonBoots = new("Goon Boots", Color.FromBytes(30, 30, 34));

    /// <summary>
    /// DeadMaterials reads only this list, so a material added to a look needs an entry here to get
    /// a dead twin.
    /// </summary>
    private static readonly Material[] Live =
    [
        EyeWhite, Pupil,
        GruntSkin, GruntShirt, GruntPants, GruntBoots, GruntBandana,
        BruteSkin, BruteShirt, BrutePants, BruteBoots, BruteHelmet, BruteBeard,
        GoonMask, GoonSkin, GoonShirt, GoonStripe, GoonPants, GoonBoots,
    ];

    /// <summary>
    /// EnemyBuilder pairs this list with its visuals by index and matches Name against the
    /// requested kind. The first entry also sets where the 2D hit parts are first placed. Values
    /// left out, such as the Grunt's HeadSize and Bulk, fall back to EnemyLook's defaults.
    /// </summary>
    public static IReadOnlyList<EnemyLook> All { get; } =
    [
        new EnemyLook
        {
            Name = "Grunt",
            Height = 1.7f,
            Skin = GruntSkin,
            Shirt = GruntShirt,
            Pants = GruntPants,
            Boots = GruntBoots,
            Costume = Bandana,
        },
        new EnemyLook
        {
            Name = "Brute",
            Height = 1.74f,
            HeadSize = 0.36f,
            Bulk = 1.2f,
            Skin = BruteSkin,
            Shirt = BruteShirt,
            Pants = BrutePants,
            Boots = BruteBoots,
            LongSleeves = true,
            Costume = Helmet,
        },
        new EnemyLook
        {
            Name = "Goon",
            Height = 1.68f,
            HeadSize = 0.39f,
            Bulk = 0.95f,
            Skin = GoonMask,
            Shirt = GoonShirt,
            Pants = GoonPants,
            Boots = GoonBoots,
            LongSleeves = true,
            Costume = Mask,
        },
    ];

    /// <summary>A fresh dead twin of every live material, under the live one's name.</summary>
    public static List<Material> DeadMaterials()
    {
        var dead = new List<Material>(Live.Length);
        foreach (var material in Live) dead.Add(new Material(material.Name, Dead(material.Color)));
        return dead;
    }

    /// <summary>Drained of most of its colour, darker, with a cold tint.</summary>
    public static Color Dead(Color live)
    {
        // Brightness weighted by channel; the weights add up to 1, so a grey input keeps its
        // value.
        var grey = live.R * 0.3f + live.G * 0.59f + live.B * 0.11f;
        // Keeps 30% of the distance from grey to the live colour.
        var drained = Color.Lerp(new Color(grey, grey, grey, live.A), live, 0.3f);
        // The added floor lifts black to (0.12, 0.12, 0.16), with blue highest for the cold tint.
        // The Grunt's shirt, about (0.83, 0.23, 0.19), has grey 0.40, drains to (0.53, 0.35, 0.34)
        // and ends near (0.54, 0.40, 0.45). Alpha passes through unchanged.
        return new Color(0.12f + drained.R * 0.78f, 0.12f + drained.G * 0.8f, 0.16f + drained.B * 0.86f, live.A);
    }

    private static void Bandana(EnemyBody body)
    {
        var d = body.Look.HeadSize;
        var head = body.Bones.Head;
        body.Part(head, "Bandana", Mesh.Cylinder, GruntBandana, new Vector3(0f, body.HeadCentre + 0.24f * d, 0f), new Vector3(1.02f * d, 0.06f * d, 0.98f * d));
        // The rig faces +z, so the negative z puts the knot at the back of the head.
        body.Part(head, "Bandana Knot", Mesh.Sphere, GruntBandana, new Vector3(0f, body.HeadCentre + 0.22f * d, -0.5f * d), new Vector3(0.22f * d, 0.16f * d, 0.12f * d));
    }

    private static void Helmet(EnemyBody body)
    {
        var d = body.Look.HeadSize;
        var head = body.Bones.Head;
        // Its centre is raised by 0.18 d and its half height is 0.4 d, so the top reaches 0.58 d
        // above the head's centre, clear of the skull's 0.51 d.
        body.Part(head, "Helmet", Mesh.Sphere, BruteHelmet, new Vector3(0f, body.HeadCentre + 0.18f * d, 0f), new Vector3(1.14f * d, 0.8f * d, 1.12f * d));
        body.Part(head, "Helmet Brim", Mesh.Cylinder, BruteHelmet, new Vector3(0f, body.HeadCentre + 0.14f * d, 0.04f * d), new Vector3(1.3f * d, 0.025f * d, 1.26f * d));
        // Placed under Face, whose origin is already at HeadCentre, so the offset leaves that out,
        // unlike the parts placed on the head bone.
        body.Part(body.Face!, "Beard", Mesh.Sphere, BruteBeard, new Vector3(0f, -0.3f * d, 0.26f * d), new Vector3(0.62f * d, 0.36f * d, 0.4f * d));
    }

    private static void Mask(EnemyBody body)
    {
        var d = body.Look.HeadSize;
        var h = body.Look.Height;
        // The eyes look out through a band of bare skin.
        body.Part(body.Face!, "Eye Band", Mesh.Sphere, GoonSkin, new Vector3(0f, 0.05f * d, 0.3f * d), new Vector3(0.78f * d, 0.3f * d, 0.36f * d));
        // Stripes sit at 0.06, 0.12 and 0.18 of the height above the spine bone. Their 0.266 by
        // 0.155 is slightly more than the torso's 0.26 by 0.15, which keeps them from vanishing
        // inside it.
        for (var i = 0; i < 3; i++)
            body.Part(body.Bones.Spine, $"Stripe {i + 1}", Mesh.Cylinder, GoonStripe, new Vector3(0f, (0.06f + 0.06f * i) * h, 0f),
                new Vector3(0.266f * h * body.Look.Bulk, 0.011f * h, 0.155f * h * body.Look.Bulk));
        // Recolours the mesh BuildArm hung on each hand, which would otherwise wear the mask's
        // colour from the Skin slot. Only the renderer's reference is swapped; the shared material
        // itself is not altered.
        foreach (var hand in new[] { body.Bones.HandLeft, body.Bones.HandRight })
            hand.GetComponentInSubtree<SkinnedMeshRenderer>()!.SharedMaterial = GoonShirt;
    }
}
