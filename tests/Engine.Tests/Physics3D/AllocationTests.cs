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
        var pool = scene.CreateObject("Pool");
        pool.Node.Position = new Vector3(3f, 0f, 0f);
        pool.AddComponent(new BoxCollider3D { Size = new Vector3(3f, 0.5f, 3f), IsTrigger = true });

        void Walk(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                walking.Node.Position = new Vector3(MathF.Sin(scene.Time.Time), 0f, 0f);
                walkingBones.UpperArmLeft.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(scene.Time.Time * 3f));
                scene.Step(Physics3DScene.Step);
                scene.World().RayCast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out _);
            }
        }

        Walk(300);

        Assert.Equal(0, ThreadAllocations.During(() => Walk(300)));
    }
}
