namespace Engine.Animation;

/// <summary>
/// A curve through keys, cubic Hermite between neighbouring keys (each key's value and slopes are met
/// exactly), held flat at the first and last key's value outside them. An empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, given in any order.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        // Narrow down to the pair with keys[low].Time <= time < keys[high].Time.
        var low = 0;
        var high = keys.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].Time <= time) low = middle;
            else high = middle;
        }
        return Interpolate(keys[low], keys[high], time);
    }

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        if (!float.IsFinite(a.OutTangent) || !float.IsFinite(b.InTangent)) return a.Value;
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var startWeight = 2f * s3 - 3f * s2 + 1f;
        var startSlopeWeight = s3 - 2f * s2 + s;
        var endWeight = -2f * s3 + 3f * s2;
        var endSlopeWeight = s3 - s2;
        return startWeight * a.Value + startSlopeWeight * span * a.OutTangent
            + endWeight * b.Value + endSlopeWeight * span * b.InTangent;
    }
}
