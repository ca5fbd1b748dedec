/*
 * Checks sequences, which place tweens, intervals and callbacks on one timeline and drive them
 * together. Each test builds a sequence through the scene's tweens, steps the scene by frames at
 * sixty to the second, and compares values or recorded calls with the time reached. The
 * constructor prepares a case node with a lid as its child, which several tests animate; the
 * others use local variables. The later tests cover kills made from inside a callback and what a
 * sequence refuses to take in.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private readonly Scene _scene = new();
    private readonly Node _case;
    private readonly Node _lid;

    /// <summary>
    /// The case starts away from zero on X as well as Y, so a test can tell that a move along Y
    /// leaves X alone.
    /// </summary>
    public TweenSequenceTests()
    {
        var briefcase = _scene.CreateObject("Briefcase");
        briefcase.Node.LocalPosition = new Vector3(3f, -100f, 0f);
        _case = briefcase.Node;
        _lid = briefcase.CreateChild("TopPivot").Node;
    }

    /// <summary>
    /// Frame 15 is 0.25 s: the case has done half of its 92 units, -100 + 46 = -54, and the lid
    /// 0.05 of its 0.3 s, 140 / 6 = 23.333. Frame 11 is 0.183 s, just before the lid starts. Frame
    /// 40 lies past the end, where both must hold their final values.
    /// </summary>
    public static TheoryData<int, float, float> ShowRows => new()
    {
        // Rising from -100 to -8 over 0.5 s; the lid turns to 140 degrees over 0.3 s from 0.2 s on.
        { 6, -81.6f, 0f },
        { 11, -66.27f, 0f },
        { 15, -54f, 23.333f },
        { 24, -26.4f, 93.333f },
        { 30, -8f, 140f },
        { 40, -8f, 140f },
    };

    [Theory]
    [MemberData(nameof(ShowRows))]
    public void InsertedTween_StartsAtItsTime_WhileTheFirstStillRuns(int frame, float caseY, float lidDegrees)
    {
        var show = _scene.Tweens.Sequence();
        show.Append(_scene.Tweens.MoveLocalY(_case, -8f, 0.5f).SetEase(Easing.Linear));
        show.Insert(0.2f, _scene.Tweens.RotateLocal(_lid, new Vector3(140f, 0f, 0f), 0.3f).SetEase(Easing.Linear));

        Frames.Run(_scene, frame);

        Assert.Equal(caseY, _case.LocalPosition.Y, 2);
        Assert.Equal(3f, _case.LocalPosition.X);
        // The lid starts unrotated, so its angle from the identity is the amount it has turned.
        Assert.Equal(lidDegrees, Rotations.Angle(_lid.LocalRotation, Quaternion.Identity), 1);
    }

    [Fact]
    public void Sequence_PlayedThrough_RunsChildAndOwnCompletionOnce()
    {
        var opened = 0;
        var shown = 0;
        var show = _scene.Tweens.Sequence();
        show.Append(_scene.Tweens.MoveLocalY(_case, -8f, 0.5f));
        // The lid turns from 0.2 s to 0.7 s, beyond the end of the appended move at 0.5 s, so the
        // insert lengthens the sequence. The end falls on frame 42, which is why nothing may have
        // completed at frame 41.
        show.Insert(0.2f, _scene.Tweens.RotateLocal(_lid, new Vector3(140f, 0f, 0f), 0.5f).OnComplete(() => opened++));
        show.OnComplete(() => shown++);

        Frames.Run(_scene, 41);
        Assert.Equal((0, 0), (opened, shown));
        Frames.Run(_scene, 60);

        Assert.Equal((1, 1), (opened, shown));
        Assert.True(show.IsComplete);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Callbacks_AtTheirTimes_RunInOrderOfTime()
    {
        var calls = new List<(string Name, int Frame)>();
        var sequence = _scene.Tweens.Sequence();
        sequence.AppendCallback(() => calls.Add(("start", _scene.Time.FrameCount)));
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => calls.Add(("after interval", _scene.Time.FrameCount)));
        // Added last but due first among the timed ones: 0.25 s is frame 15, ahead of frame 30 for
        // the callback after the interval. The one at time zero runs on frame 1, the first tween
        // phase.
        sequence.InsertCallback(0.25f, () => calls.Add(("inserted", _scene.Time.FrameCount)));

        Frames.Run(_scene, 60);

        Assert.Equal(new[] { ("start", 1), ("inserted", 15), ("after interval", 30) }, calls);
    }

    [Fact]
    public void RestartLoops_ThreeTimes_RepeatCallbacksAndRestoreStart()
    {
        var value = 0f;
        var hits = 0;
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(_scene.Tweens.Value(() => value, v => value = v, 1f, 0.5f).SetEase(Easing.Linear));
        sequence.InsertCallback(0.1f, () => hits++);
        sequence.SetLoops(3);

        // Frame 45 is halfway through the second half-second loop. The callback has run at 0.1 s
        // and 0.6 s, and the value is 0.5 because the loop went back to 0 instead of starting from
        // the 1 it had reached. The third hit comes at 1.1 s and the end at 1.5 s, frame 90.
        Frames.Run(_scene, 45);
        Assert.Equal(2, hits);
        Assert.Equal(0.5f, value, 3);

        Frames.Run(_scene, 60);
        Assert.Equal(3, hits);
        Assert.Equal(1f, value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void YoyoLoop_OfTwoTweensOnOneValue_PlaysBackThroughBoth()
    {
        var value = 0f;
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(_scene.Tweens.Value(() => value, v => value = v, 1f, 0.5f).SetEase(Easing.Linear));
        // This tween starts from the 1 left by the first and covers two units in the same half
        // second. On the way back it must run from 3 to 1 before the first tween takes over from 1
        // to 0, giving 2 at frame 75 and 0.5 at frame 105.
        sequence.Append(_scene.Tweens.Value(() => value, v => value = v, 3f, 0.5f).SetEase(Easing.Linear));
        sequence.SetLoops(2, LoopMode.Yoyo);

        var seen = new List<float>();
        for (var frame = 15; frame <= 120; frame += 15)
        {
            Frames.RunTo(_scene, frame);
            seen.Add(MathF.Round(value, 3));
        }

        Assert.Equal(new[] { 0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f }, seen);
    }

    [Fact]
    public void Kill_FromItsOwnCallback_StopsTheRestOfTheTimeline()
    {
        var value = 0f;
        var later = false;
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(_scene.Tweens.Value(() => value, v => value = v, 1f, 1f).SetEase(Easing.Linear));
        // The kill happens while the sequence is working through its own timeline at frame 15, so
        // the value stays near 0.25 and the callback at 0.5 s is not reached.
        sequence.InsertCallback(0.25f, () => sequence.Kill());
        sequence.InsertCallback(0.5f, () => later = true);

        Frames.Run(_scene, 90);

        Assert.False(later);
        Assert.False(sequence.IsActive);
        Assert.Equal(0.25f, value, 2);
    }

    [Fact]
    public void CompletingKill_FromItsOwnCallback_RunsEveryCallbackOnce()
    {
        var calls = new List<string>();
        var sequence = _scene.Tweens.Sequence();
        // A completing kill runs what is left of the timeline at once, so "second" comes before
        // "done". The callback that made the kill is already under way and must not be run again
        // by that jump.
        sequence.InsertCallback(0.1f, () => { calls.Add("first"); sequence.Kill(complete: true); });
        sequence.InsertCallback(0.5f, () => calls.Add("second"));
        sequence.OnComplete(() => calls.Add("done"));

        Frames.Run(_scene, 60);

        Assert.Equal(new[] { "first", "second", "done" }, calls);
    }

    [Fact]
    public void TweenInASequence_IsDrivenOnlyByIt()
    {
        var tween = _scene.Tweens.MoveLocalY(_case, 0f, 1f);
        var sequence = _scene.Tweens.Sequence().AppendInterval(0.5f).Append(tween);

        // Frame 29 is one short of the half-second interval, so the case must still be at its
        // start; had the tween also run by itself, it would have moved by now.
        Frames.Run(_scene, 29);

        Assert.Equal(-100f, _case.LocalPosition.Y);
        // The count is zero because a tween inside a sequence is not killed through its target.
        // Changing its delay or appending it a second time throws, since its place on the timeline
        // is already fixed.
        Assert.Equal(0, _scene.Tweens.KillTweensOf(_case));
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<ArgumentException>(() => sequence.Append(tween));
    }

    [Fact]
    public void Append_OfAnEndlessTween_IsRefused()
    {
        // Endless looping gives the tween no end time, so nothing could be placed after it and the
        // sequence could not complete.
        var endless = _scene.Tweens.MoveLocalY(_case, 0f, 1f).SetLoops(-1);

        Assert.Throws<ArgumentException>(() => _scene.Tweens.Sequence().Append(endless));
    }
}
