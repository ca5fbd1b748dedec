/*
 * Turns a loop's linear progress into the eased share of a change, for tweens that use a named
 * easing. Evaluate picks the formula, with short curves inline and longer ones in private helpers.
 * Several curves are mirrors built as 1 - f(1 - t), so a change to InBack, InElastic or OutBounce
 * also changes its counterpart. Nothing is stored between calls.
 */
namespace Engine.Tweening;

/// <summary>Evaluates the named easing curves.</summary>
public static class Easings
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticStep = 2f * MathF.PI / 3f;
    private const float ElasticInOutStep = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// The eased share of the change at <paramref name="progress"/> (0 to 1). Every curve yields 0 at 0
    /// and 1 at 1.
    /// </summary>
    public static float Evaluate(Easing easing, float progress)
    {
        var t = progress;
        // Progress is not clamped here. InExpo and OutExpo test their resting end because 2^-10 is
        // about 0.001, which would leave a small jump there. Linear has no arm and takes the
        // default.
        return easing switch
        {
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Easing.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (1f - t) * (1f - t),
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(2f - 2f * t, 2) / 2f,
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - Pow(1f - t, 3),
            Easing.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(2f - 2f * t, 3) / 2f,
            Easing.InQuart => Pow(t, 4),
            Easing.OutQuart => 1f - Pow(1f - t, 4),
            Easing.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(2f - 2f * t, 4) / 2f,
            Easing.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Easing.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Easing.InOutExpo => InOutExpo(t),
            Easing.InBack => InBack(t),
            Easing.OutBack => 1f - InBack(1f - t),
            Easing.InOutBack => InOutBack(t),
            Easing.InElastic => InElastic(t),
            Easing.OutElastic => 1f - InElastic(1f - t),
            Easing.InOutElastic => InOutElastic(t),
            Easing.InBounce => 1f - OutBounce(1f - t),
            Easing.OutBounce => OutBounce(t),
            Easing.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Multiplies in a loop, so it suits small whole powers; 0 or less gives 1.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= value;
        return result;
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
    }

    /// <summary>
    /// The squared term wins early, so the value dips below 0 (about -0.088 at 0.5) before reaching
    /// 1.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        if (t < 0.5f) return 4f * t * t * ((c + 1f) * 2f * t - c) / 2f;
        // u runs from -1 to 0 over the second half; at -1 the result is 0.5, where the first half
        // ends.
        var u = 2f * t - 2f;
        return (u * u * ((c + 1f) * u + c) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The 10.75 shift puts the sine at -1 when t is 1, so the curve meets 1 without a jump.
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep);
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // At 0.5 the wave is -1, which makes both branches give 0.5.
        var wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutStep);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, 10f - 20f * t) * wave / 2f + 1f;
    }

    private static float OutBounce(float t)
    {
        const float height = 7.5625f;
        const float span = 2.75f;
        // Each arc is a parabola centred on its own low point and reaches 1 where it meets the
        // next. For 0.5 the second arc applies: t becomes about -0.045 and the result about 0.766.
        if (t < 1f / span) return height * t * t;
        if (t < 2f / span) { t -= 1.5f / span; return height * t * t + 0.75f; }
        if (t < 2.5f / span) { t -= 2.25f / span; return height * t * t + 0.9375f; }
        t -= 2.625f / span;
        return height * t * t + 0.984375f;
    }
}
