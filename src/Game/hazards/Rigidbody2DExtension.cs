using System.Numerics;
using Engine;
using Engine.Physics2D;

/// <summary>The blast push shared by exploding crates and exploding bullets.</summary>
public static class Rigidbody2DExtension
{
    /// <summary>
    /// Pushes <paramref name="rb"/> away from <paramref name="explosionPosition"/> (world units) with
    /// <paramref name="explosionForce"/> at the centre, falling off linearly to nothing at
    /// <paramref name="explosionRadius"/>. The upwards modifier lifts the push's direction only; the
    /// falloff uses the true distance. A radius of exactly 0 counts as 1.
    /// </summary>
    public static void AddExplosionForce(this RigidBody2D rb, float explosionForce, Vector2 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode2D mode = ForceMode2D.Force)
    {
        rb.AddForce(ExplosionForce(rb.Position, explosionForce, explosionPosition, explosionRadius, upwardsModifier), mode);
    }

    /// <summary>The push <see cref="AddExplosionForce"/> gives a body at <paramref name="bodyPosition"/>.</summary>
    public static Vector2 ExplosionForce(Vector2 bodyPosition, float explosionForce, Vector2 explosionPosition, float explosionRadius, float upwardsModifier)
    {
        var offset = bodyPosition - explosionPosition;
        var distance = offset.Length();
        var direction = new Vector2(offset.X, offset.Y + upwardsModifier).Normalized();
        var radius = explosionRadius == 0f ? 1f : explosionRadius;
        var falloff = Math.Clamp((radius - distance) / radius, 0f, 1f);
        return direction * (falloff * explosionForce);
    }
}
