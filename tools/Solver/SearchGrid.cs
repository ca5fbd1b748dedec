namespace Solver;

/// <summary>The aims the solver tries: a coarse ring of directions, then finer steps around the best near misses.</summary>
public static class SearchGrid
{
    /// <summary>Degrees between neighbouring aims of the coarse ring.</summary>
    public const float CoarseStep = 5f;

    /// <summary>How many near misses are refined.</summary>
    public const int NearMissesRefined = 4;

    /// <summary>Offsets tried around a near miss, finest last.</summary>
    public static readonly float[] Refinements = [-2.5f, 2.5f, -1.25f, 1.25f, -3.75f, 3.75f];

    public static List<float> Coarse()
    {
        var aims = new List<float>();
        for (var degrees = 0f; degrees < 360f; degrees += CoarseStep) aims.Add(degrees);
        return aims;
    }
}
