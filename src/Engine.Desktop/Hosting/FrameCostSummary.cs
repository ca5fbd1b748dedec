using System.Globalization;

namespace Engine.Desktop.Hosting;

/// <summary>Median and 99th percentile of update and draw time per frame, in seconds.</summary>
public readonly record struct FrameCostSummary(int Frames, double UpdateMedian, double UpdateP99, double DrawMedian, double DrawP99)
{
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "frames {0}: update median {1:0.000} ms, p99 {2:0.000} ms; draw median {3:0.000} ms, p99 {4:0.000} ms",
        Frames, UpdateMedian * 1000, UpdateP99 * 1000, DrawMedian * 1000, DrawP99 * 1000);
}
