namespace Engine.Rigging;

/// <summary>The order in which rig parts solve within a frame.</summary>
internal enum RigStage
{
    Pose,
    Aim,
    LookAt,
}
