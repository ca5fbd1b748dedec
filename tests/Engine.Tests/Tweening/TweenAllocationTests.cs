/*
 * Guards the promise that tweens put no load on the garbage collector once they are running or are
 * being reused. Both tests warm the code up first, then measure a delegate with
 * `ThreadAllocations.During` and expect exactly zero bytes. They also check the tweens' results,
 * so that a run in which nothing happened cannot pass.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Services;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void SteadyFrames_WithFiftyRunningTweens_AllocateNothing()
    {
        var scene = new Scene();
        var tweens = scene.Tweens;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        var value = 0f;
        var callbacks = 0;
        for (var i = 0; i < 5; i++)
        {
            var node = scene.CreateObject($"Thing{i}").Node;
            var ui = scene.CreateObject($"Ui{i}").AddComponent<UiTarget>();
            tweens.Move(node, new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopMode.Yoyo);
            tweens.MoveLocalY(scene.CreateObject($"Case{i}").Node, -8f, 0.4f).SetEase(Easing.OutBounce).SetLoops(-1, LoopMode.Yoyo);
            tweens.RotateLocal(scene.CreateObject($"Lid{i}").Node, new Vector3(140f, 0f, 0f), 0.6f).SetEase(Easing.InOutBack).SetLoops(-1, LoopMode.Yoyo);
            tweens.PunchScale(scene.CreateObject($"Item{i}").Node, new Vector3(0.1f), 0.5f).SetLoops(-1);
            tweens.MoveAlongPath(scene.CreateObject($"Bullet{i}").Node, [new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, -1f, 0f)], 0.5f).SetLoops(-1, LoopMode.Yoyo);
            tweens.MoveAnchored(ui, new Vector2(100f, 0f), 1f).SetLoops(-1);
            tweens.Fade(ui, 0f, 1f).SetEase(curve).SetLoops(-1);
            tweens.Value(() => value, v => value = v, 1f, 0.3f).SetEase(Easing.InOutElastic).SetLoops(-1, LoopMode.Yoyo);
            // Far beyond the seven seconds this test runs, so it stays pending and `callbacks` can
            // only grow through the sequences.
            tweens.DelayedCall(1000f, () => callbacks++);
            var sequence = tweens.Sequence();
            sequence.Append(tweens.Scale(node, 2f, 0.3f)).Insert(0.1f, tweens.MoveLocal(node, Vector3.One, 0.2f));
            sequence.InsertCallback(0.2f, () => callbacks++);
            sequence.SetLoops(-1, i % 2 == 0 ? LoopMode.Restart : LoopMode.Yoyo);
        }
        // Ten per pass, five passes. The tweens inside a sequence are not counted on their own;
        // the sequence counts as one.
        Assert.Equal(50, tweens.ActiveCount);

        // Two seconds take every loop here, the longest being one second, past its first wrap
        // before measuring begins.
        Frames.Run(scene, 120);
        var allocated = ThreadAllocations.During(() => Frames.Run(scene, 300));

        Assert.Equal(50, tweens.ActiveCount);
        Assert.True(callbacks > 0);
        Assert.Equal(0L, allocated);
    }

    // The briefcase and the padlocks move again and again: an ended tween handed back plays the new move
    // to its end, in the same object, and making it allocates nothing.
    [Fact]
    public void ReusedNodeTweens_PlayTheNewMoveToItsEnd_WithoutAllocating()
    {
        var scene = new Scene();
        var tweens = scene.Tweens;
        var node = scene.CreateObject("Lid").Node;
        Tween? height = null, lid = null, size = null;
        // Each call passes in the tween from the last one, or null the first time, which makes a
        // new one. The longest move, delay included, takes 0.3 seconds, so the 60 frames between
        // calls let all three end, as reuse requires.
        void Move(float to, Vector3 degrees, float scale)
        {
            height = tweens.MoveLocalY(node, to, 0.3f, height).SetEase(Easing.OutBack);
            lid = tweens.RotateLocal(node, degrees, 0.2f, lid).SetDelay(0.1f);
            size = tweens.Scale(node, scale, 0.25f, size);
        }

        Move(-8f, new Vector3(140f, 0f, 0f), 2f);
        var first = (height, lid, size);
        Frames.Run(scene, 60);
        // The first reuse also readies the runtime's own type checks; the one after it is measured.
        Move(-300f, new Vector3(10f, 0f, 0f), 1f);
        Frames.Run(scene, 60);
        // Only making the tweens is measured here; their frames run afterwards.
        var allocated = ThreadAllocations.During(() => Move(-650f, Vector3.Zero, 0.5f));
        Frames.Run(scene, 60);

        Assert.Equal(0L, allocated);
        // Same objects as after the first move, so reuse really took place twice.
        Assert.Same(first.height, height);
        Assert.Same(first.lid, lid);
        Assert.Same(first.size, size);
        Assert.Equal(-650f, node.LocalPosition.Y, 4);
        Assert.Equal(Quaternion.Identity, node.LocalRotation);
        Assert.Equal(new Vector3(0.5f), node.LocalScale);
    }
}
