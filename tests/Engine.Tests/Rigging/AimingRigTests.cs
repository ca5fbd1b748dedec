/*
 * Checks the solvers that turn a character's bones towards a target, and the pose that can be
 * blended in beneath them. Hero builds a small skeleton with an AimSolver and a LookAtSolver that
 * share one pointer; a test moves the pointer, steps the scene and reads the remaining error in
 * degrees. Solvers a test does not need are disabled, because the spine carries both the arm and
 * the head and its turn would change the other result.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rigging;

namespace Engine.Tests.Rigging;

public class AimingRigTests
{
    /// <summary>A hero: spine → arm → muzzle (off the arm's axis), a head on the spine, and an aim pointer.</summary>
    private sealed class Hero
    {
        public Hero()
        {
            var root = Scene.CreateObject("Hero");
            Spine = Scene.CreateObject("Spine", root).Node;
            Spine.LocalPosition = new Vector3(0f, 1f, 0f);
            Arm = Scene.CreateObject("Arm", Spine.SceneObject).Node;
            Arm.LocalPosition = new Vector3(0.3f, 0.5f, 0f);
            Muzzle = Scene.CreateObject("Muzzle", Arm.SceneObject).Node;
            // The muzzle sits beside and above the arm's axis, so turning the arm itself towards
            // the target would leave an error. The solver has to aim the muzzle from where the
            // muzzle ends up.
            Muzzle.LocalPosition = new Vector3(0.1f, 0.15f, 0.8f);
            Head = Scene.CreateObject("Head", Spine.SceneObject).Node;
            Head.LocalPosition = new Vector3(0f, 0.7f, 0f);
            Pointer = Scene.CreateObject("Aim Pointer").Node;

            Aim = root.AddComponent<AimSolver>();
            Aim.Target = Pointer;
            Aim.AimedNode = Muzzle;
            Aim.Bones.Add(new AimBone(Spine, 0.4f));
            Aim.Bones.Add(new AimBone(Arm));
            LookAt = root.AddComponent<LookAtSolver>();
            LookAt.Target = Pointer;
            LookAt.Head = Head;
            // 180 degrees lifts the limit in effect, so the head can reach a target behind the
            // hero.
            LookAt.MaxAngle = 180f;
        }

        public Scene Scene { get; } = new();
        public Node Spine { get; }
        public Node Arm { get; }
        public Node Muzzle { get; }
        public Node Head { get; }
        public Node Pointer { get; }
        public AimSolver Aim { get; }
        public LookAtSolver LookAt { get; }

        /// <summary>
        /// Measured from the current muzzle position, which itself moves as the bones turn.
        /// </summary>
        public float MuzzleError => Rotations.Angle(Muzzle.Forward, Pointer.Position - Muzzle.Position);
        public float HeadError => Rotations.Angle(Head.Forward, Pointer.Position - Head.Position);

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) Scene.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The points lie ahead, to one side, low on the other side, and high up behind the hero.
    /// </summary>
    public static TheoryData<float, float, float> Targets => new()
    {
        { 0f, 2f, 7f },
        { 6f, 4f, 1f },
        { -5f, -1f, 3f },
        { 2f, 9f, -3f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void AimSolver_TargetAnywhereAround_PointsTheMuzzleAtItWithinOneDegree(float x, float y, float z)
    {
        var hero = new Hero();
        hero.Pointer.Position = new Vector3(x, y, z);

        hero.Step();

        Assert.InRange(hero.MuzzleError, 0f, 1f);
        Assert.InRange(hero.HeadError, 0f, 1f);
    }

    [Fact]
    public void AimSolver_AfterAnimationPosesTheArm_StillAimsEveryFrame()
    {
        var hero = new Hero();
        var animator = hero.Spine.SceneObject.AddComponent<AnimationController>();
        animator.AddState("Idle", new AnimationClip("Idle", loop: true)
            .Rotation("Arm", RotationKey.Euler(0f, 0f, 0f, 0f), RotationKey.Euler(0.5f, 40f, 0f, 20f), RotationKey.Euler(1f, 0f, 0f, 0f)));
        hero.Pointer.Position = new Vector3(4f, 3f, 6f);

        // 20 frames last a third of a second, inside the swing between the keys at 0 and 0.5 s, so
        // the arm's animated pose keeps changing while the aim must hold.
        for (var frame = 0; frame < 20; frame++)
        {
            hero.Step();
            Assert.InRange(hero.MuzzleError, 0f, 1f);
        }
    }

    [Fact]
    public void AimSolver_HalfWeight_TurnsPartWayAndDoesNotCreepOverFrames()
    {
        var hero = new Hero();
        hero.Aim.Weight = 0.5f;
        hero.LookAt.Enabled = false;
        hero.Pointer.Position = new Vector3(6f, 1.5f, 0f);
        var before = hero.MuzzleError;

        hero.Step();
        var afterOne = hero.MuzzleError;
        hero.Step(30);

        // The turn must be a real one but incomplete: at least 5 degrees gained and at least 5
        // left.
        Assert.InRange(afterOne, 5f, before - 5f);
        // Each frame has to start again from the unaimed pose. Halving the rest of the last result
        // would take an error of 80 to 40, 20, 10 and slowly reach the target.
        Assert.Equal(afterOne, hero.MuzzleError, 2);
    }

    [Fact]
    public void AimSolver_ClampAngle_LimitsTheTurn()
    {
        var hero = new Hero();
        hero.LookAt.Enabled = false;
        hero.Aim.MaxAngle = 30f;
        var restAim = hero.Muzzle.Forward;
        // The target is straight to the side of the muzzle, 90 degrees from its rest direction and
        // far beyond the limit of 30.
        hero.Pointer.Position = hero.Muzzle.Position + new Vector3(10f, 0f, 0f);

        hero.Step();

        // The muzzle swings with the chain, so the limit holds to within a few degrees.
        Assert.InRange(Rotations.Angle(restAim, hero.Muzzle.Forward), 25f, 30.5f);
    }

    [Fact]
    public void Rig_SwitchedOff_GivesTheBonesBackToTheirPose()
    {
        var hero = new Hero();
        var spine = hero.Spine.LocalRotation;
        var arm = hero.Arm.LocalRotation;
        var head = hero.Head.LocalRotation;
        hero.Pointer.Position = new Vector3(-4f, 5f, 2f);
        hero.Step();
        // Makes sure the solver really turned the arm; otherwise the restored rotations would
        // prove nothing.
        Assert.NotEqual(arm, hero.Arm.LocalRotation);

        hero.LookAt.Enabled = false;
        hero.Aim.Enabled = false;
        hero.Step();

        // The rotations must match exactly, so the bones get back their stored pose and not a turn
        // calculated in reverse.
        Assert.Equal(spine, hero.Spine.LocalRotation);
        Assert.Equal(arm, hero.Arm.LocalRotation);
        Assert.Equal(head, hero.Head.LocalRotation);
    }

    [Fact]
    public void LookAtSolver_BeyondItsLimit_TurnsTheHeadOnlySoFar()
    {
        var hero = new Hero();
        hero.Aim.Enabled = false;
        hero.LookAt.MaxAngle = 45f;
        // The target is 90 degrees to the side, so a turn of 45 leaves an error of 45.
        hero.Pointer.Position = hero.Head.Position + new Vector3(5f, 0f, 0f);

        hero.Step();

        Assert.Equal(45f, hero.HeadError, 1);
    }

    [Fact]
    public void AimingPose_Enabled_BlendsTheBonesIntoThePoseBeforeTheSolvers()
    {
        var hero = new Hero();
        hero.Aim.Enabled = false;
        hero.LookAt.Enabled = false;
        var pose = hero.Scene.CreateObject("Aiming System").AddComponent<AimingPose>();
        var raised = Rotations.Euler(-60f, 0f, 0f);
        pose.Bones.Add(new PoseBone(hero.Arm, raised));

        // Both solvers are off, so after three frames the arm shows the blended pose alone.
        hero.Step(3);
        Assert.True(Rotations.Angle(raised, hero.Arm.LocalRotation) < 0.01f);

        pose.Enabled = false;
        hero.Step();
        // One step after the pose is disabled the arm is back at the rotation Hero left it with,
        // which is the identity.
        Assert.Equal(Quaternion.Identity, hero.Arm.LocalRotation);
    }
}
