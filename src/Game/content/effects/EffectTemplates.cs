/*
 * Builds the object templates for the game's short particle effects. Each public method returns a
 * template whose callback fills a root object with child parts, nearly all made through Burst,
 * with Ring adding the shock wave of the two blasts. Burst and Ring both make sure the root
 * carries a single EffectLifetime, so parts can be added in any order. Parts do not remove
 * themselves; the root ends the effect as a whole. The two blasts share one recipe and differ only
 * in their numbers, so a change to the look of one usually belongs in the other as well.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The five one-shot effects, each a few parts layered under one root that ends itself when its last
/// part is done: a blast's flash, shock ring, glowing fire, sparks and rising smoke (bigger for a
/// crate, whose planks fly as pieces of the crate itself), a vanishing bullet's puff, a kill's blood
/// droplets, and the sparkle of a merge on the board.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Flash and Yellow also colour the merge sparkle, so changing either for the blasts changes
    /// the board effect too.
    /// </summary>
    private static readonly Color Flash = new(1f, 0.97f, 0.8f);
    private static readonly Color Yellow = Color.FromBytes(255, 214, 64);
    private static readonly Color Orange = Color.FromBytes(255, 128, 28);
    private static readonly Color Red = Color.FromBytes(228, 48, 24);
    /// <summary>
    /// Both smoke colours are about half transparent, so overlapping puffs build up density while
    /// the scene still shows through.
    /// </summary>
    private static readonly Color Smoke = new(0.42f, 0.4f, 0.4f, 0.5f);
    private static readonly Color DarkSmoke = new(0.26f, 0.25f, 0.26f, 0.45f);
    private static readonly Color Blood = Color.FromBytes(196, 16, 24);
    private static readonly Color DarkBlood = Color.FromBytes(120, 6, 14);
    private static readonly Color BrightBlood = Color.FromBytes(236, 44, 44);

    public static ObjectTemplate BombExplosion() => new("Bomb Explosion", root =>
    {
        Burst(root, "Flash", new ParticleBurst { Count = 3, MinSpeed = 0f, MaxSpeed = 0.2f, MinLifetime = 0.09f, MaxLifetime = 0.14f, StartSize = 2.6f, EndSize = 3.6f, Colors = [Flash], Gravity = Vector3.Zero, Additive = true });
        // The ring grows from 0.3 to 2.6 in 0.32 seconds, about 7 units a second on average, which
        // outruns the fire's top speed of 5.
        Ring(root, 2.6f, 0.32f);
        // The size shrinks to 35 percent over a particle's life, here from 0.9 to 0.315.
        Fireball(root, 0.9f);
        Burst(root, "Fire", new ParticleBurst { Count = 30, MinSpeed = 1.5f, MaxSpeed = 5f, MinLifetime = 0.25f, MaxLifetime = 0.55f, StartSize = 0.8f, EndSize = 0.2f, Colors = [Yellow, Orange, Orange, Red], Gravity = new Vector3(0f, 3f, 0f), Additive = true });
        // Additive stays unset because additive blending only brightens, and dark smoke would then
        // show as a pale glow. The upward Gravity makes it rise. With lifetimes up to 1.5 seconds
        // it outlasts the other bursts, so it decides how long the effect's root is needed.
        Burst(root, "Smoke", new ParticleBurst { Count = 18, MinSpeed = 0.6f, MaxSpeed = 1.8f, MinLifetime = 0.9f, MaxLifetime = 1.5f, StartSize = 0.5f, EndSize = 1.4f, Colors = [Smoke, DarkSmoke], Gravity = new Vector3(0f, 1.4f, 0f) });
        Burst(root, "Sparks", new ParticleBurst { Count = 22, MinSpeed = 6f, MaxSpeed = 11f, MinLifetime = 0.3f, MaxLifetime = 0.6f, StartSize = 0.08f, EndSize = 0.03f, Colors = [Flash, Yellow], Gravity = new Vector3(0f, -9.81f, 0f), Additive = true, Stretch = 0.035f });
    });

    /// <summary>
    /// The same layers as the bomb, with larger sizes, more particles in all but the flash, and
    /// longer lifetimes; its smoke lasts up to 1.8 seconds.
    /// </summary>
    public static ObjectTemplate CrateExplosion() => new("Crate Explosion", root =>
    {
        Burst(root, "Flash", new ParticleBurst { Count = 3, MinSpeed = 0f, MaxSpeed = 0.2f, MinLifetime = 0.1f, MaxLifetime = 0.16f, StartSize = 3.4f, EndSize = 4.6f, Colors = [Flash], Gravity = Vector3.Zero, Additive = true });
        Ring(root, 3.4f, 0.38f);
        Fireball(root, 1.15f);
        Burst(root, "Fire", new ParticleBurst { Count = 40, MinSpeed = 2f, MaxSpeed = 6.5f, MinLifetime = 0.3f, MaxLifetime = 0.65f, StartSize = 1f, EndSize = 0.25f, Colors = [Yellow, Orange, Orange, Red], Gravity = new Vector3(0f, 3.5f, 0f), Additive = true });
        Burst(root, "Smoke", new ParticleBurst { Count = 24, MinSpeed = 0.8f, MaxSpeed = 2.2f, MinLifetime = 1.1f, MaxLifetime = 1.8f, StartSize = 0.6f, EndSize = 1.8f, Colors = [Smoke, DarkSmoke], Gravity = new Vector3(0f, 1.6f, 0f) });
        Burst(root, "Sparks", new ParticleBurst { Count = 26, MinSpeed = 7f, MaxSpeed = 13f, MinLifetime = 0.35f, MaxLifetime = 0.7f, StartSize = 0.09f, EndSize = 0.03f, Colors = [Flash, Yellow], Gravity = new Vector3(0f, -9.81f, 0f), Additive = true, Stretch = 0.035f });
    });

    public static ObjectTemplate Poof() => new("Poof", root =>
    {
        Burst(root, "Puff", new ParticleBurst { Count = 10, MinSpeed = 0.6f, MaxSpeed = 1.6f, MinLifetime = 0.3f, MaxLifetime = 0.5f, StartSize = 0.3f, EndSize = 0.7f, Colors = [new Color(1f, 1f, 1f, 0.8f), new Color(0.85f, 0.86f, 0.9f, 0.75f)], Gravity = new Vector3(0f, 1f, 0f) });
    });

    public static ObjectTemplate BloodSplash() => new("Blood Splash", root =>
    {
        // FadeOut is off so the drops stay opaque while they fall and shrink, reading as liquid;
        // the mist below supplies the soft part.
        Burst(root, "Drops", new ParticleBurst { Count = 26, MinSpeed = 2f, MaxSpeed = 5.5f, MinLifetime = 0.4f, MaxLifetime = 0.8f, StartSize = 0.11f, EndSize = 0.06f, Colors = [Blood, DarkBlood, BrightBlood], Gravity = new Vector3(0f, -12f, 0f), Spread = 80f, FadeOut = false, Stretch = 0.03f });
        Burst(root, "Mist", new ParticleBurst { Count = 6, MinSpeed = 0.3f, MaxSpeed = 1f, MinLifetime = 0.25f, MaxLifetime = 0.45f, StartSize = 0.45f, EndSize = 0.8f, Colors = [Blood.WithAlpha(0.45f), DarkBlood.WithAlpha(0.4f)], Gravity = Vector3.Zero });
    });

    // The board is drawn by its own camera; the sparkle lives on its layer, a little in front of the items.
    public static ObjectTemplate Merge() => new("Merge", root =>
    {
        root.Layer = SceneLayers.Board;
        // The bursts are kept in variables because the loop below still has to place them on the
        // board.
        var sparkle = Burst(root, "Sparkle", new ParticleBurst { Count = 26, MinSpeed = 1.2f, MaxSpeed = 3.5f, MinLifetime = 0.3f, MaxLifetime = 0.6f, StartSize = 0.16f, EndSize = 0f, Colors = [Flash, Yellow, Color.FromBytes(120, 220, 255)], Gravity = Vector3.Zero, Additive = true });
        var glow = Burst(root, "Glow", new ParticleBurst { Count = 4, MinSpeed = 0.1f, MaxSpeed = 0.3f, MinLifetime = 0.18f, MaxLifetime = 0.28f, StartSize = 0.8f, EndSize = 1.4f, Colors = [new Color(1f, 0.95f, 0.7f, 0.5f)], Gravity = Vector3.Zero, Additive = true });
        foreach (var layer in new[] { sparkle, glow })
        {
            // Each child gets the layer as well as the root, since the particles are drawn by the
            // child objects and the board camera draws only this layer.
            layer.SceneObject.Layer = SceneLayers.Board;
            layer.Node.LocalPosition = new Vector3(0f, 0f, -1.2f);
        }
    });

    private static ParticleBurst Burst(SceneObject root, string name, ParticleBurst burst)
    {
        // Added with the first part only; later calls find it and share it, so one root never gets
        // two.
        if (root.GetComponent<EffectLifetime>() == null) root.AddComponent(new EffectLifetime());
        // Overrides whatever the caller set on the burst it passed in: a part that finishes early
        // must not destroy anything while slower parts still play.
        burst.DestroyWhenDone = false;
        return root.CreateChild(name).AddComponent(burst);
    }

    // The body of the fire, solid enough to show against a bright sky; the glowing layer goes over it.
    private static void Fireball(SceneObject root, float size) =>
        Burst(root, "Fireball", new ParticleBurst { Count = 14, MinSpeed = 0.8f, MaxSpeed = 3f, MinLifetime = 0.2f, MaxLifetime = 0.45f, StartSize = size, EndSize = size * 0.35f, Colors = [Orange.WithAlpha(0.9f), Red.WithAlpha(0.85f), Yellow.WithAlpha(0.9f)], Gravity = new Vector3(0f, 2.5f, 0f) });

    // The shock front of a blast: a bright ring that races out and fades.
    private static void Ring(SceneObject root, float radius, float seconds)
    {
        // Repeats the check in Burst so that Ring also works as the first part added to a root.
        if (root.GetComponent<EffectLifetime>() == null) root.AddComponent(new EffectLifetime());
        // StartRadius is fixed at 0.3, so the radius passed in should be larger for the ring to
        // spread outwards.
        root.CreateChild("Shock Ring").AddComponent(new ShockRing { StartRadius = 0.3f, EndRadius = radius, Seconds = seconds, Color = new Color(1f, 0.93f, 0.75f, 0.7f) });
    }
}
