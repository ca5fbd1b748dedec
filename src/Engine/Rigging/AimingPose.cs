namespace Engine.Rigging;

/// <summary>
/// Brings bones into an authored aiming pose (for example both arms raised to hold the weapon up)
/// before the solvers refine the aim; <see cref="RigComponent.Weight"/> blends from the animated pose to it.
/// </summary>
public sealed class AimingPose : RigComponent
{
    public List<PoseBone> Bones { get; set; } = new();

    internal override RigStage Stage => RigStage.Pose;

    internal override void CollectBones(List<Node> bones)
    {
        for (var i = 0; i < Bones.Count; i++) bones.Add(Bones[i].Bone);
    }

    internal override void Solve()
    {
        var weight = Math.Clamp(Weight, 0f, 1f);
        if (weight <= 0f) return;
        for (var i = 0; i < Bones.Count; i++)
        {
            var pose = Bones[i];
            if (!pose.Bone.Exists()) continue;
            pose.Bone.LocalRotation = System.Numerics.Quaternion.Slerp(pose.Bone.LocalRotation, pose.LocalRotation, weight);
        }
    }
}
