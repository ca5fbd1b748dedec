/*
 * Checks tweens that move, turn, scale and fade scene objects. Each test starts a tween through
 * `_scene.Tweens`, advances the simulated clock with `Frames.Run`, and compares the target's state
 * with a value worked out by hand. At 60 Hz, 30 frames are half a second, so frame counts
 * translate directly into progress. Most easings are set to linear or to a known curve to keep the
 * midpoints easy to compute.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class NodeTweenTests
{
    private readonly Scene _scene = new();
    private readonly Node _node;

    public NodeTweenTests() => _node = _scene.CreateObject("Thing").Node;

    [Fact]
    public void Move_UnderAMovedParent_EndsOnTheWorldPoint()
    {
        var parent = _scene.CreateObject("Parent").Node;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        _node.SetParent(parent, keepWorldPose: false);

        // The target is a world point. With the parent at x = 10 and scale 2, the node has to end
        // at local (-5, 2, 0).
        _scene.Tweens.Move(_node, new Vector3(0f, 4f, 0f), 0.5f);
        Frames.Run(_scene, 30);

        AssertClose(new Vector3(0f, 4f, 0f), _node.Position);
    }

    [Fact]
    public void MoveLocalY_ChangesOnlyTheVerticalCoordinate()
    {
        _node.LocalPosition = new Vector3(1f, 2f, 3f);
        var tween = _scene.Tweens.MoveLocalY(_node, -8f, 0.5f).SetEase(Easing.Linear);

        Frames.Run(_scene, 15);
        // The argument is the end value, not an offset: halfway from 2 to -8 is -3.
        Assert.Equal(new Vector3(1f, -3f, 3f), _node.LocalPosition);
        Frames.Run(_scene, 15);

        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(1f, -8f, 3f), _node.LocalPosition);
    }

    [Fact]
    public void Rotate_AcrossZeroDegrees_TakesTheShortWay()
    {
        _node.Rotation = Rotations.Euler(0f, 350f, 0f);
        _scene.Tweens.Rotate(_node, new Vector3(0f, 10f, 0f), 1f).SetEase(Easing.Linear);

        Frames.Run(_scene, 30);
        // From 350 to 10 degrees is 20 degrees through zero, so the midpoint is no rotation. The
        // long way round would be at 180 here.
        Assert.True(Rotations.Angle(_node.Rotation, Quaternion.Identity) < 0.1f);
        Frames.Run(_scene, 30);

        Assert.True(Rotations.Angle(_node.Rotation, Rotations.Euler(0f, 10f, 0f)) < 0.1f);
    }

    [Fact]
    public void Scale_Uniform_ReachesTheSameValueOnAllAxes()
    {
        _scene.Tweens.Scale(_node, 0.2f, 0.2f);

        Frames.Run(_scene, 12);

        Assert.Equal(new Vector3(0.2f), _node.LocalScale);
    }

    [Fact]
    public void PunchScale_SwingsOutAndBothWays_ThenRestsOnTheStartScale()
    {
        _node.LocalScale = new Vector3(1.5f);
        var tween = _scene.Tweens.PunchScale(_node, new Vector3(0.1f), 0.5f, vibrations: 10, elasticity: 1f);
        var largest = 0f;
        var smallest = 2f;
        // Steps singly to sample the extremes of the swing, and stops one frame short so that the
        // 30th frame alone completes the tween.
        for (var frame = 0; frame < 29; frame++)
        {
            _scene.Step(Frames.Step);
            largest = MathF.Max(largest, _node.LocalScale.X);
            smallest = MathF.Min(smallest, _node.LocalScale.X);
        }
        Frames.Run(_scene, 1);

        // The punch of 0.1 bounds the swing to 1.4 and 1.6 around the start scale of 1.5. The
        // second bound on each side makes sure it really swings that far.
        Assert.InRange(largest, 1.58f, 1.6f);
        Assert.InRange(smallest, 1.4f, 1.45f);
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(1.5f), _node.LocalScale);
    }

    public static TheoryData<int, float, float> PathRows => new()
    {
        // From (0,0,0) through (1,0,0) to (1,3,0): four units in one second, linear.
        { 15, 1f, 0f },
        { 30, 1f, 1f },
        { 45, 1f, 2f },
        { 60, 1f, 3f },
    };

    /// <summary>
    /// Equal time per segment would still have the node at the corner on frame 30; one speed puts
    /// it a unit beyond.
    /// </summary>
    [Theory]
    [MemberData(nameof(PathRows))]
    public void MoveAlongPath_KeepsOneSpeedOverSegmentsOfDifferentLength(int frame, float x, float y)
    {
        var points = new List<Vector3> { new(1f, 0f, 0f), new(1f, 3f, 0f) };
        _scene.Tweens.MoveAlongPath(_node, points, 1f).SetEase(Easing.Linear);
        // The tween must have taken over the points when it was made, since the caller's list is
        // emptied before the first frame.
        points.Clear();

        Frames.Run(_scene, frame);

        AssertClose(new Vector3(x, y, 0f), _node.Position);
    }

    [Fact]
    public void MoveAlongPath_OnCompletion_CallsBackAtTheLastPoint()
    {
        var endedAt = Vector3.Zero;
        _scene.Tweens.MoveAlongPath(_node, [new(0f, 2f, 0f), new(4f, 2f, 0f)], 0.5f).OnComplete(() => endedAt = _node.Position);

        Frames.Run(_scene, 40);

        // The callback must run after the node is placed on the last point, or it would record an
        // earlier position.
        Assert.Equal(new Vector3(4f, 2f, 0f), endedAt);
    }

    /// <summary>
    /// A tween passed as the last argument is reused only if it is not running. The reused one is
    /// compared with a fresh tween on `other`, so anything left from its first path, easing or
    /// clock would show as a difference.
    /// </summary>
    [Fact]
    public void PathThrownAgainInItsEndedTween_MovesAsANewOne()
    {
        var other = _scene.CreateObject("Other").Node;
        var standby = _scene.Tweens.StandbyPath(_node, 4);
        var first = _scene.Tweens.MoveAlongPath(_node, [new(0f, 2f, 0f), new(4f, 2f, 0f)], 0.5f, standby);
        // The move lasts 30 frames, so 40 make sure it has ended and can be reused.
        Frames.Run(_scene, 40);
        _node.Position = Vector3.Zero;
        other.Position = Vector3.Zero;
        var points = new List<Vector3> { new(1f, 0f, 0f), new(1f, 3f, 0f), new(-2f, 3f, 0f) };

        var again = _scene.Tweens.MoveAlongPath(_node, points, 1f, first).SetEase(Easing.InOutQuad);
        _scene.Tweens.MoveAlongPath(other, points, 1f).SetEase(Easing.InOutQuad);
        // `again` has just started, so this call must make a separate object. It is killed at once
        // to keep it from moving the node too.
        var stillRunning = _scene.Tweens.MoveAlongPath(_node, points, 1f, again);
        stillRunning.Kill();
        // Covers the 60 frames of the move and ten more, in which both nodes must stay put.
        for (var frame = 0; frame < 70; frame++)
        {
            Frames.Run(_scene, 1);
            Assert.Equal(other.Position, _node.Position);
        }

        Assert.Same(standby, first);
        Assert.Same(first, again);
        Assert.NotSame(again, stillRunning);
    }

    /// <summary>
    /// The curve is 3t² - 2t³: at a quarter it gives 0.15625, which leaves an alpha of 0.84375.
    /// </summary>
    public static TheoryData<int, float> FadeRows => new()
    {
        // From 1 to 0 in one second through a smooth curve with flat ends.
        { 15, 0.84375f },
        { 30, 0.5f },
        { 45, 0.15625f },
        { 60, 0f },
    };

    [Theory]
    [MemberData(nameof(FadeRows))]
    public void Fade_EasedByACurve_FollowsTheCurve(int frame, float alpha)
    {
        var image = _scene.CreateObject("Finger").AddComponent<UiTarget>();
        var smooth = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        _scene.Tweens.Fade(image, 0f, 1f).SetEase(smooth);

        Frames.Run(_scene, frame);

        Assert.Equal(alpha, image.Alpha, 3);
    }

    [Fact]
    public void MoveAnchored_EndlessRestart_RepeatsFromTheStartPosition()
    {
        var finger = _scene.CreateObject("Finger").AddComponent<UiTarget>();
        finger.AnchoredPosition = new Vector2(-50f, 20f);
        _scene.Tweens.MoveAnchored(finger, new Vector2(50f, 20f), 1f).SetEase(Easing.Linear).SetLoops(-1);

        Frames.Run(_scene, 90);

        // Ninety frames are one and a half loops, so the second pass is halfway between -50 and
        // 50.
        Assert.Equal(0f, finger.AnchoredPosition.X, 2);
        Assert.Equal(20f, finger.AnchoredPosition.Y);
    }

    /// <summary>
    /// Allows for rounding, which a path or a parent's transform can add to the result.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
