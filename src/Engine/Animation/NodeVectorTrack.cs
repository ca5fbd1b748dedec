/*
 * Samples sorted vector keys at a clip time and writes the result to the bound node's local
 * position or scale, as Property selects.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Drives a node's local position or local scale.</summary>
public sealed class NodeVectorTrack : ClipTrack
{
    private readonly Vector3Key[] _keys;

    public NodeVectorTrack(string path, NodeProperty property, params Vector3Key[] keys)
        : base(path)
    {
        Property = property;
        _keys = Sorted(keys);
    }

    public NodeProperty Property { get; }
    public IReadOnlyList<Vector3Key> Keys => _keys;
    public override float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>
    /// Null keeps an empty track out of Apply, which indexes the keys unchecked.
    /// </summary>
    internal override object? Bind(SceneObject sceneObject) => _keys.Length == 0 ? null : sceneObject.Node;

    internal override void Apply(object target, float time)
    {
        var (from, to, t) = Bracket(_keys, time);
        // With keys at 1 s and 3 s, time 1.5 gives t = 0.25; outside the keys both indices match
        // and the end value holds.
        var value = Vector3.Lerp(_keys[from].Value, _keys[to].Value, t);
        var node = (Node)target;
        if (Property == NodeProperty.LocalPosition)
        {
            if (node.LocalPosition != value) node.LocalPosition = value;
        }
        else if (node.LocalScale != value)
        {
            node.LocalScale = value;
        }
    }
}
