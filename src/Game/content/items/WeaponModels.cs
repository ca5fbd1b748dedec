/*
 * Builds each weapon as a set of simple parts hung under the root object the caller passes in;
 * nothing is returned. Rods, boxes and balls come from the ModelKit helpers, while irregular
 * silhouettes are slab meshes built once in the static fields and reused each time the weapon is
 * built. The public methods keep no state and share one signature, a root and a level. The level
 * reaches only the M.Trim calls, so it changes materials and never shape. Flame is the one helper
 * here, used by the two burning weapons.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static ModelKit;
using M = ItemMaterials;

/// <summary>
/// The ten weapons, each about 1 unit long in model space, firing along +X. A higher level swaps the
/// weapon's trim (its bands, receiver, drum, scope, blade…) for silver and then gold.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Outlines list x, y pairs corner by corner around the edge, in the coordinates of the
    /// finished weapon: the first corner here is (-0.14, 0.25). That is why the head is placed at
    /// Vector3.Zero below, and why moving a corner shifts it against the neighbouring parts.
    /// </summary>
    private static readonly Mesh AxeHead = Slab.Build("Axe Head", Outline(-0.14f, 0.25f, 0.05f, 0.25f, 0.18f, 0.16f, 0.33f, 0.1f, 0.37f, 0.3f, 0.33f, 0.5f, 0.18f, 0.43f, 0.05f, 0.35f, -0.14f, 0.35f), 0.07f);
    /// <summary>
    /// The front edge at x = -0.27 lies 0.01 inside the receiver, whose back is at -0.17 - 0.11 =
    /// -0.28, so no gap shows at the joint.
    /// </summary>
    private static readonly Mesh ShotgunStock = Slab.Build("Shotgun Stock", Outline(-0.27f, 0.06f, -0.27f, -0.03f, -0.36f, -0.07f, -0.52f, -0.15f, -0.55f, -0.13f, -0.54f, 0.04f, -0.38f, 0.05f), 0.07f);
    private static readonly Mesh RevolverGrip = Slab.Build("Revolver Grip", Outline(-0.2f, 0.01f, -0.1f, 0.01f, -0.15f, -0.26f, -0.3f, -0.25f, -0.28f, -0.08f), 0.08f);
    private static readonly Mesh LaserFin = Slab.Build("Laser Fin", Outline(-0.22f, 0.1f, 0.1f, 0.1f, -0.02f, 0.22f, -0.24f, 0.2f), 0.03f);
    private static readonly Mesh LaserGrip = Slab.Build("Laser Grip", Outline(-0.15f, -0.03f, -0.04f, -0.03f, -0.08f, -0.25f, -0.19f, -0.25f), 0.07f);
    private static readonly Mesh Boomerang = Slab.Build("Boomerang", Outline(-0.5f, -0.1f, -0.38f, -0.2f, 0f, 0.12f, 0.38f, -0.2f, 0.5f, -0.1f, 0.05f, 0.3f, -0.05f, 0.3f), 0.07f);
    private static readonly Mesh SawnOffStock = Slab.Build("Sawn-off Stock", Outline(-0.23f, 0.09f, -0.23f, -0.03f, -0.29f, -0.21f, -0.4f, -0.2f, -0.35f, -0.01f, -0.42f, 0.07f), 0.08f);
    private static readonly Mesh RifleStock = Slab.Build("Rifle Stock", Outline(-0.2f, 0.075f, -0.2f, -0.015f, -0.33f, -0.05f, -0.5f, -0.12f, -0.53f, -0.1f, -0.52f, 0.06f, -0.36f, 0.06f), 0.065f);
    private static readonly Mesh LauncherGrip = Slab.Build("Launcher Grip", Outline(-0.07f, -0.06f, 0.02f, -0.06f, -0.01f, -0.21f, -0.09f, -0.21f), 0.06f);
    /// <summary>
    /// Drawn around its own centre rather than in weapon coordinates, and exactly 1 unit tall (y
    /// from -0.5 to 0.5), so the scale Flame gives it is also its height.
    /// </summary>
    private static readonly Mesh Tongue = Slab.Build("Fire Tongue", Outline(0f, 0.5f, 0.2f, 0.05f, 0.22f, -0.25f, 0f, -0.5f, -0.22f, -0.25f, -0.2f, 0.05f), 0.1f);
    private static readonly Mesh SparkStar = Slab.Build("Spark", StarOutline(6, 0.22f), 0.03f);

    /// <summary>
    /// A positive angle leans a rod's top towards -X. Each tip must lie on its arm's axis: from the
    /// left arm's centre, 0.16 along the 28 degree lean gives (-0.11 - 0.075, 0.17 + 0.141), which
    /// is the tip's (-0.185, 0.31). Change an arm's lean or position and its tip and band have to
    /// follow.
    /// </summary>
    public static void Slingshot(SceneObject root, int level)
    {
        RodY(root, "Handle", M.Stock, new Vector3(0f, -0.25f, 0f), 0.46f, 0.09f);
        RodY(root, "Wrap", M.Trim(level, M.Leather), new Vector3(0f, -0.3f, 0f), 0.16f, 0.105f);
        RodY(root, "Arm L", M.Stock, new Vector3(-0.11f, 0.17f, 0f), 0.42f, 0.08f, 28f);
        RodY(root, "Arm R", M.Stock, new Vector3(0.11f, 0.17f, 0f), 0.42f, 0.08f, -28f);
        RodY(root, "Tip L", M.Trim(level, M.Leather), new Vector3(-0.185f, 0.31f, 0f), 0.07f, 0.095f, 28f);
        RodY(root, "Tip R", M.Trim(level, M.Leather), new Vector3(0.185f, 0.31f, 0f), 0.07f, 0.095f, -28f);
        // Tilted by 36 degrees, the band falls from about (-0.21, 0.35) at the arm's tip to
        // (-0.06, 0.24), just inside the pouch, whose left edge is at -0.065.
        Box(root, "Band L", M.Rubber, new Vector3(-0.135f, 0.295f, -0.03f), new Vector3(0.19f, 0.025f, 0.025f), -36f);
        Box(root, "Band R", M.Rubber, new Vector3(0.135f, 0.295f, -0.03f), new Vector3(0.19f, 0.025f, 0.025f), 36f);
        Box(root, "Pouch", M.Leather, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.13f, 0.08f, 0.04f));
        Ball(root, "Stone", M.RockDark, new Vector3(0f, 0.245f, -0.07f), new Vector3(0.075f));
    }

    /// <summary>
    /// Stands upright along Y, with the handle running from -0.51 to 0.39 and the knob covering its
    /// lower end.
    /// </summary>
    public static void Axe(SceneObject root, int level)
    {
        RodY(root, "Handle", M.Stock, new Vector3(0f, -0.06f, 0f), 0.9f, 0.075f);
        Ball(root, "Knob", M.DarkWood, new Vector3(0f, -0.5f, 0f), new Vector3(0.1f));
        RodY(root, "Wrap", M.Leather, new Vector3(0f, -0.38f, 0f), 0.16f, 0.085f);
        Cutout(root, "Head", AxeHead, M.Trim(level, M.Steel), Vector3.Zero);
        // At 0.1 deep the eye is thicker than the head's 0.07, so it shows as a collar where the
        // handle passes through.
        Box(root, "Eye", M.Gunmetal, new Vector3(-0.01f, 0.3f, 0f), new Vector3(0.12f, 0.13f, 0.1f));
    }

    /// <summary>
    /// The barrel spans x from -0.11 to 0.51, and its rear end is buried in the receiver, which
    /// reaches forward to -0.06. The tube below starts at -0.1 for the same reason, and the pump
    /// shares the tube's centre line.
    /// </summary>
    public static void Shotgun(SceneObject root, int level)
    {
        RodX(root, "Barrel", M.Gunmetal, new Vector3(0.2f, 0.045f, 0f), 0.62f, 0.06f);
        RodX(root, "Muzzle", M.Steel, new Vector3(0.505f, 0.045f, 0f), 0.03f, 0.07f);
        RodX(root, "Tube", M.Gunmetal, new Vector3(0.13f, -0.02f, 0f), 0.46f, 0.05f);
        Box(root, "Pump", M.Stock, new Vector3(0.2f, -0.02f, 0f), new Vector3(0.2f, 0.085f, 0.085f));
        Box(root, "Receiver", M.Trim(level, M.Gunmetal), new Vector3(-0.17f, 0.015f, 0f), new Vector3(0.22f, 0.12f, 0.08f));
        Cutout(root, "Stock", ShotgunStock, M.Stock, Vector3.Zero);
        Box(root, "Guard", M.Gunmetal, new Vector3(-0.17f, -0.065f, 0f), new Vector3(0.09f, 0.02f, 0.03f));
        Box(root, "Trigger", M.Steel, new Vector3(-0.17f, -0.04f, 0f), new Vector3(0.015f, 0.04f, 0.02f));
        Ball(root, "Bead", M.Steel, new Vector3(0.48f, 0.08f, 0f), new Vector3(0.022f));
    }

    public static void Revolver(SceneObject root, int level)
    {
        RodX(root, "Barrel", M.Steel, new Vector3(0.14f, 0.08f, 0f), 0.34f, 0.07f);
        Box(root, "Rib", M.Gunmetal, new Vector3(0.14f, 0.125f, 0f), new Vector3(0.34f, 0.025f, 0.03f));
        Box(root, "Sight", M.Gunmetal, new Vector3(0.295f, 0.145f, 0f), new Vector3(0.02f, 0.03f, 0.02f));
        Box(root, "Frame", M.Gunmetal, new Vector3(-0.08f, 0.06f, 0f), new Vector3(0.22f, 0.16f, 0.07f));
        // Centred in the frame and as tall as it (0.16), but the frame is only 0.07 deep, so the
        // drum bulges out on both sides.
        RodX(root, "Drum", M.Trim(level, M.Steel), new Vector3(-0.06f, 0.06f, 0f), 0.14f, 0.16f);
        Box(root, "Hammer", M.Gunmetal, new Vector3(-0.2f, 0.15f, 0f), new Vector3(0.06f, 0.05f, 0.03f), 30f);
        Cutout(root, "Grip", RevolverGrip, M.DarkWood, Vector3.Zero);
        // Flattened to 0.015 in Z and set at z = -0.04, so it decorates one side of the grip only.
        Ball(root, "Medallion", M.Trim(level, M.Steel), new Vector3(-0.22f, -0.12f, -0.04f), new Vector3(0.05f, 0.05f, 0.015f));
        Box(root, "Guard", M.Gunmetal, new Vector3(-0.06f, -0.04f, 0f), new Vector3(0.1f, 0.015f, 0.03f));
        Box(root, "Guard Front", M.Gunmetal, new Vector3(-0.015f, -0.015f, 0f), new Vector3(0.015f, 0.06f, 0.03f));
        Box(root, "Trigger", M.Steel, new Vector3(-0.07f, -0.01f, 0f), new Vector3(0.015f, 0.045f, 0.02f));
    }

    public static void Laser(SceneObject root, int level)
    {
        // The capsule mesh stands along Y and is 2 units tall, so a 90 degree turn about Z lays it
        // along the barrel and a scale of 0.3 makes it 0.6 long. The emitter starts at x = 0.28,
        // inside the nose at 0.3.
        Part(root, "Body", Mesh.Capsule, M.Shell, new Vector3(0f, 0.04f, 0f), new Vector3(0.2f, 0.3f, 0.2f), new Vector3(0f, 0f, 90f));
        RodX(root, "Emitter", M.Gunmetal, new Vector3(0.35f, 0.04f, 0f), 0.14f, 0.12f);
        Ball(root, "Lens", M.LaserGlow, new Vector3(0.43f, 0.04f, 0f), new Vector3(0.09f));
        // The rings are 0.215 across against the body's 0.2, which leaves a thin raised edge; at
        // equal widths the two surfaces would coincide.
        RodX(root, "Ring 1", M.LaserGlow, new Vector3(-0.06f, 0.04f, 0f), 0.03f, 0.215f);
        RodX(root, "Ring 2", M.LaserGlow, new Vector3(0.1f, 0.04f, 0f), 0.03f, 0.215f);
        Box(root, "Cell", M.LaserGlow, new Vector3(-0.2f, 0.04f, -0.095f), new Vector3(0.1f, 0.05f, 0.02f));
        Cutout(root, "Fin", LaserFin, M.Trim(level, M.Gunmetal), Vector3.Zero);
        Cutout(root, "Grip", LaserGrip, M.Gunmetal, Vector3.Zero);
        Box(root, "Trigger", M.LaserGlow, new Vector3(-0.02f, -0.07f, 0f), new Vector3(0.015f, 0.05f, 0.02f));
    }

    public static void BurningBoomerang(SceneObject root, int level)
    {
        Cutout(root, "Boomerang", Boomerang, M.Stock, Vector3.Zero);
        // The arm climbs at about 40 degrees, so a box tilted by 39 lies squarely across it. The
        // right band mirrors both x and angle.
        Box(root, "Band L", M.Trim(level, M.DarkWood), new Vector3(-0.37f, -0.1f, 0f), new Vector3(0.05f, 0.17f, 0.09f), 39f);
        Box(root, "Band R", M.Trim(level, M.DarkWood), new Vector3(0.37f, -0.1f, 0f), new Vector3(0.05f, 0.17f, 0.09f), -39f);
        Flame(root, "Flame L", new Vector3(-0.2f, 0.15f, 0f), 0.3f, 30f);
        Flame(root, "Flame R", new Vector3(0.2f, 0.15f, 0f), 0.3f, -30f);
        Flame(root, "Flame Top", new Vector3(0f, 0.37f, 0f), 0.22f, 0f);
    }

    /// <summary>
    /// The barrels are 0.07 thick and 0.07 apart, so they touch at y = 0.035. The bands are centred
    /// on that height, and their 0.16 width encloses the pair, which is 0.14 tall.
    /// </summary>
    public static void BurningShothgun(SceneObject root, int level)
    {
        RodX(root, "Barrel Top", M.HotMetal, new Vector3(0.12f, 0.07f, 0f), 0.46f, 0.07f);
        RodX(root, "Barrel Bottom", M.HotMetal, new Vector3(0.12f, 0f, 0f), 0.46f, 0.07f);
        RodX(root, "Band Back", M.Trim(level, M.Gunmetal), new Vector3(0f, 0.035f, 0f), 0.04f, 0.16f);
        RodX(root, "Band Front", M.Trim(level, M.Gunmetal), new Vector3(0.32f, 0.035f, 0f), 0.04f, 0.16f);
        Box(root, "Receiver", M.Gunmetal, new Vector3(-0.16f, 0.03f, 0f), new Vector3(0.16f, 0.15f, 0.09f));
        Cutout(root, "Stock", SawnOffStock, M.DarkWood, Vector3.Zero);
        Box(root, "Trigger", M.Steel, new Vector3(-0.16f, -0.07f, 0f), new Vector3(0.015f, 0.05f, 0.02f));
        // Each flame is centred about half its size above the top barrel, so its base sinks into
        // the metal. The 18 degree lean sweeps the tips back, away from the muzzle.
        Flame(root, "Flame 1", new Vector3(0.02f, 0.15f, 0f), 0.2f, 18f);
        Flame(root, "Flame 2", new Vector3(0.17f, 0.155f, 0f), 0.24f, 18f);
        Flame(root, "Flame 3", new Vector3(0.31f, 0.145f, 0f), 0.18f, 18f);
    }

    public static void Rifle(SceneObject root, int level)
    {
        RodX(root, "Barrel", M.Gunmetal, new Vector3(0.22f, 0.05f, 0f), 0.56f, 0.04f);
        RodX(root, "Brake", M.Gunmetal, new Vector3(0.51f, 0.05f, 0f), 0.06f, 0.06f);
        Box(root, "Body", M.Stock, new Vector3(-0.05f, 0.03f, 0f), new Vector3(0.3f, 0.09f, 0.07f));
        Cutout(root, "Stock", RifleStock, M.Stock, Vector3.Zero);
        Box(root, "Magazine", M.Gunmetal, new Vector3(-0.02f, -0.05f, 0f), new Vector3(0.06f, 0.09f, 0.045f), -8f);
        // The mounts run from the body's top at y = 0.075 up to 0.125, slightly into the scope,
        // whose underside is at 0.1175. Raising the scope means lengthening them.
        Box(root, "Mount Back", M.Gunmetal, new Vector3(-0.09f, 0.1f, 0f), new Vector3(0.03f, 0.05f, 0.03f));
        Box(root, "Mount Front", M.Gunmetal, new Vector3(0.06f, 0.1f, 0f), new Vector3(0.03f, 0.05f, 0.03f));
        RodX(root, "Scope", M.Trim(level, M.Gunmetal), new Vector3(-0.02f, 0.15f, 0f), 0.3f, 0.065f);
        RodX(root, "Scope Front", M.Trim(level, M.Gunmetal), new Vector3(0.14f, 0.15f, 0f), 0.05f, 0.09f);
        RodX(root, "Scope Back", M.Trim(level, M.Gunmetal), new Vector3(-0.18f, 0.15f, 0f), 0.04f, 0.085f);
        // The disc's front face is at 0.167 + 0.003 = 0.17, just ahead of the scope's front ring,
        // which ends at 0.165. Pushed back any further than that difference, the lens would be
        // hidden inside the ring.
        RodX(root, "Scope Lens", M.Lens, new Vector3(0.167f, 0.15f, 0f), 0.006f, 0.075f);
        Ball(root, "Bolt", M.Steel, new Vector3(-0.14f, 0.06f, -0.06f), new Vector3(0.035f));
        Box(root, "Trigger", M.Steel, new Vector3(-0.11f, -0.03f, 0f), new Vector3(0.015f, 0.04f, 0.02f));
    }

    /// <summary>
    /// The cap sits where the shell's surface is, about 0.37 from the centre of a ball of radius
    /// 0.36, tilted roughly along the line outwards. The fuse pieces then chain on from it: the
    /// first ends near (0.28, 0.38), where the second begins, and that one ends near (0.31, 0.44),
    /// just under the spark.
    /// </summary>
    public static void Bomb(SceneObject root, int level)
    {
        Ball(root, "Shell", M.BombBody, new Vector3(0f, -0.08f, 0f), new Vector3(0.72f));
        Ball(root, "Shine", M.Steel, new Vector3(-0.14f, 0.06f, -0.27f), new Vector3(0.13f, 0.1f, 0.05f));
        RodY(root, "Cap", M.Trim(level, M.Gunmetal), new Vector3(0.17f, 0.25f, 0f), 0.1f, 0.17f, -30f);
        RodY(root, "Fuse 1", M.Fuse, new Vector3(0.25f, 0.34f, 0f), 0.1f, 0.03f, -40f);
        RodY(root, "Fuse 2", M.Fuse, new Vector3(0.3f, 0.405f, 0f), 0.07f, 0.03f, -12f);
        // The scale is set on the returned part's node after placing it, and shrinks the star
        // about its own centre. The glow uses the same position, so move both together.
        Cutout(root, "Spark", SparkStar, M.Spark, new Vector3(0.31f, 0.45f, 0f)).Node.LocalScale = new Vector3(0.2f);
        Ball(root, "Glow", M.FlameYellow, new Vector3(0.31f, 0.45f, 0f), new Vector3(0.06f));
    }

    public static void RocketLauncher(SceneObject root, int level)
    {
        RodX(root, "Tube", M.Olive, new Vector3(0f, 0.02f, 0f), 0.9f, 0.16f);
        RodX(root, "Ring Back", M.Trim(level, M.Gunmetal), new Vector3(-0.3f, 0.02f, 0f), 0.04f, 0.18f);
        RodX(root, "Ring Front", M.Trim(level, M.Gunmetal), new Vector3(0.3f, 0.02f, 0f), 0.04f, 0.18f);
        RodX(root, "Stripe", M.Warhead, new Vector3(0.4f, 0.02f, 0f), 0.03f, 0.165f);
        ConeX(root, "Warhead", M.Warhead, new Vector3(0.5f, 0.02f, 0f), 0.15f, 0.13f);
        // The -90 degree turn about Z points the mesh's Y axis along +X, so the Y scale of 0.1 is
        // the length and 0.22 the width, wider than the 0.16 tube.
        Part(root, "Exhaust", Mesh.Cone, M.Gunmetal, new Vector3(-0.48f, 0.02f, 0f), new Vector3(0.22f, 0.1f, 0.22f), new Vector3(0f, 0f, -90f));
        Box(root, "Sight", M.Gunmetal, new Vector3(0.08f, 0.13f, 0f), new Vector3(0.1f, 0.07f, 0.05f));
        // Centred 0.001 beyond the sight's front face at x = 0.13, so the thin lens stays visible.
        Box(root, "Sight Lens", M.Lens, new Vector3(0.131f, 0.13f, 0f), new Vector3(0.005f, 0.045f, 0.035f));
        Cutout(root, "Grip", LauncherGrip, M.Gunmetal, Vector3.Zero);
        Box(root, "Front Grip", M.Gunmetal, new Vector3(0.17f, -0.1f, 0f), new Vector3(0.045f, 0.1f, 0.05f));
    }

    // Three nested tongues of fire, about `size` across, leaning by `lean` degrees.
    private static void Flame(SceneObject root, string name, Vector3 position, float size, float lean)
    {
        // The group carries position, lean and size, so the offsets below are fractions of the
        // flame's size and the layers keep their spacing at any scale.
        var flame = Group(root, name, position, new Vector3(0f, 0f, lean), size);
        Cutout(flame, "Outer", Tongue, M.FlameRed, Vector3.Zero);
        // Each inner tongue is smaller, lower and further towards -Z. The bases stay close
        // together (-0.5, -0.45 and -0.4) while the tips step down from 0.5 to 0.25 to 0, and the
        // Z offsets keep the inner colours from being buried in the outer slab.
        Cutout(flame, "Middle", Tongue, M.FlameOrange, new Vector3(0f, -0.1f, -0.07f)).Node.LocalScale = new Vector3(0.7f);
        Cutout(flame, "Core", Tongue, M.FlameYellow, new Vector3(0f, -0.2f, -0.13f)).Node.LocalScale = new Vector3(0.4f);
    }
}
