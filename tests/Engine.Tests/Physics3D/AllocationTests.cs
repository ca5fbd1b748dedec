/*
 * Checks that stepping ragdolls allocates nothing once the world is warm. Both tests first run
 * similar work unmeasured, so that lists can grow and methods get compiled, and then count the
 * bytes of a second stretch. One covers the steady motion of a posed and a released ragdoll, the
 * other new bodies in a world that has already held as many.
 */
using System.Numerics;
using Engine.Physics3D;
using Engine.Services;

namespace Engine.Tests.Physics3D;

public class AllocationTests
{
    [Fact]
    public void PosedAndFallenRagdollSteps_AllocateNothing()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var walking = scene.CreateObject("Walking");
        walking.AddComponent<TestPoseDriver>();
        var walkingBones = HumanoidRagdoll.CreateSkeleton(walking);
        HumanoidRagdoll.Build(walkingBones);
        var fallen = scene.CreateObject("Fallen");
        fallen.Node.Position = new Vector3(3f, 0f, 0f);
        HumanoidRagdoll.Build(HumanoidRagdoll.CreateSkeleton(fallen))[1].AddForce(new Vector3(0f, 0f, 40f), ForceMode3D.Impulse);
        // The trigger lies where this ragdoll falls, so sensing overlaps is part of the measured
        // steps.
        var pool = scene.CreateObject("Pool");
        pool.Node.Position = new Vector3(3f, 0f, 0f);
        pool.AddComponent(new BoxCollider3D { Size = new Vector3(3f, 0.5f, 3f), IsTrigger = true });

        void Walk(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Both motions follow scene time, so they carry on without a jump from the warm-up
                // into the measured run.
                walking.Node.Position = new Vector3(MathF.Sin(scene.Time.Time), 0f, 0f);
                walkingBones.UpperArmLeft.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(scene.Time.Time * 3f));
                scene.Step(Physics3DScene.Step);
                scene.World().RayCast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out _);
            }
        }

        // The warm-up is as long as the measured stretch, 300 steps or five seconds; buffers that
        // grow on demand must reach their size here.
        Walk(300);

        Assert.Equal(0, ThreadAllocations.During(() => Walk(300)));
    }

    [Fact]
    public void FreshRagdollsFallingIntoAPile_InAWarmWorld_AllocateNothing()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        SceneObject[] DropPile()
        {
            var pile = new SceneObject[4];
            for (var i = 0; i < pile.Length; i++)
            {
                pile[i] = scene.CreateObject("Falling");
                pile[i].Node.Position = new Vector3(0.3f * i, 0.4f + 1.2f * i, 0.2f * i);
                pile[i].Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.3f * i);
                HumanoidRagdoll.Build(HumanoidRagdoll.CreateSkeleton(pile[i]))[1].AddForce(new Vector3(4f * i, 0f, 0f), ForceMode3D.Impulse);
            }
            // Building and the first step happen in this helper, outside the measurement, so what
            // it costs to create the ragdolls is not counted.
            scene.Step(Physics3DScene.Step);
            return pile;
        }

        // The first pile brings the world's own lists to their size; the second is all new library
        // bodies, as after a stage restart, whose contact sets and islands start empty in the library.
        var first = DropPile();
        scene.Run(4f);
        foreach (var ragdoll in first) ragdoll.Destroy();
        DropPile();

        Assert.Equal(0, ThreadAllocations.During(() => scene.Run(4f)));
    }
}
