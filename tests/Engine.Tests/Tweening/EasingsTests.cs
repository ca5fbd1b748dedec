/*
 * Pins the easing curves to known values, their shared end points, and the default a tween uses
 * when none is set. The first two checks call `Easings.Evaluate` directly; the last runs a real
 * tween through a scene.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingsTests
{
    /// <summary>
    /// Rows are easing, progress and expected share. Back and elastic curves leave the range 0 to 1
    /// on purpose. In and out forms mirror each other: `OutElastic` gives 1.25 at 0.1, so
    /// `InElastic` gives 1 - 1.25 = -0.25 at 0.9.
    /// </summary>
    public static TheoryData<Easing, float, float> KnownPoints => new()
    {
        { Easing.Linear, 0.25f, 0.25f },
        { Easing.InSine, 0.5f, 0.292893f },
        { Easing.OutSine, 0.5f, 0.707107f },
        { Easing.InOutSine, 0.25f, 0.146447f },
        { Easing.InQuad, 0.5f, 0.25f },
        { Easing.OutQuad, 0.5f, 0.75f },
        { Easing.InOutQuad, 0.25f, 0.125f },
        { Easing.InOutQuad, 0.75f, 0.875f },
        { Easing.InCubic, 0.5f, 0.125f },
        { Easing.OutCubic, 0.5f, 0.875f },
        { Easing.InOutCubic, 0.25f, 0.0625f },
        { Easing.InQuart, 0.5f, 0.0625f },
        { Easing.OutQuart, 0.5f, 0.9375f },
        { Easing.InOutQuart, 0.75f, 0.96875f },
        { Easing.InExpo, 0.5f, 0.03125f },
        { Easing.OutExpo, 0.5f, 0.96875f },
        { Easing.InOutExpo, 0.25f, 0.015625f },
        { Easing.InBack, 0.5f, -0.0876975f },
        { Easing.OutBack, 0.5f, 1.0876975f },
        { Easing.InOutBack, 0.25f, -0.0996825f },
        { Easing.OutElastic, 0.1f, 1.25f },
        { Easing.InElastic, 0.9f, -0.25f },
        { Easing.InOutElastic, 0.5f, 0.5f },
        { Easing.OutBounce, 0.5f, 0.765625f },
        { Easing.InBounce, 0.5f, 0.234375f },
        { Easing.InOutBounce, 0.25f, 0.1171875f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Evaluate_AtKnownPoint_GivesKnownShare(Easing easing, float progress, float expected)
    {
        Assert.Equal(expected, Easings.Evaluate(easing, progress), 4);
    }

    [Fact]
    public void Evaluate_EveryEasing_StartsAtZeroAndEndsAtOne()
    {
        foreach (var easing in Enum.GetValues<Easing>())
        {
            // The limit is tight enough to catch a bare exponential, where 2^-10 would leave about
            // 0.001 at the start.
            Assert.True(MathF.Abs(Easings.Evaluate(easing, 0f)) < 1e-5f, $"{easing} at 0");
            Assert.True(MathF.Abs(Easings.Evaluate(easing, 1f) - 1f) < 1e-5f, $"{easing} at 1");
        }
    }

    [Fact]
    public void NewTween_WithoutEase_UsesOutQuad()
    {
        var scene = new Scene();
        var value = 0f;
        scene.Tweens.Value(() => value, v => value = v, 1f, 1f);

        Frames.Run(scene, 30);

        // Thirty frames are half of the second, where `OutQuad` gives 1 - 0.5 * 0.5 = 0.75; linear
        // would give 0.5.
        Assert.Equal(0.75f, value, 3);
    }
}
