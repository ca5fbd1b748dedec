using System.Numerics;

namespace Engine.Rigging;

/// <summary>A bone and the local rotation it takes in a pose.</summary>
public sealed record PoseBone(Node Bone, Quaternion LocalRotation);
