namespace Engine.Rigging;

/// <summary>A bone of an aim chain and its share of the turn (0…1).</summary>
public sealed record AimBone(Node Bone, float Weight = 1f);
