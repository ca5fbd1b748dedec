namespace Engine.Animation;

/// <summary>
/// Keyframed motion of an object tree over time: node local positions, rotations and scales and UI
/// alphas, plus named events. Its length is the time of its last key or event unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Plays again from the start when it reaches the end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds.</summary>
    public float Length
    {
        get
        {
            if (_length is { } length) return length;
            var end = 0f;
            foreach (var track in _tracks) end = MathF.Max(end, track.EndTime);
            foreach (var clipEvent in _events) end = MathF.Max(end, clipEvent.Time);
            return end;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public AnimationClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip Position(string path, params Vector3Key[] keys) => Add(new NodeVectorTrack(path, NodeProperty.LocalPosition, keys));

    public AnimationClip Scale(string path, params Vector3Key[] keys) => Add(new NodeVectorTrack(path, NodeProperty.LocalScale, keys));

    public AnimationClip Rotation(string path, params RotationKey[] keys) => Add(new NodeRotationTrack(path, keys));

    public AnimationClip Alpha(string path, params FloatKey[] keys) => Add(new AlphaTrack(path, keys));

    public AnimationClip Event(float time, string name)
    {
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new ClipEvent(time, name));
        return this;
    }

    public override string ToString() => Name;
}
