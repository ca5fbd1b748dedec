using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>What a blast does to the senses: a boom as loud and deep as its power, and a shake of the view.</summary>
public static class Blasts
{
    /// <summary>The power of a plain crate: the blast every other is measured against.</summary>
    public const float ReferencePower = 1200f;

    /// <summary>A blast's strength against a plain crate's, 0.4 to 2.</summary>
    public static float Strength(float power) => Math.Clamp(power / ReferencePower, 0.4f, 2f);

    public static void Feel(Scene scene, Vector3 position, float power)
    {
        var strength = Strength(power);
        // Bigger blasts boom louder and deeper.
        scene.Sound.Play(SoundNames.Explosion, position, Math.Clamp(0.55f + 0.35f * strength, 0f, 1f), 1.12f - 0.12f * strength);
        scene.MainCamera()?.GetComponent<CameraShake>()?.Shake(0.1f * strength, 0.25f + 0.1f * strength);
    }
}
