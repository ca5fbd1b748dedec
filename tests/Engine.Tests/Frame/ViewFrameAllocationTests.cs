/*
 * Measures that a running scene with animation, aim and look solvers, cameras, canvas controls and
 * a render queue allocates nothing once warm. The test builds the scene, then a local Frame
 * function feeds scripted input, flips an animator flag, steps the scene and builds the queue. The
 * same function serves the warm-up and the measured run, so both take the same paths.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Rigging;
using Engine.Services;
using Engine.UI;

namespace Engine.Tests.Frame;

public class ViewFrameAllocationTests
{
    [Fact]
    public void Frames_WithAnimationRigCamerasAndUI_AllocateNothingOnceWarm()
    {
        var scene = new Scene();
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var virtualCamera = scene.CreateObject("Stage Camera").AddComponent<VirtualCamera>();
        virtualCamera.Node.Position = new Vector3(0f, 3f, -15f);

        var hero = scene.CreateObject("Hero");
        var arm = scene.CreateObject("Arm", hero);
        var muzzle = scene.CreateObject("Muzzle", arm);
        muzzle.Node.LocalPosition = new Vector3(0f, 0.1f, 1f);
        var pointer = scene.CreateObject("Aim Pointer");
        pointer.Node.Position = new Vector3(3f, 4f, 2f);
        var animator = hero.AddComponent<AnimationController>();
        animator.AddBool("IsAiming");
        animator.AddState("Idle", new AnimationClip("Idle", loop: true)
            .Position("Arm", new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.UnitY))
            .Event(0.5f, "Step"));
        animator.AddEventHandler("Step", static () => { });
        var aim = hero.AddComponent<AimSolver>();
        aim.Target = pointer.Node;
        aim.AimedNode = muzzle.Node;
        aim.Bones.Add(new AimBone(arm.Node));
        var look = hero.AddComponent<LookAtSolver>();
        look.Target = pointer.Node;
        look.Head = arm.Node;

        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var stick = scene.CreateObject("Joystick", canvas.SceneObject).AddComponent<Joystick>();
        stick.RectTransform.SizeDelta = new Vector2(300f, 300f);
        scene.CreateObject("Next", canvas.SceneObject).AddComponent<UIImage>().SceneObject.AddComponent<Button>();
        var pointerInput = (ScriptedPointer)scene.Input;
        var queue = new RenderQueue();

        void Frame(int i)
        {
            // Each 20-frame cycle presses at frame 0, releases at frame 10 and otherwise shifts
            // the pointer by 0 to 6 units, so press, drag and release work is part of the
            // measurement.
            if (i % 20 == 0) pointerInput.Press(scene.Screen.Width / 2f, scene.Screen.Height / 2f);
            else if (i % 20 == 10) pointerInput.Release();
            else pointerInput.MoveTo(scene.Screen.Width / 2f + i % 7, scene.Screen.Height / 2f);
            animator.SetBool("IsAiming", i % 2 == 0);
            scene.Step(1f / 60f);
            queue.Build(scene);
        }

        // Sixty frames cover three input cycles and one second of scene time, enough to pass the
        // clip's event at 0.5 s before counting begins.
        for (var i = 0; i < 60; i++) Frame(i);

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            // Numbering continues at 60, a multiple of 20, so the input cycle goes on unbroken for
            // 300 frames.
            for (var i = 60; i < 360; i++) Frame(i);
        }));
    }
}
