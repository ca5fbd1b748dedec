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
            tweens.DelayedCall(1000f, () => callbacks++);
            var sequence = tweens.Sequence();
            sequence.Append(tweens.Scale(node, 2f, 0.3f)).Insert(0.1f, tweens.MoveLocal(node, Vector3.One, 0.2f));
            sequence.InsertCallback(0.2f, () => callbacks++);
            sequence.SetLoops(-1, i % 2 == 0 ? LoopMode.Restart : LoopMode.Yoyo);
        }
        Assert.Equal(50, tweens.ActiveCount);

        Frames.Run(scene, 120);
        var allocated = ThreadAllocations.During(() => Frames.Run(scene, 300));

        Assert.Equal(50, tweens.ActiveCount);
        Assert.True(callbacks > 0);
        Assert.Equal(0L, allocated);
    }
}
