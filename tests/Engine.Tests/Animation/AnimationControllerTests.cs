/*
 * Drives animation controllers through whole scene steps and checks the resulting poses,
 * transitions, triggers, events and warnings. Many tests share a rig with three states, while
 * others build a small scene of their own. Parameters are set between steps and acted on during
 * the next one. The step that enters a state shows its clip at time 0, so n steps after the start
 * have played n - 1 frames of 0.1 s.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.Animation;

public class AnimationControllerTests
{
    private const float Frame = 0.1f;

    /// <summary>A character with an arm: Idle ↔ Aim on the boolean "IsAiming", any state → Shoot on "Shoot", Shoot → Idle at its end.</summary>
    private sealed class Rig
    {
        public Rig()
        {
            // The cap lies well above the 0.1 s frame, so no step is shortened and clip times can
            // be counted in frames.
            Scene.Time.MaximumDeltaTime = 1f;
            var body = Scene.CreateObject("Character");
            // The arm is a child of the object that carries the controller, and the clips' tracks
            // refer to it by this name.
            Arm = Scene.CreateObject("Arm", body).Node;
            Controller = body.AddComponent<AnimationController>();
            Controller.AddBool("IsAiming");
            Controller.AddTrigger("Shoot");

            var idle = Controller.AddState("Idle", new AnimationClip("Idle", loop: true)
                .Position("Arm", new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 1f, 0f)))
                .Event(0.5f, "Breathe"));
            var aim = Controller.AddState("Aim", new AnimationClip("Aim")
                .Rotation("Arm", RotationKey.Euler(0f, 0f, 0f, 0f), RotationKey.Euler(0.4f, 0f, 0f, 90f)));
            var shoot = Controller.AddState("Shoot", new AnimationClip("Shoot")
                .Scale("Arm", new Vector3Key(0f, Vector3.One), new Vector3Key(0.2f, new Vector3(2f))));
            idle.To(aim, TransitionCondition.IsTrue("IsAiming"));
            aim.To(idle, TransitionCondition.IsFalse("IsAiming"));
            // The exit time is a share of the clip, not seconds: Shoot lasts 0.2 s and is left
            // soon after that, with no parameter involved.
            shoot.To(idle, exitTime: 1f);
            // Reachable from whichever state is current, so neither Idle nor Aim needs its own
            // transition to Shoot.
            Controller.AddAnyStateTransition(shoot, TransitionCondition.Trigger("Shoot"));
        }

        public Scene Scene { get; } = new();
        public Node Arm { get; }
        public AnimationController Controller { get; }
        /// <summary>
        /// The scene's log has to be a CapturingLog; a log of another type would make this cast
        /// throw.
        /// </summary>
        public CapturingLog Log => (CapturingLog)Scene.Log;

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) Scene.Step(Frame);
        }
    }

    [Fact]
    public void Clip_OnItsState_InterpolatesBetweenKeysAndLoops()
    {
        var rig = new Rig();

        rig.Step();
        Assert.Equal(0f, rig.Arm.LocalPosition.Y, 4);

        rig.Step(4);
        Assert.Equal(0.4f, rig.Arm.LocalPosition.Y, 4);

        // Thirteen steps put playback at 1.2 s. The clip loops at 1 s, so the arm is back at 0.2.
        rig.Step(8);
        Assert.Equal(0.2f, rig.Arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Boolean_SetAndCleared_DrivesTransitionsBothWays()
    {
        var rig = new Rig();
        rig.Step();

        rig.Controller.SetBool("IsAiming", true);
        rig.Step();
        Assert.Equal("Aim", rig.Controller.CurrentState!.Name);

        // Ten frames run well past the last key at 0.4 s, and a clip that does not loop holds its
        // final 90 degrees.
        rig.Step(10);
        Assert.Equal(90f, Rotations.ToEuler(rig.Arm.LocalRotation).Z, 2);

        rig.Controller.SetBool("IsAiming", false);
        rig.Step();
        Assert.Equal("Idle", rig.Controller.CurrentState!.Name);
    }

    [Fact]
    public void Trigger_FromAnyState_SwitchesOnceIsConsumedAndReturnsAtTheClipsEnd()
    {
        var rig = new Rig();
        rig.Step();

        rig.Controller.SetTrigger("Shoot");
        rig.Step();

        Assert.Equal("Shoot", rig.Controller.CurrentState!.Name);
        Assert.False(rig.Controller.IsTriggerSet("Shoot"));

        // One frame is half of the 0.2 s clip, so the scale is midway between 1 and 2.
        rig.Step();
        Assert.Equal(1.5f, rig.Arm.LocalScale.X, 4);

        rig.Step(2);
        Assert.Equal("Idle", rig.Controller.CurrentState!.Name);
    }

    [Fact]
    public void Trigger_WithNoTransitionFromTheCurrentState_WaitsUntilOneUsesIt()
    {
        var scene = new Scene();
        var panel = scene.CreateObject("Loading Panel").AddComponent<AnimationController>();
        panel.AddTrigger("Show");
        panel.AddTrigger("Hide");
        var hidden = panel.AddState("Hidden");
        var shown = panel.AddState("Shown", new AnimationClip("Show").Alpha("", new FloatKey(0f, 0f), new FloatKey(0.5f, 1f)));
        hidden.To(shown, TransitionCondition.Trigger("Show"));
        shown.To(hidden, TransitionCondition.Trigger("Hide"));
        scene.Step(Frame);

        // Hidden has no transition that uses Hide, so the trigger stays set instead of being
        // dropped.
        panel.SetTrigger("Hide");
        scene.Step(Frame);
        panel.SetTrigger("Show");
        scene.Step(Frame);

        Assert.Equal("Shown", panel.CurrentState!.Name);
        Assert.True(panel.IsTriggerSet("Hide"));

        // The previous step used Show to enter Shown and went no further, although Hide was
        // already waiting. This step follows Hide, so one step takes one transition here.
        scene.Step(Frame);

        Assert.Equal("Hidden", panel.CurrentState!.Name);
        Assert.False(panel.IsTriggerSet("Show"));
        Assert.False(panel.IsTriggerSet("Hide"));
    }

    [Fact]
    public void AlphaTrack_OnUIElement_FadesIt()
    {
        var scene = new Scene();
        var text = scene.CreateObject("Flavor").AddComponent<UIText>();
        var controller = text.SceneObject.AddComponent<AnimationController>();
        controller.AddState("Show", new AnimationClip("Show").Alpha("", new FloatKey(0f, 0f), new FloatKey(0.4f, 1f)));

        scene.Step(Frame);
        // The first step shows time 0; this one is 0.1 s into a 0.4 s fade, which gives an alpha
        // of 0.25.
        scene.Step(Frame);

        Assert.Equal(0.25f, text.Alpha, 4);
    }

    [Fact]
    public void FirstClipLength_IsTheLengthOfTheFirstStatesClip()
    {
        var rig = new Rig();

        // Idle was added first and its last key is at 1 s. A controller without states reports 0
        // and does not throw.
        Assert.Equal(1f, rig.Controller.FirstClipLength);
        Assert.Equal(0f, new AnimationController().FirstClipLength);
    }

    [Fact]
    public void DisabledController_WithParametersChanged_LeavesThePoseFrozen()
    {
        var rig = new Rig();
        rig.Step(3);
        var pose = rig.Arm.LocalPosition;

        // Disabling stops both posing and transitions, but values set in the meantime are kept for
        // when it is enabled again.
        rig.Controller.Enabled = false;
        rig.Controller.SetTrigger("Shoot");
        rig.Controller.SetBool("IsAiming", true);
        rig.Step(5);

        Assert.False(rig.Controller.IsPosing);
        Assert.Equal(pose, rig.Arm.LocalPosition);
        Assert.Equal(Vector3.One, rig.Arm.LocalScale);
        Assert.Equal("Idle", rig.Controller.CurrentState!.Name);

        rig.Controller.Enabled = true;
        rig.Step();

        Assert.True(rig.Controller.IsPosing);
        // Both parameters are set by now, so Idle could go to Aim or to Shoot; the transition from
        // any state wins.
        Assert.Equal("Shoot", rig.Controller.CurrentState!.Name);
    }

    [Fact]
    public void UnknownParameters_AreIgnoredWithOneWarningEach()
    {
        var rig = new Rig();

        for (var i = 0; i < 3; i++)
        {
            rig.Controller.SetTrigger("Shoot Laser");
            rig.Controller.SetBool("IsRunning", true);
            // Shoot exists, but as a trigger, so setting it as a boolean is refused too and must
            // not fire it. The nine calls hold three distinct mistakes, hence three warnings.
            rig.Controller.SetBool("Shoot", true);
        }
        rig.Step();

        var warnings = rig.Log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains("'Shoot Laser'", warnings[0]);
        Assert.Contains("'IsRunning'", warnings[1]);
        Assert.Equal("Idle", rig.Controller.CurrentState!.Name);
    }

    [Fact]
    public void Events_PassedByPlayback_AreRaisedOncePerPass()
    {
        var rig = new Rig();
        var breaths = 0;
        rig.Controller.AddEventHandler("Breathe", () => breaths++);

        // Five steps reach 0.4 s, short of the event at 0.5 s; the sixth step arrives there and
        // raises it.
        rig.Step(5);
        Assert.Equal(0, breaths);

        rig.Step();
        Assert.Equal(1, breaths);

        // Ten frames run from 0.5 s to 1.5 s, one full loop, so the event is passed once more.
        rig.Step(10);
        Assert.Equal(2, breaths);
    }
}
