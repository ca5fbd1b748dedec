using System.Numerics;

namespace Engine.Rigging;

/// <summary>
/// Turns a chain of bones so that <see cref="AimedNode"/>'s <see cref="AimAxis"/> points from the
/// aimed node at <see cref="Target"/> (for example a weapon's muzzle at the aim pointer). Bones are
/// listed from the root of the chain outwards; each takes its weight's share of every pass.
/// </summary>
public sealed class AimSolver : RigComponent
{
    private readonly List<Quaternion> _rest = new();

    public Node? Target { get; set; }

    /// <summary>The node that should point at the target; it must lie below the chain's bones.</summary>
    public Node? AimedNode { get; set; }

    /// <summary>The aimed node's local axis that points at the target.</summary>
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    public List<AimBone> Bones { get; set; } = new();

    /// <summary>Largest turn, in degrees, away from where the aimed axis pointed before solving; 180 for no limit.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>Passes over the chain per frame; more passes aim closer when the aimed node is off the bones' axis.</summary>
    public int Iterations { get; set; } = 10;

    internal override RigStage Stage => RigStage.Aim;

    internal override void CollectBones(List<Node> bones)
    {
        for (var i = 0; i < Bones.Count; i++) bones.Add(Bones[i].Bone);
    }

    internal override void Solve()
    {
        var aimedNode = AimedNode;
        var targetNode = Target;
        if (aimedNode == null || targetNode == null || !aimedNode.Exists() || !targetNode.Exists() || Bones.Count == 0) return;
        var weight = Math.Clamp(Weight, 0f, 1f);
        if (weight <= 0f) return;
        var target = ClampedTarget(targetNode.Position, aimedNode);
        RememberRest();

        for (var pass = 0; pass < Iterations; pass++)
        {
            for (var i = 0; i < Bones.Count; i++)
            {
                var bone = Bones[i];
                if (!bone.Bone.Exists() || bone.Weight <= 0f) continue;
                var aimed = aimedNode.TransformDirection(AimAxis);
                var wanted = target - aimedNode.Position;
                if (wanted.LengthSquared() < 1e-10f) return;
                var turn = Quaternion.Slerp(Quaternion.Identity, Rotations.FromToRotation(aimed, wanted), Math.Clamp(bone.Weight, 0f, 1f));
                bone.Bone.Rotation = turn * bone.Bone.Rotation;
            }
        }

        if (weight >= 1f) return;
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i].Bone;
            if (bone.Exists()) bone.LocalRotation = Quaternion.Slerp(_rest[i], bone.LocalRotation, weight);
        }
    }

    protected internal override void OnCreate() => _rest.EnsureCapacity(Bones.Count);

    private void RememberRest()
    {
        _rest.Clear();
        for (var i = 0; i < Bones.Count; i++) _rest.Add(Bones[i].Bone.LocalRotation);
    }

    /// <summary>The target pulled in to <see cref="MaxAngle"/> from the aimed axis's direction before solving.</summary>
    private Vector3 ClampedTarget(Vector3 target, Node aimedNode)
    {
        var origin = aimedNode.Position;
        var wanted = target - origin;
        var current = aimedNode.TransformDirection(AimAxis);
        var angle = Rotations.Angle(current, wanted);
        if (angle <= MaxAngle || angle < 1e-4f) return target;
        var limited = Quaternion.Slerp(Quaternion.Identity, Rotations.FromToRotation(current, wanted), MaxAngle / angle);
        return origin + Vector3.Transform(Vector3.Normalize(current), limited) * wanted.Length();
    }
}
