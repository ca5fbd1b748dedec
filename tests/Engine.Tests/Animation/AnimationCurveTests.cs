/*
 * Checks how AnimationCurve interpolates between keyframes that carry a time, a value and optional
 * arriving and leaving slopes. One shared curve, built from unsorted keys, feeds the value table
 * and the ordering test. The other tests build small curves of their own for start slopes, steps,
 * too few keys and straight lines.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    // Rises from 0 at t=0 to 1 at t=1 with flat ends, then falls straight to -1 at t=3.
    private static readonly AnimationCurve Curve = new(
        new Keyframe(3f, -1f, -1f, -1f),
        new Keyframe(0f, 0f),
        new Keyframe(1f, 1f, 0f, -1f));

    /// <summary>
    /// Between flat ends the first segment is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625.
    /// Times -5 and 10 take the value of the nearest end key.
    /// </summary>
    public static TheoryData<float, float> Rows => new()
    {
        { -5f, 0f },
        { 0f, 0f },
        { 0.25f, 0.15625f },
        { 0.5f, 0.5f },
        { 1f, 1f },
        { 2f, 0f },
        { 2.5f, -0.5f },
        { 3f, -1f },
        { 10f, -1f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Evaluate_AtAndBetweenAndOutsideKeys_GivesHermiteValueClampedAtTheEnds(float time, float expected)
    {
        Assert.Equal(expected, Curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_GivenOutOfOrder_AreKeptInTimeOrder()
    {
        Assert.Equal(new[] { 0f, 1f, 3f }, Curve.Keys.Select(k => k.Time));
    }

    [Fact]
    public void Evaluate_WithAStartSlope_LeavesTheKeyAtThatSlope()
    {
        // Both values are 0, so only the leaving slope shapes the curve: 2(t³ - 2t² + t) is 0.25
        // at 0.5 and about 0.0196 at 0.01.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f));

        Assert.Equal(0.25f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0.02f, curve.Evaluate(0.01f), 2);
    }

    [Fact]
    public void Evaluate_WithAnInfiniteSlope_HoldsTheEarlierValue()
    {
        // An infinite leaving slope makes a step: the value jumps only when the second key's own
        // time is reached.
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));
    }

    [Fact]
    public void Evaluate_OnEmptyAndSingleKeyCurves_IsZeroAndTheKeyValue()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(2f, 3f)).Evaluate(-1f));
    }

    [Fact]
    public void Linear_BetweenItsEnds_IsAStraightLine()
    {
        var line = AnimationCurve.Linear(0f, 1f, 2f, 0f);

        Assert.Equal(0.75f, line.Evaluate(0.5f), 5);
        Assert.Equal(0.25f, line.Evaluate(1.5f), 5);
    }
}
