/*
 * Lets rig parts turn bones afresh each frame without the turns adding up. OnAnimate undoes its
 * own earlier turns, records the bones' rotations, solves the parts stage by stage and notes the
 * result, which the next frame compares against. Parts enter and leave the list through Add and
 * Remove.
 */
namespace Engine.Rigging;

/// <summary>Runs the enabled rig parts in the animate phase, after the animation controllers (0) and before the cameras (200).</summary>
public sealed class RigSystem : SceneSystem
{
    private readonly List<RigComponent> _parts = new();
    private readonly List<Node> _bones = new();
    private readonly List<BoneRecord> _records = new();

    public override int Order => SystemOrder.Rig;

    protected internal override void OnAnimate(float deltaTime)
    {
        RestoreUntouchedBones();
        for (var i = 0; i < _parts.Count; i++) _parts[i].CollectBones(_bones);
        // Recording has to come after the restore and before the solving, or Rest would hold a
        // rotation the rig made.
        for (var i = 0; i < _bones.Count; i++) Record(_bones[i]);
        _bones.Clear();

        SolveStage(RigStage.Pose);
        SolveStage(RigStage.Aim);
        SolveStage(RigStage.LookAt);

        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            _records[i] = record with { Solved = record.Bone.LocalRotation };
        }
    }

    internal void Add(RigComponent part)
    {
        if (!_parts.Contains(part)) _parts.Add(part);
    }

    internal void Remove(RigComponent part) => _parts.Remove(part);

    /// <summary>Puts back last frame's pose wherever nothing but the rig has turned a bone since.</summary>
    private void RestoreUntouchedBones()
    {
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            // An exact match means nobody has written the bone since the rig did. Without this, a
            // 10 degree turn on an unanimated bone would start the next frame at 10 and grow. A
            // bone the animation has moved keeps its new rotation.
            if (record.Bone.Exists() && record.Bone.LocalRotation == record.Solved) record.Bone.LocalRotation = record.Rest;
        }
        _records.Clear();
    }

    private void Record(Node bone)
    {
        if (!bone.Exists()) return;
        // Parts may share a bone; one record is enough.
        for (var i = 0; i < _records.Count; i++)
            if (_records[i].Bone == bone) return;
        _records.Add(new BoneRecord(bone, bone.LocalRotation, bone.LocalRotation));
    }

    private void SolveStage(RigStage stage)
    {
        for (var i = 0; i < _parts.Count; i++)
            if (_parts[i].Stage == stage) _parts[i].Solve();
    }

    private readonly record struct BoneRecord(Node Bone, System.Numerics.Quaternion Rest, System.Numerics.Quaternion Solved);
}
