using System.Numerics;

namespace Engine.Services;

/// <summary>The scene's random numbers.</summary>
public interface IRandom
{
    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    float Range(float min, float max);

    /// <summary>A point inside the sphere of radius 1, uniformly.</summary>
    Vector3 InsideUnitSphere();
}
