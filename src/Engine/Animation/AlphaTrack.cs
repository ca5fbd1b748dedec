/*
 * Interpolates sorted alpha keys linearly and writes the result to the IAlphaTarget component that
 * Bind looked up on the track's object.
 */
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>Drives the alpha (0 to 1) of a UI element on the object.</summary>
public sealed class AlphaTrack : ClipTrack
{
    private readonly FloatKey[] _keys;

    public AlphaTrack(string path, params FloatKey[] keys)
        : base(path)
    {
        _keys = Sorted(keys);
    }

    public IReadOnlyList<FloatKey> Keys => _keys;
    public override float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>
    /// Null for an empty track makes the controller skip Apply, where Bracket would give index -1.
    /// </summary>
    internal override object? Bind(SceneObject sceneObject) => _keys.Length == 0 ? null : sceneObject.GetComponent<IAlphaTarget>();

    internal override void Apply(object target, float time)
    {
        var (from, to, t) = Bracket(_keys, time);
        ((IAlphaTarget)target).Alpha = _keys[from].Value + (_keys[to].Value - _keys[from].Value) * t;
    }
}
