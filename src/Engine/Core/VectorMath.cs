using System.Numerics;

namespace Engine;

/// <summary>Vector helpers the game's aiming and kick code leans on.</summary>
public static class VectorMath
{
    /// <summary>The unit vector, or zero when the length is not above 0.00001.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector, or zero when the length is not above 0.00001.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
