using System.Numerics;

namespace Engine.Rigging;

/// <summary>Turns a head bone so that its forward axis looks at <see cref="Target"/>, within <see cref="MaxAngle"/>.</summary>
public sealed class LookAtSolver : RigComponent
{
    public Node? Target { get; set; }
    public Node? Head { get; set; }

    /// <summary>The head's local axis that looks at the target.</summary>
    public Vector3 ForwardAxis { get; set; } = Vector3.UnitZ;

    /// <summary>Largest turn in degrees away from where the head faced before solving.</summary>
    public float MaxAngle { get; set; } = 70f;

    internal override RigStage Stage => RigStage.LookAt;

    internal override void CollectBones(List<Node> bones)
    {
        if (Head != null) bones.Add(Head);
    }

    internal override void Solve()
    {
        var head = Head;
        var target = Target;
        if (head == null || target == null || !head.Exists() || !target.Exists() || Weight <= 0f) return;
        var facing = head.TransformDirection(ForwardAxis);
        var wanted = target.Position - head.Position;
        if (wanted.LengthSquared() < 1e-10f) return;
        var angle = Rotations.Angle(facing, wanted);
        if (angle < 1e-4f) return;
        var share = MathF.Min(1f, MaxAngle / angle) * Math.Clamp(Weight, 0f, 1f);
        head.Rotation = Quaternion.Slerp(Quaternion.Identity, Rotations.FromToRotation(facing, wanted), share) * head.Rotation;
    }
}
