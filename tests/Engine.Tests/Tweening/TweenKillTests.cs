/*
 * Checks how tweens stop before their natural end: by an explicit kill, by killing what is bound
 * to a target, and by destroying that target. The tests share one scene per test instance, start
 * tweens on it, step it with Frames.Run and then look at the value, the callbacks and the tween's
 * state flags. Sixty frames make one second of game time, so 30 frames bring a one-second linear
 * tween to its middle. Nothing moves between those calls, so a kill made there falls exactly
 * between two frames.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenKillTests
{
    private readonly Scene _scene = new();
    private float _value;

    /// <summary>
    /// Linear easing makes the value equal to the elapsed share of the duration, so expected
    /// numbers can be worked out from the frame count alone.
    /// </summary>
    private Tween LinearValueTween(float to = 1f, float seconds = 1f) =>
        _scene.Tweens.Value(() => _value, v => _value = v, to, seconds).SetEase(Easing.Linear);

    [Fact]
    public void Kill_WithoutCompleting_LeavesValueAndSkipsCallback()
    {
        var completed = false;
        var tween = LinearValueTween().OnComplete(() => completed = true);
        Frames.Run(_scene, 30);

        tween.Kill();
        // These frames would carry the tween well past its end at frame 60, so a kill that merely
        // paused it or let the callback through would show up.
        Frames.Run(_scene, 60);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0.5f, _value, 3);
    }

    [Fact]
    public void Kill_Completing_JumpsToEndAndCallsBackOnce()
    {
        var completions = 0;
        // An endless loop has no natural completion, so the one completion counted below must come
        // from the kill. The second kill finds the tween already complete and must not call back
        // again.
        var tween = LinearValueTween().SetLoops(-1, LoopMode.Restart).OnComplete(() => completions++);
        Frames.Run(_scene, 30);

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        Frames.Run(_scene, 10);

        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Kill_BeforeTheFirstFrame_NeverTouchesTheValue()
    {
        _value = 7f;
        LinearValueTween().Kill();

        Frames.Run(_scene, 30);

        Assert.Equal(7f, _value);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_FromItsOwnCompletion_IsHarmless()
    {
        var completions = 0;
        // The lambda captures the variable before it is assigned; that works because the callback
        // first runs inside Frames.Run, after the assignment.
        Tween tween = null!;
        tween = LinearValueTween(seconds: 0.1f).OnComplete(() => { completions++; tween.Kill(complete: true); });

        Frames.Run(_scene, 20);

        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void KillTweensOf_Node_StopsOnlyItsTweensWithoutTheirCallbacks()
    {
        var padlock = _scene.CreateObject("PadLock");
        var other = _scene.CreateObject("Other");
        // If this callback ran, the padlock would become inactive, which is what the ActiveSelf
        // check detects.
        _scene.Tweens.Scale(padlock.Node, 0.2f, 0.2f).OnComplete(() => padlock.SetActive(false));
        _scene.Tweens.Move(padlock.Node, Vector3.One, 0.2f);
        var untouched = _scene.Tweens.Scale(other.Node, 2f, 0.2f);
        Frames.Run(_scene, 3);

        var killed = _scene.Tweens.KillTweensOf(padlock.Node);
        // Started after the kill on the same node, this tween must survive and bring the scale
        // back to exactly one, with the killed tween no longer pulling it towards 0.2.
        _scene.Tweens.Scale(padlock.Node, 1f, 0.2f);
        Frames.Run(_scene, 30);

        Assert.Equal(2, killed);
        Assert.True(padlock.ActiveSelf);
        Assert.Equal(Vector3.One, padlock.Node.LocalScale);
        Assert.True(untouched.IsComplete);
    }

    [Fact]
    public void KillTweensOf_UiTarget_StopsMoveAndFade()
    {
        var finger = _scene.CreateObject("Finger").AddComponent<UiTarget>();
        // Both tweens loop without end, so being inactive later can only result from the kill.
        var move = _scene.Tweens.MoveAnchored(finger, new Vector2(100f, 0f), 1f).SetLoops(-1);
        var fade = _scene.Tweens.Fade(finger, 0f, 1f).SetLoops(-1);
        Frames.Run(_scene, 10);

        _scene.Tweens.KillTweensOf(finger);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void TweensMadeOrKilledDuringTheTweenPhase_TakeEffectSafely()
    {
        Tween later = null!;
        Tween? madeInCallback = null;
        var fromCallback = 0f;
        // A zero delay runs in the first tween phase, where the callback kills a tween whose turn
        // is still to come and adds a new one while the phase is under way. The new tween must not
        // advance in that same frame: it reads 0 after frame 1 and 0.5 after 30 more.
        _scene.Tweens.DelayedCall(0f, () =>
        {
            later.Kill();
            madeInCallback = _scene.Tweens.Value(() => fromCallback, v => fromCallback = v, 1f, 1f).SetEase(Easing.Linear);
        });
        later = LinearValueTween();

        // The delayed call was made first, so it runs before the later tween's turn in this frame.
        Frames.Run(_scene, 1);
        Assert.Equal(0f, _value);
        Assert.Equal(0f, fromCallback);

        Frames.Run(_scene, 30);
        Assert.True(madeInCallback!.IsActive);
        Assert.Equal(0.5f, fromCallback, 3);
    }

    [Fact]
    public void DestroyedTarget_EndsItsTweenSilently()
    {
        var box = _scene.CreateObject("MovingBox");
        var completed = false;
        var tween = _scene.Tweens.Move(box.Node, new Vector3(5f, 0f, 0f), 1f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => completed = true);
        Frames.Run(_scene, 10);

        box.Destroy();
        Frames.Run(_scene, 10);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void DestroyedTarget_InsideASequence_EndsThatTweenAndTheRestPlaysOn()
    {
        var bullet = _scene.CreateObject("Bullet");
        var survivor = _scene.CreateObject("Survivor");
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(_scene.Tweens.MoveLocalY(bullet.Node, 5f, 1f));
        sequence.Insert(0f, _scene.Tweens.MoveLocalY(survivor.Node, 5f, 1f));
        var done = false;
        sequence.OnComplete(() => done = true);
        Frames.Run(_scene, 10);

        // The bullet goes at frame 10, in the middle of both moves. The sequence must still reach
        // its one-second end within the 70 frames run in total and raise its own completion.
        _scene.Destroy(bullet);
        Frames.Run(_scene, 60);

        Assert.True(done);
        Assert.Equal(5f, survivor.Node.LocalPosition.Y);
    }

    [Fact]
    public void DestroyedUiComponent_EndsItsFade()
    {
        var image = _scene.CreateObject("Image").AddComponent<UiTarget>();
        var fade = _scene.Tweens.Fade(image, 0f, 1f);
        Frames.Run(_scene, 10);

        // By the last check 20 frames have passed, a third of the fade's second, so the fade
        // cannot have ended by itself.
        image.SceneObject.Destroy();
        Frames.Run(_scene, 10);

        Assert.False(fade.IsActive);
    }
}
