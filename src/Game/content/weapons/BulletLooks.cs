/*
 * Assembles bullet models from ball, rod and cone parts added under the root object it is given,
 * with the level choosing materials and sometimes size. Find turns an authored name into one of
 * the builder methods; BulletTuningAsset.At stores that delegate and throws when it is null, while
 * WeaponTunings.For refers to the builders directly. BulletTemplates.Create then runs the delegate
 * after the body and collider are in place. Because the names come from nameof, renaming a builder
 * also changes the name that authored tunings must use.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static ModelKit;
using M = ItemMaterials;

/// <summary>
/// The looks of the launched bullets, built around the bullet's centre at world scale. Bullets whose
/// up axis follows their velocity are drawn along +Y; bullets carried along a path point along +X.
/// </summary>
public static class BulletLooks
{
    /// <summary>
    /// These static materials are shared by all bullets that use them, so changing one at run time
    /// would recolour them together.
    /// </summary>
    private static readonly Material Brass = new("Brass", Color.FromBytes(214, 170, 70), new Color(0.12f, 0.09f, 0.02f));
    private static readonly Material Lead = new("Lead", Color.FromBytes(120, 124, 134));
    private static readonly Material Tracer = new("Tracer", Color.FromBytes(255, 236, 170), new Color(0.6f, 0.5f, 0.25f));

    /// <summary>The look that weapon tunings name <paramref name="name"/>, or null when there is none.</summary>
    public static Action<SceneObject, int>? Find(string name) => name switch
    {
        nameof(Stone) => Stone,
        nameof(RevolverBullet) => RevolverBullet,
        nameof(Pellet) => Pellet,
        nameof(FirePellet) => FirePellet,
        nameof(RifleBullet) => RifleBullet,
        nameof(LaserBolt) => LaserBolt,
        nameof(Rocket) => Rocket,
        _ => null,
    };

    /// <summary>The names <see cref="Find"/> knows, for messages.</summary>
    public static readonly string[] Names = [nameof(Stone), nameof(RevolverBullet), nameof(Pellet), nameof(FirePellet), nameof(RifleBullet), nameof(LaserBolt), nameof(Rocket)];

    /// <summary>
    /// The size is twice the collider radius WeaponTunings.For gives the stone: 0.22 against 0.11
    /// at level 1. Change both together.
    /// </summary>
    public static void Stone(SceneObject root, int level) =>
        Ball(root, "Stone", level >= 3 ? M.Rock : M.RockDark, Vector3.Zero, new Vector3(0.2f + 0.02f * level));

    public static void RevolverBullet(SceneObject root, int level)
    {
        RodY(root, "Case", Brass, new Vector3(0f, -0.02f, 0f), 0.1f, 0.07f);
        Ball(root, "Tip", M.Trim(level, Lead), new Vector3(0f, 0.04f, 0f), new Vector3(0.07f));
        // Lies on the -Y side, so it trails the shot only while the up axis follows the velocity,
        // which the tuning requests with IsSaveRotation.
        RodY(root, "Trail", Tracer, new Vector3(0f, -0.3f, 0f), 0.5f, 0.05f);
    }

    public static void Pellet(SceneObject root, int level) =>
        Ball(root, "Pellet", M.Trim(level, Lead), Vector3.Zero, new Vector3(0.14f));

    public static void FirePellet(SceneObject root, int level)
    {
        Ball(root, "Ember", M.FlameOrange, Vector3.Zero, new Vector3(0.13f));
        Ball(root, "Core", level >= 3 ? M.FlameBlue : M.FlameYellow, new Vector3(0f, 0f, -0.03f), new Vector3(0.07f));
        // Equal width and length keep this glow round, so it suits an ember whose tuning does not
        // align it with its flight.
        Glow(root, "Ember Glow", Vector3.Zero, new Color(1f, 0.55f, 0.15f, 0.75f), 0.42f, 0.42f);
    }

    public static void RifleBullet(SceneObject root, int level)
    {
        RodY(root, "Case", M.Trim(level, Brass), new Vector3(0f, -0.03f, 0f), 0.14f, 0.07f);
        ConeY(root, "Tip", M.Steel, new Vector3(0f, 0.07f, 0f), 0.08f, 0.07f);
        RodY(root, "Trail", Tracer, new Vector3(0f, -0.4f, 0f), 0.66f, 0.055f);
    }

    public static void LaserBolt(SceneObject root, int level)
    {
        RodY(root, "Beam", level >= 3 ? M.FlameYellow : M.LaserGlow, Vector3.Zero, 0.8f, 0.06f);
        // Shorter but thicker than the beam, so it covers the middle and leaves 0.15 of the beam
        // showing at either end.
        RodY(root, "Core", M.FlameBlue, Vector3.Zero, 0.5f, 0.09f);
        var color = level >= 3 ? new Color(1f, 0.85f, 0.35f, 0.9f) : new Color(0.35f, 0.85f, 1f, 0.9f);
        Glow(root, "Beam Glow", Vector3.Zero, color, 0.36f, 2.2f);
        Glow(root, "Beam Heart", Vector3.Zero, new Color(1f, 1f, 1f, 0.75f), 0.14f, 1.3f);
    }

    public static void Rocket(SceneObject root, int level)
    {
        RodX(root, "Body", M.Olive, new Vector3(-0.04f, 0f, 0f), 0.26f, 0.11f);
        ConeX(root, "Warhead", M.Trim(level, M.Warhead), new Vector3(0.14f, 0f, 0f), 0.1f, 0.11f);
        // The quarter turn about Z lays the cone's Y axis along -X, so the 0.16 scale runs along
        // the rocket's body.
        Part(root, "Flame", Mesh.Cone, M.FlameOrange, new Vector3(-0.24f, 0f, 0f), new Vector3(0.09f, 0.16f, 0.09f), new Vector3(0f, 0f, 90f));
        Glow(root, "Exhaust Glow", new Vector3(-0.3f, 0f, 0f), new Color(1f, 0.6f, 0.2f, 0.8f), 0.4f, 0.4f);
    }

    // A soft additive light around a glowing part, stretched along the bullet's up axis.
    private static void Glow(SceneObject root, string name, Vector3 at, Color color, float width, float length)
    {
        var glow = root.CreateChild(name);
        // The offset is set on the glow's own child node, leaving the root and its other parts
        // where they are.
        glow.Node.LocalPosition = at;
        glow.AddComponent(new GlowSprite { Color = color, Width = width, Length = length });
    }
}
