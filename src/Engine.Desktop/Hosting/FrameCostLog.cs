namespace Engine.Desktop.Hosting;

/// <summary>Keeps every frame's cost of a run and sums them up as median and 99th percentile.</summary>
public sealed class FrameCostLog
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);

    public int Count => _update.Count;

    public void Add(FrameCost cost)
    {
        _update.Add(cost.UpdateSeconds);
        _draw.Add(cost.DrawSeconds);
    }

    public FrameCostSummary Summarize() => new(
        Count,
        Percentile(_update, 0.5),
        Percentile(_update, 0.99),
        Percentile(_draw, 0.5),
        Percentile(_draw, 0.99));

    /// <summary>
    /// The value below which a fraction <paramref name="q"/> of the samples lie, interpolating
    /// between neighbours (so the median of an even count is the mean of the middle two); 0 when empty.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> samples, double q)
    {
        if (samples.Count == 0) return 0;
        var sorted = new double[samples.Count];
        for (var i = 0; i < sorted.Length; i++) sorted[i] = samples[i];
        Array.Sort(sorted);
        var position = Math.Clamp(q, 0, 1) * (sorted.Length - 1);
        var below = (int)Math.Floor(position);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (position - below);
    }
}
