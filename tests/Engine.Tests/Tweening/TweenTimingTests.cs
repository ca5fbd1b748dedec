/*
 * Checks when tweens and delayed calls take effect: loops, start delays, the choice between game
 * time and real time, and calls that are due at once or chained. Each test makes its own scene,
 * because several change its time scale or read its frame count. The tests start tweens on local
 * variables, step the scene and compare the value or the frame of the call with arithmetic at
 * sixty frames per second.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Up to frame 90 both modes show the same numbers, as the middle of a leg is 0.5 in either
    /// direction. Frame 105 is 1.75 s, three quarters down the yoyo's second leg, so 1 - 0.75 =
    /// 0.25. At frame 120 a restarting tween must rest at its end value of 1 and not wrap to 0,
    /// while the yoyo is back at its start.
    /// </summary>
    public static TheoryData<LoopMode, int, float> LoopRows => new()
    {
        // Two loops of one second from 0 to 1, linear; frame 60 is one second.
        { LoopMode.Restart, 30, 0.5f },
        { LoopMode.Restart, 59, 59f / 60f },
        { LoopMode.Restart, 90, 0.5f },
        { LoopMode.Restart, 120, 1f },
        { LoopMode.Yoyo, 30, 0.5f },
        { LoopMode.Yoyo, 59, 59f / 60f },
        { LoopMode.Yoyo, 90, 0.5f },
        { LoopMode.Yoyo, 105, 0.25f },
        { LoopMode.Yoyo, 120, 0f },
    };

    [Theory]
    [MemberData(nameof(LoopRows))]
    public void TwoLoops_AtFrame_ShowExpectedValue(LoopMode mode, int frame, float expected)
    {
        var scene = new Scene();
        var value = 0f;
        scene.Tweens.Value(() => value, v => value = v, 1f, 1f).SetEase(Easing.Linear).SetLoops(2, mode);

        Frames.Run(scene, frame);

        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void YoyoLoops_Finite_CompleteOnceBackAtStart()
    {
        var scene = new Scene();
        var value = 0f;
        var completions = 0;
        var tween = scene.Tweens.Value(() => value, v => value = v, 1f, 1f)
            .SetEase(Easing.Linear).SetLoops(2, LoopMode.Yoyo).OnComplete(() => completions++);

        // Two legs last 120 frames, so this stops one frame short of completion. The next 61 run a
        // full second beyond the end to show that the callback is not repeated.
        Frames.Run(scene, 119);
        Assert.Equal(0, completions);
        Frames.Run(scene, 61);

        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void EndlessYoyo_AfterManyLegs_KeepsSwinging()
    {
        var scene = new Scene();
        var value = 0f;
        var tween = scene.Tweens.Value(() => value, v => value = v, 1f, 1f).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Yoyo);

        // This makes seven and a half legs. Odd legs rise and even ones fall, so the eighth is
        // halfway down at 0.5, and 30 more frames bring it to 0.
        Frames.Run(scene, 60 * 7 + 30);

        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, value, 3);
        Frames.Run(scene, 30);
        Assert.Equal(0f, value, 3);
    }

    [Fact]
    public void Delay_BeforeItEnds_LeavesValueAndReadsStartLater()
    {
        var scene = new Scene();
        var value = 0f;
        scene.Tweens.Value(() => value, v => value = v, 10f, 1f).SetEase(Easing.Linear).SetDelay(0.5f);

        Frames.Run(scene, 20);
        Assert.Equal(0f, value);
        value = 4f; // the start value is read when the delay ends, not when the tween is made
        // Frame 60 is 30 frames after the delay ended, half of the tween's second, so the value is
        // halfway from 4 to 10.
        Frames.Run(scene, 40);

        Assert.Equal(4f + 6f * 0.5f, value, 3);
    }

    [Fact]
    public void RealTimeTween_UnderHalfTimeScale_RunsAtFullSpeedWhileGameTweenHalves()
    {
        var scene = new Scene();
        // Each frame now adds half as much game time: 30 frames are 0.25 s for the first tween and
        // 0.5 s for the one on real time.
        scene.Time.TimeScale = 0.5f;
        var game = 0f;
        var real = 0f;
        scene.Tweens.Value(() => game, v => game = v, 1f, 1f).SetEase(Easing.Linear);
        scene.Tweens.Value(() => real, v => real = v, 1f, 1f).SetEase(Easing.Linear).UseRealTime();

        Frames.Run(scene, 30);
        Assert.Equal(0.25f, game, 3);
        Assert.Equal(0.5f, real, 3);

        Frames.Run(scene, 30);
        Assert.Equal(0.5f, game, 3);
        Assert.Equal(1f, real);
    }

    /// <summary>
    /// On real time the half second takes 30 frames whether the scale is 0 or 1. On game time at
    /// double speed it takes 15.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 30)]
    [InlineData(true, 1f, 30)]
    [InlineData(false, 2f, 15)]
    public void DelayedCall_HalfSecond_RunsOnTheFrameItsClockPassesIt(bool realTime, float timeScale, int expectedFrame)
    {
        var scene = new Scene();
        scene.Time.TimeScale = timeScale;
        // No frame has this number, so a call that did not happen cannot pass for one that did.
        var calledOnFrame = -1;
        scene.Tweens.DelayedCall(0.5f, () => calledOnFrame = scene.Time.FrameCount, realTime);

        Frames.Run(scene, 60);

        Assert.Equal(expectedFrame, calledOnFrame);
    }

    [Fact]
    public void DelayedCall_OnGameTimeWithTimeStopped_NeverRuns()
    {
        var scene = new Scene();
        scene.Time.TimeScale = 0f;
        var called = false;
        scene.Tweens.DelayedCall(0.1f, () => called = true, realTime: false);

        Frames.Run(scene, 120);

        Assert.False(called);
    }

    [Fact]
    public void DelayedCall_OfZeroSeconds_WaitsForTheNextTweenPhase()
    {
        var scene = new Scene();
        var called = false;
        scene.Tweens.DelayedCall(0f, () => called = true);

        // Even with no delay the callback must not run inside DelayedCall itself; it waits for the
        // scene to be stepped.
        Assert.False(called);
        Frames.Run(scene, 1);
        Assert.True(called);
    }

    [Fact]
    public void DelayedCall_ChainedFromACallback_StartsCountingNextFrame()
    {
        var scene = new Scene();
        var secondOnFrame = -1;
        // The outer call runs on frame 30 and the inner one counts from frame 31, so its 15 frames
        // end on frame 45. Counting the frame in which it was made would give 44.
        scene.Tweens.DelayedCall(0.5f, () =>
            scene.Tweens.DelayedCall(0.25f, () => secondOnFrame = scene.Time.FrameCount));

        Frames.Run(scene, 120);

        Assert.Equal(30 + 15, secondOnFrame);
    }
}
