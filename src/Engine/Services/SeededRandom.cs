/*
 * Every method draws from one seeded sequence, so the order of calls decides the results too.
 */
using System.Numerics;

namespace Engine.Services;

/// <summary>Deterministic random numbers from a seed.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public Vector3 InsideUnitSphere()
    {
        // Redraws until a point of the cube falls inside the sphere, so one call uses three or
        // more numbers.
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
