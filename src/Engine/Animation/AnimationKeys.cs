using System.Numerics;

namespace Engine.Animation;

/// <summary>Anything placed at a time in seconds of a clip.</summary>
public interface ITimedKey
{
    float Time { get; }
}

/// <summary>A position or scale at a time in seconds of its clip.</summary>
public readonly record struct Vector3Key(float Time, Vector3 Value) : ITimedKey;

/// <summary>A rotation at a time in seconds of its clip.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimedKey
{
    /// <summary>A key from Euler angles in degrees (z, then x, then y).</summary>
    public static RotationKey Euler(float time, float x, float y, float z) => new(time, Rotations.Euler(x, y, z));
}

/// <summary>A single value (such as an alpha) at a time in seconds of its clip.</summary>
public readonly record struct FloatKey(float Time, float Value) : ITimedKey;

/// <summary>A named moment of a clip; the controller raises it when its playback passes the time.</summary>
public readonly record struct ClipEvent(float Time, string Name);
