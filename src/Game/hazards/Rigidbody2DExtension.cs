using System.Numerics;
using Engine;
using Engine.Physics2D;

/// <summary>The blast push shared by exploding crates and exploding bullets.</summary>
public static class Rigidbody2DExtension
{
    /// <summary>
    /// Pushes <paramref name="rb"/> away from <paramref name="explosionPosition"/> with
    /// <paramref name="explosionForce"/> at the centre, falling off linearly to nothing at
    /// <paramref name="explosionRadius"/>; the upwards modifier tilts the push up.
    /// </summary>
    public static void AddExplosionForce(this RigidBody2D rb, float explosionForce, Vector2 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode2D mode = ForceMode2D.Force)
    {
        var offset = rb.Position - explosionPosition;
        var direction = new Vector2(offset.X, offset.Y + upwardsModifier).Normalized();
        var radius = explosionRadius == 0f ? 1f : explosionRadius;
        var falloff = Math.Clamp((radius - offset.Length()) / radius, 0f, 1f);
        rb.AddForce(direction * (falloff * explosionForce), mode);
    }
}
