using System.Numerics;

namespace Engine.Audio;

/// <summary>Where between the speakers a world position sounds: -1 left, 0 centre, 1 right.</summary>
public static class SoundPan
{
    /// <summary>Half the width of a stage in world units: its walls sound furthest to the side.</summary>
    public const float HalfWidth = 5f;

    /// <summary>Never hard to one side: a sound in one ear alone jars.</summary>
    public const float Width = 0.6f;

    public static float Of(Vector3 position) => Math.Clamp(position.X / HalfWidth, -1f, 1f) * Width;
}
