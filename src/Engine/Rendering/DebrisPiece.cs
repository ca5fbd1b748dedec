using System.Numerics;

namespace Engine.Rendering;

/// <summary>One flying piece of a <see cref="DebrisBurst"/>, in world space.</summary>
public struct DebrisPiece
{
    public Vector3 Position;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    public Quaternion Rotation;

    /// <summary>Axis of the spin times its speed in radians per second.</summary>
    public Vector3 Spin;

    /// <summary>Edge lengths in world units now; they shrink away at the end of the piece's life.</summary>
    public Vector3 Size;

    public Color Color;
    public float Age;
    public float Lifetime;

    internal Vector3 StartSize;
}
