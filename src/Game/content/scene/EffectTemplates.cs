/*
 * Describes each effect as a template whose callback fills an empty root with particle layers.
 * BuildManager makes one template per effect and hands them all to a single FXManager. Every layer
 * goes through Burst, which puts it on a child object of its own and leaves the ending of the
 * effect to one EffectLifetime on the root. The colours are shared between effects, so changing
 * one here can alter several of them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The five one-shot effects, each a few particle bursts layered under one root that ends itself
/// when its last burst is done: a bomb's fireball, a crate's bigger blast with splinters, a vanishing
/// bullet's puff, a kill's blood splash, and the sparkle of a merge on the board.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color Flash = new(1f, 0.97f, 0.8f);
    private static readonly Color Yellow = Color.FromBytes(255, 214, 64);
    private static readonly Color Orange = Color.FromBytes(255, 128, 28);
    private static readonly Color Red = Color.FromBytes(228, 48, 24);
    /// <summary>
    /// Smoke colours carry their own alpha, so overlapping puffs stay see-through even before any
    /// fading.
    /// </summary>
    private static readonly Color Smoke = new(0.42f, 0.4f, 0.4f, 0.5f);
    private static readonly Color DarkSmoke = new(0.26f, 0.25f, 0.26f, 0.45f);
    private static readonly Color Wood = Color.FromBytes(168, 104, 52);
    private static readonly Color DarkWood = Color.FromBytes(112, 64, 30);
    private static readonly Color Blood = Color.FromBytes(196, 16, 24);
    private static readonly Color DarkBlood = Color.FromBytes(120, 6, 14);
    private static readonly Color BrightBlood = Color.FromBytes(236, 44, 44);

    /// <summary>
    /// The templates are assigned in the initialiser, so the manager already holds all of them when
    /// it is attached to its object.
    /// </summary>
    public static FXManager BuildManager(Scene scene) =>
        scene.CreateObject("Effects").AddComponent(new FXManager
        {
            _bombExplosionTemplate = BombExplosion(),
            _tntExplosionTemplate = CrateExplosion(),
            _poofTemplate = Poof(),
            _bloodSplashTemplate = BloodSplash(),
            _mergeTemplate = Merge(),
        });

    /// <summary>
    /// The layers differ in lifetime to give the blast its sequence: the flash is over by 0.18,
    /// fire by 0.55, sparks by 0.7, and smoke lingers up to 0.9. Positive Y gravity makes fire and
    /// smoke rise, while sparks fall at -9.81.
    /// </summary>
    public static ObjectTemplate BombExplosion() => new("Bomb Explosion", root =>
    {
        Burst(root, "Flash", new ParticleBurst { Count = 8, MinSpeed = 0.3f, MaxSpeed = 1.2f, MinLifetime = 0.1f, MaxLifetime = 0.18f, StartSize = 1.1f, EndSize = 1.8f, Colors = [Flash, Yellow], Gravity = Vector3.Zero });
        // Orange is listed twice so that it takes two of the four colour entries.
        Burst(root, "Fire", new ParticleBurst { Count = 34, MinSpeed = 2.5f, MaxSpeed = 6.5f, MinLifetime = 0.25f, MaxLifetime = 0.55f, StartSize = 0.55f, EndSize = 0.12f, Colors = [Yellow, Orange, Orange, Red], Gravity = new Vector3(0f, 2f, 0f) });
        Burst(root, "Smoke", new ParticleBurst { Count = 22, MinSpeed = 0.8f, MaxSpeed = 2.2f, MinLifetime = 0.5f, MaxLifetime = 0.9f, StartSize = 0.3f, EndSize = 0.7f, Colors = [Smoke, DarkSmoke], Gravity = new Vector3(0f, 1.6f, 0f) });
        Burst(root, "Sparks", new ParticleBurst { Count = 22, MinSpeed = 6f, MaxSpeed = 11f, MinLifetime = 0.35f, MaxLifetime = 0.7f, StartSize = 0.09f, EndSize = 0.03f, Colors = [Flash, Yellow], Gravity = new Vector3(0f, -9.81f, 0f) });
    });

    public static ObjectTemplate CrateExplosion() => new("Crate Explosion", root =>
    {
        Burst(root, "Flash", new ParticleBurst { Count = 10, MinSpeed = 0.4f, MaxSpeed = 1.5f, MinLifetime = 0.12f, MaxLifetime = 0.22f, StartSize = 1.5f, EndSize = 2.4f, Colors = [Flash, Yellow], Gravity = Vector3.Zero });
        Burst(root, "Fire", new ParticleBurst { Count = 44, MinSpeed = 3.5f, MaxSpeed = 8.5f, MinLifetime = 0.3f, MaxLifetime = 0.65f, StartSize = 0.7f, EndSize = 0.15f, Colors = [Yellow, Orange, Orange, Red], Gravity = new Vector3(0f, 2.5f, 0f) });
        Burst(root, "Smoke", new ParticleBurst { Count = 30, MinSpeed = 1f, MaxSpeed = 2.8f, MinLifetime = 0.6f, MaxLifetime = 1.1f, StartSize = 0.4f, EndSize = 0.9f, Colors = [Smoke, DarkSmoke], Gravity = new Vector3(0f, 1.8f, 0f) });
        // Splinters are solid chips, so they do not fade, barely shrink and fall faster than the
        // sparks. With lifetimes up to 1.3 they outlast the smoke's 1.1, which makes them the
        // layer that decides how long this effect lives.
        Burst(root, "Splinters", new ParticleBurst { Count = 18, MinSpeed = 5f, MaxSpeed = 10f, MinLifetime = 0.8f, MaxLifetime = 1.3f, StartSize = 0.2f, EndSize = 0.14f, Colors = [Wood, DarkWood], Gravity = new Vector3(0f, -16f, 0f), Spread = 75f, FadeOut = false });
        Burst(root, "Sparks", new ParticleBurst { Count = 26, MinSpeed = 7f, MaxSpeed = 13f, MinLifetime = 0.4f, MaxLifetime = 0.8f, StartSize = 0.1f, EndSize = 0.03f, Colors = [Flash, Yellow], Gravity = new Vector3(0f, -9.81f, 0f) });
    });

    public static ObjectTemplate Poof() => new("Poof", root =>
    {
        Burst(root, "Puff", new ParticleBurst { Count = 12, MinSpeed = 0.8f, MaxSpeed = 2f, MinLifetime = 0.25f, MaxLifetime = 0.45f, StartSize = 0.25f, EndSize = 0.55f, Colors = [new Color(1f, 1f, 1f, 0.9f), new Color(0.85f, 0.86f, 0.9f, 0.85f)], Gravity = new Vector3(0f, 1f, 0f) });
    });

    /// <summary>
    /// Drops stay opaque and fall, while the mist grows from 0.35 to 0.7, hangs without gravity and
    /// is gone by 0.45.
    /// </summary>
    public static ObjectTemplate BloodSplash() => new("Blood Splash", root =>
    {
        Burst(root, "Drops", new ParticleBurst { Count = 28, MinSpeed = 2f, MaxSpeed = 5.5f, MinLifetime = 0.4f, MaxLifetime = 0.8f, StartSize = 0.15f, EndSize = 0.05f, Colors = [Blood, DarkBlood, BrightBlood], Gravity = new Vector3(0f, -12f, 0f), Spread = 80f, FadeOut = false });
        Burst(root, "Mist", new ParticleBurst { Count = 8, MinSpeed = 0.4f, MaxSpeed = 1.2f, MinLifetime = 0.25f, MaxLifetime = 0.45f, StartSize = 0.35f, EndSize = 0.7f, Colors = [Blood.WithAlpha(0.6f), DarkBlood.WithAlpha(0.5f)], Gravity = Vector3.Zero });
    });

    // The board is drawn by its own camera; the sparkle lives on its layer, a little in front of the items.
    public static ObjectTemplate Merge() => new("Merge", root =>
    {
        root.Layer = SceneLayers.Board;
        // The sparkles shrink to nothing, so they need no floor or fall to finish; the glow behind
        // them grows instead and is over sooner.
        var sparkle = Burst(root, "Sparkle", new ParticleBurst { Count = 26, MinSpeed = 1.2f, MaxSpeed = 3.5f, MinLifetime = 0.3f, MaxLifetime = 0.6f, StartSize = 0.16f, EndSize = 0f, Colors = [Flash, Yellow, Color.FromBytes(120, 220, 255)], Gravity = Vector3.Zero });
        var glow = Burst(root, "Glow", new ParticleBurst { Count = 6, MinSpeed = 0.1f, MaxSpeed = 0.4f, MinLifetime = 0.18f, MaxLifetime = 0.28f, StartSize = 0.6f, EndSize = 1.1f, Colors = [new Color(1f, 0.95f, 0.7f, 0.55f)], Gravity = Vector3.Zero });
        // The particles sit on child objects, so the layer is set on each of them as well as on
        // the root. A further burst added to this effect has to join this list.
        foreach (var layer in new[] { sparkle, glow })
        {
            layer.SceneObject.Layer = SceneLayers.Board;
            layer.Node.LocalPosition = new Vector3(0f, 0f, -1.2f);
        }
    });

    /// <summary>
    /// Takes over the burst it is given, changing it before attaching it, so pass a new one on each
    /// call. The component is returned for callers that still need to adjust its object, as Merge
    /// does.
    /// </summary>
    private static ParticleBurst Burst(SceneObject root, string name, ParticleBurst burst)
    {
        // The first layer adds the lifetime and later ones find it, so the root carries one
        // however many layers it has.
        if (root.GetComponent<EffectLifetime>() == null) root.AddComponent(new EffectLifetime());
        // A layer that finishes early must not end things by itself: the bomb's flash is done long
        // before its smoke.
        burst.DestroyWhenDone = false;
        return root.CreateChild(name).AddComponent(burst);
    }
}
