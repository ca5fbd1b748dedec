namespace Engine.Audio;

/// <summary>The music's gain under loud effects: down fast, a short hold, then back up over about a second.</summary>
public sealed class MusicDuck
{
    private double _triggeredAt = double.NegativeInfinity;

    /// <summary>The gain at the bottom of a duck, 0..1.</summary>
    public float Floor { get; init; } = 0.3f;

    public double FallSeconds { get; init; } = 0.04;
    public double HoldSeconds { get; init; } = 0.25;
    public double RiseSeconds { get; init; } = 1.2;

    public void Trigger(double now) => _triggeredAt = now;

    /// <summary>The music's gain at <paramref name="now"/>, 0..1.</summary>
    public float Gain(double now)
    {
        var since = now - _triggeredAt;
        if (since < 0) return 1f;
        double depth;
        if (since < FallSeconds) depth = since / FallSeconds;
        else if (since < FallSeconds + HoldSeconds) depth = 1;
        else depth = Math.Max(0, 1 - (since - FallSeconds - HoldSeconds) / RiseSeconds);
        return (float)(1 - depth * (1 - Floor));
    }
}
