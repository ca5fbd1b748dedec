/*
 * Checks when a scene may step as its window loses focus or is minimised, and that time spent away
 * stays out of the scene's clocks. The tests move a hand-driven clock and then advance the
 * stepper, whose frame clock reads it. Losing focus pauses only a window that has had focus
 * before, so one that never had it keeps running.
 */
using Engine.Desktop.Hosting;

namespace Engine.Desktop.Tests.Hosting;

public class SceneStepperTests
{
    private const double Frame = 1.0 / 60.0;

    // The window's state frame by frame: what the player does, and whether the scene steps.
    public static TheoryData<string, bool, bool, bool> WindowStates => new()
    {
        { "focused", true, false, true },
        { "never focused (virtual display)", false, false, true },
        { "minimised", true, true, false },
    };

    [Theory]
    [MemberData(nameof(WindowStates))]
    public void Advance_StepsOnlyWhileThePlayerIsThere(string state, bool focused, bool minimised, bool steps)
    {
        var (stepper, clock) = NewStepper();
        stepper.Advance(focused: true, minimised: false);
        // This row needs a stepper that has not seen the focused advance above, so the pair is
        // replaced.
        if (state == "never focused (virtual display)") (stepper, clock) = NewStepper();

        var frames = stepper.Scene.Time.FrameCount;
        clock.Advance(Frame);
        Assert.Equal(steps, stepper.Advance(focused, minimised));

        Assert.Equal(frames + (steps ? 1 : 0), stepper.Scene.Time.FrameCount);
        Assert.Equal(!steps, stepper.Pause.IsPaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FocusLost_NoDelayedCallFiresWhilePausedOrFromTheTimeAway(bool realTime)
    {
        var (stepper, clock) = NewStepper();
        var fired = 0;
        stepper.Scene.Tweens.DelayedCall(1f, () => fired++, realTime);
        RunFor(stepper, clock, 0.5, focused: true);

        RunFor(stepper, clock, 30, focused: false);
        Assert.Equal(0, fired);
        Assert.True(stepper.Pause.IsPaused);

        // Back: the half second that was left still has to pass.
        RunFor(stepper, clock, 0.4, focused: true);
        Assert.Equal(0, fired);
        // The 0.5 s and 0.4 s played so far leave the call 0.1 s short; these 0.2 s carry it past
        // the 1 s mark.
        RunFor(stepper, clock, 0.2, focused: true);
        Assert.Equal(1, fired);
        // 1.1 s were played; none of the 30 s away reached either clock.
        Assert.InRange(stepper.Scene.Time.UnscaledTime, 1.0, 1.1);
    }

    [Fact]
    public void SimulatedAway_PausesEvenWhenTheWindowIsNotFollowed()
    {
        var (stepper, clock) = NewStepper();
        stepper.Pause.FollowsWindow = false;

        clock.Advance(Frame);
        // With FollowsWindow off, neither lost focus nor minimising pauses the scene, while
        // SimulatedAway still does.
        Assert.True(stepper.Advance(focused: false, minimised: true));
        stepper.Pause.SimulatedAway = true;
        Assert.False(stepper.Advance(focused: true, minimised: false));
        stepper.Pause.SimulatedAway = false;
        // Five seconds pass before the first step after the pause, and the delta of 0 below shows
        // that the resumed frame takes in none of them.
        clock.Advance(5);
        Assert.True(stepper.Advance(focused: true, minimised: false));
        Assert.Equal(0f, stepper.Scene.Time.UnscaledDeltaTime);
    }

    private static (SceneStepper, ManualTime) NewStepper()
    {
        var clock = new ManualTime();
        return (new SceneStepper(new Scene(), new RealFrameClock(clock), new AwayPause()), clock);
    }

    private static void RunFor(SceneStepper stepper, ManualTime clock, double seconds, bool focused)
    {
        // The 1e-9 keeps rounding in the summed t from adding a frame: 0.5 s runs exactly 30.
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
        {
            clock.Advance(Frame);
            stepper.Advance(focused, minimised: false);
        }
    }

    /// <summary>A clock that moves only when told.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so the counter can be returned unscaled.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        /// <summary>
        /// The cast drops the fraction of a tick: a frame adds 166,666 ticks, not 166,666.67, so 66
        /// played frames stay just under 1.1 s.
        /// </summary>
        public void Advance(double seconds) => _ticks += (long)(seconds * TimeSpan.TicksPerSecond);
    }
}
