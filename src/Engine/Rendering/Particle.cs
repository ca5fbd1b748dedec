using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle of a burst, in world space; drawn as a small camera-facing square.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Edge length in world units now.</summary>
    public float Size;

    /// <summary>Colour now, its alpha faded with age when the burst fades.</summary>
    public Color Color;

    internal Color StartColor;
}
