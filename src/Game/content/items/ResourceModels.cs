/*
 * Builds the wood, rock, metal and fire models under a given root, from parts made by ModelKit and
 * a few meshes that are created once and reused. ItemShapes passes the four public methods on as
 * builders, so their signature must stay a root and a level. Levels below 1 build as level 1, and
 * those above 3 as level 3. ItemLooks scales the finished model to fit its square, so on the board
 * the proportions between parts count for more than their absolute size.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static ModelKit;
using M = ItemMaterials;

/// <summary>
/// The four resources. A higher level shows more of the resource: two logs, then a pile of three;
/// two rocks, then three; a stack of ingots; a taller flame with more tongues and, at level 3, a white-hot core.
/// </summary>
public static class ResourceModels
{
    /// <summary>
    /// The level methods pick these by index and vary them by scale and turn; the second one is
    /// paired with the darker rock material throughout.
    /// </summary>
    private static readonly Mesh[] Rocks = [FacetedMesh.Lump("Rock A", 3, 0.32f), FacetedMesh.Lump("Rock B", 11, 0.3f), FacetedMesh.Lump("Rock C", 23, 0.34f)];
    private static readonly Mesh IngotMesh = TaperedBox.Build("Ingot", new Vector2(1f, 0.5f), new Vector2(0.74f, 0.3f));
    /// <summary>
    /// Six corners, 1 unit from tip to foot, widest below the middle. Tongue scales it to size.
    /// </summary>
    private static readonly Mesh FlameTongue = Slab.Build("Flame Tongue", Outline(0f, 0.5f, 0.2f, 0.05f, 0.22f, -0.25f, 0f, -0.5f, -0.22f, -0.25f, -0.2f, 0.05f), 0.16f);

    public static void Wood(SceneObject root, int level)
    {
        if (level <= 1)
        {
            Log(root, "Log", new Vector3(0f, 0f, 0f), 0.92f, 0.36f, twig: true);
            return;
        }
        if (level == 2)
        {
            // The centres are 0.32 apart in height, exactly one diameter, so the upper log rests
            // on the lower.
            Log(root, "Log 1", new Vector3(-0.03f, -0.16f, 0f), 0.9f, 0.32f, twig: false);
            Log(root, "Log 2", new Vector3(0.04f, 0.16f, 0f), 0.86f, 0.32f, twig: true);
            return;
        }
        // Two logs lie side by side in depth, 0.34 apart for a diameter of 0.3, and the third lies
        // above the gap between them. Only the top log has a twig, where no other log is in its
        // way.
        Log(root, "Log 1", new Vector3(0f, -0.15f, -0.17f), 0.9f, 0.3f, twig: false);
        Log(root, "Log 2", new Vector3(0f, -0.15f, 0.17f), 0.9f, 0.3f, twig: false);
        Log(root, "Log 3", new Vector3(0.03f, 0.12f, 0f), 0.86f, 0.3f, twig: true);
    }

    public static void Rock(SceneObject root, int level)
    {
        if (level <= 1)
        {
            Part(root, "Rock", Rocks[0], M.Rock, Vector3.Zero, new Vector3(0.95f, 0.72f, 0.78f), new Vector3(0f, 0f, 8f));
            Part(root, "Chip", Rocks[1], M.RockDark, new Vector3(0.3f, -0.2f, -0.18f), new Vector3(0.3f, 0.24f, 0.26f));
            return;
        }
        if (level == 2)
        {
            Part(root, "Rock 1", Rocks[0], M.Rock, new Vector3(-0.18f, -0.06f, 0f), new Vector3(0.7f, 0.6f, 0.62f), new Vector3(0f, 0f, 8f));
            Part(root, "Rock 2", Rocks[1], M.RockDark, new Vector3(0.26f, -0.14f, -0.12f), new Vector3(0.52f, 0.44f, 0.48f), new Vector3(0f, 30f, -10f));
            return;
        }
        Part(root, "Rock 1", Rocks[0], M.Rock, new Vector3(-0.24f, -0.16f, 0f), new Vector3(0.56f, 0.48f, 0.52f));
        Part(root, "Rock 2", Rocks[1], M.RockDark, new Vector3(0.26f, -0.17f, -0.04f), new Vector3(0.52f, 0.44f, 0.5f), new Vector3(0f, 40f, 0f));
        Part(root, "Rock 3", Rocks[2], M.Rock, new Vector3(0.02f, 0.2f, 0.02f), new Vector3(0.5f, 0.44f, 0.46f), new Vector3(0f, 0f, -12f));
    }

    public static void Metal(SceneObject root, int level)
    {
        if (level <= 1)
        {
            Ingot(root, "Ingot", new Vector3(0f, 0f, 0f), 0.92f);
            return;
        }
        if (level == 2)
        {
            Ingot(root, "Ingot 1", new Vector3(0f, -0.13f, 0f), 0.86f);
            Ingot(root, "Ingot 2", new Vector3(0.05f, 0.13f, 0f), 0.78f);
            return;
        }
        // Each ingot is 0.5 wide at its base, so centres at -0.25 and 0.25 make the lower two meet
        // at x = 0.
        Ingot(root, "Ingot 1", new Vector3(-0.25f, -0.14f, 0f), 0.5f);
        Ingot(root, "Ingot 2", new Vector3(0.25f, -0.14f, 0f), 0.5f);
        Ingot(root, "Ingot 3", new Vector3(0f, 0.13f, 0f), 0.5f);
    }

    public static void Fire(SceneObject root, int level)
    {
        var size = level <= 1 ? 0.8f : level == 2 ? 0.9f : 1f;
        var flame = Group(root, "Flame", new Vector3(0f, 0.04f, 0f), scale: size);
        Ball(flame, "Body", M.FlameRed, new Vector3(0f, -0.1f, 0f), new Vector3(0.62f));
        ConeY(flame, "Tip", M.FlameRed, new Vector3(0f, 0.2f, 0f), 0.6f, 0.62f);
        // The flat tongues are layered towards the viewer at -Z. This one's front face is at -0.3
        // - 0.86 * 0.08, about -0.369, and the core's is at -0.34 - 0.5 * 0.08 = -0.38, so the
        // core shows by only about 0.011. Changing a size or a depth here can bury it.
        Tongue(flame, "Middle", M.FlameOrange, new Vector3(0f, -0.02f, -0.3f), 0.86f, 0f);
        Tongue(flame, "Core", level >= 3 ? M.FlameBlue : M.FlameYellow, new Vector3(0f, -0.14f, -0.34f), 0.5f, 0f);
        // A positive lean tips to the left and a negative one to the right, so the side tongues
        // spread outwards.
        Tongue(flame, "Tongue L", M.FlameOrange, new Vector3(-0.3f, 0.06f, -0.02f), 0.5f, 28f);
        if (level >= 2) Tongue(flame, "Tongue R", M.FlameOrange, new Vector3(0.31f, 0.1f, -0.02f), 0.56f, -24f);
        if (level >= 3) Tongue(flame, "Tongue Top", M.FlameYellow, new Vector3(0.12f, 0.5f, -0.05f), 0.36f, -12f);
    }

    private static void Log(SceneObject root, string name, Vector3 centre, float length, float diameter, bool twig)
    {
        var log = Group(root, name, centre);
        RodX(log, "Bark", M.Bark, Vector3.Zero, length, diameter);
        // Stepping by 2 visits just -1 and 1, the left and right ends, and the value doubles as
        // the outward direction.
        for (var end = -1; end <= 1; end += 2)
        {
            // The discs must stand proud of the bark to be seen. For length 0.92 the bark ends at
            // 0.46, the cut face at 0.47 and the rings at 0.472.
            var x = end * (length / 2f + 0.004f);
            RodX(log, end < 0 ? "Cut L" : "Cut R", M.CutWood, new Vector3(x, 0f, 0f), 0.012f, diameter * 0.84f);
            RodX(log, end < 0 ? "Rings L" : "Rings R", M.WoodRings, new Vector3(x + end * 0.004f, 0f, 0f), 0.008f, diameter * 0.42f);
        }
        if (!twig) return;
        RodY(log, "Twig", M.Bark, new Vector3(0.12f, diameter * 0.55f, 0f), 0.16f, 0.06f, -35f);
        Ball(log, "Leaf", M.Leaf, new Vector3(0.2f, diameter * 0.5f + 0.1f, 0f), new Vector3(0.16f, 0.07f, 0.1f));
    }

    private static void Ingot(SceneObject root, string name, Vector3 centre, float width)
    {
        // The width is a uniform scale on the whole group, so height, depth and stamp follow it:
        // at 0.92 the bar is 0.276 high.
        var ingot = Group(root, name, centre, scale: width);
        Part(ingot, "Bar", IngotMesh, M.Ingot, Vector3.Zero, new Vector3(1f, 0.3f, 1f));
        // Halfway up, the sloping front lies at z = -0.2, between 0.25 at the bottom and 0.15 at
        // the top, so a stamp from -0.205 to -0.225 stands just in front of it.
        Box(ingot, "Stamp", M.IngotEdge, new Vector3(0f, 0f, -0.215f), new Vector3(0.3f, 0.08f, 0.02f));
    }

    /// <summary>
    /// Cutout sets a scale of one, which is replaced here, so thickness shrinks along with height:
    /// size 0.5 gives a tongue 0.08 thick.
    /// </summary>
    private static void Tongue(SceneObject flame, string name, Material material, Vector3 position, float size, float lean) =>
        Cutout(flame, name, FlameTongue, material, position, lean).Node.LocalScale = new Vector3(size);
}
