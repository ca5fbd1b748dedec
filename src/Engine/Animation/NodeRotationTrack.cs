/*
 * Samples sorted rotation keys at a clip time and writes the result to the local rotation of the
 * node that Bind returned.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Drives a node's local rotation, turning the shortest way between keys.</summary>
public sealed class NodeRotationTrack : ClipTrack
{
    private readonly RotationKey[] _keys;

    public NodeRotationTrack(string path, params RotationKey[] keys)
        : base(path)
    {
        _keys = Sorted(keys);
    }

    public IReadOnlyList<RotationKey> Keys => _keys;
    public override float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>
    /// Without keys there is no target, so the controller never calls Apply with an empty array.
    /// </summary>
    internal override object? Bind(SceneObject sceneObject) => _keys.Length == 0 ? null : sceneObject.Node;

    internal override void Apply(object target, float time)
    {
        var (from, to, t) = Bracket(_keys, time);
        var value = Quaternion.Slerp(_keys[from].Value, _keys[to].Value, t);
        var node = (Node)target;
        // An unchanged value is not written again.
        if (node.LocalRotation != value) node.LocalRotation = value;
    }
}
