namespace Engine.Physics3D;

/// <summary>
/// The bones of a humanoid rig for <see cref="HumanoidRagdoll"/>: eleven bone objects, each placed at
/// its joint (the pelvis at the hips' middle, the spine at the small of the back, the head at the
/// neck, limbs at shoulder, elbow, hip and knee), plus four end markers (wrists and ankles) that
/// only mark where the lower limbs end. Nodes are expected unscaled.
/// </summary>
public sealed class HumanoidBones
{
    public required SceneObject Pelvis { get; init; }
    public required SceneObject Spine { get; init; }
    public required SceneObject Head { get; init; }
    public required SceneObject UpperArmLeft { get; init; }
    public required SceneObject LowerArmLeft { get; init; }
    public required SceneObject HandLeft { get; init; }
    public required SceneObject UpperArmRight { get; init; }
    public required SceneObject LowerArmRight { get; init; }
    public required SceneObject HandRight { get; init; }
    public required SceneObject UpperLegLeft { get; init; }
    public required SceneObject LowerLegLeft { get; init; }
    public required SceneObject FootLeft { get; init; }
    public required SceneObject UpperLegRight { get; init; }
    public required SceneObject LowerLegRight { get; init; }
    public required SceneObject FootRight { get; init; }

    /// <summary>The eleven bones that carry bodies, the pelvis (the ragdoll's root) first.</summary>
    public IReadOnlyList<SceneObject> BodyBones =>
    [
        Pelvis, Spine, Head,
        UpperArmLeft, LowerArmLeft, UpperArmRight, LowerArmRight,
        UpperLegLeft, LowerLegLeft, UpperLegRight, LowerLegRight,
    ];
}
