namespace Engine.Animation;

/// <summary>
/// One animated property of one object of a clip. The object is found from the controller's object
/// by <see cref="Path"/>: child names separated by '/', empty for the controller's own object.
/// Values between keys are interpolated linearly; before the first and after the last key they hold.
/// </summary>
public abstract class ClipTrack
{
    private readonly string[] _segments;

    protected ClipTrack(string path)
    {
        Path = path;
        _segments = path.Length == 0 ? [] : path.Split('/');
    }

    public string Path { get; }

    /// <summary>Time of the last key in seconds.</summary>
    public abstract float EndTime { get; }

    /// <summary>The object this track drives below <paramref name="root"/>, or null when the path leads nowhere.</summary>
    internal SceneObject? FindObject(SceneObject root)
    {
        var node = root.Node;
        for (var i = 0; i < _segments.Length && node != null; i++) node = node.FindChild(_segments[i]);
        return node?.SceneObject;
    }

    /// <summary>What <see cref="Apply"/> writes to on <paramref name="sceneObject"/>, or null when it has nothing to drive.</summary>
    internal abstract object? Bind(SceneObject sceneObject);

    internal abstract void Apply(object target, float time);

    /// <summary>
    /// The pair of keys around <paramref name="time"/> and how far between them it lies (0…1).
    /// Keys are sorted by time; before the first key both are the first, after the last both are the last.
    /// </summary>
    protected static (int From, int To, float T) Bracket<TKey>(TKey[] keys, float time) where TKey : struct, ITimedKey
    {
        if (keys.Length == 0) return (-1, -1, 0f);
        if (time <= keys[0].Time) return (0, 0, 0f);
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var length = keys[i].Time - keys[i - 1].Time;
            return (i - 1, i, length <= 0f ? 1f : (time - keys[i - 1].Time) / length);
        }
        return (keys.Length - 1, keys.Length - 1, 0f);
    }

    protected static TKey[] Sorted<TKey>(TKey[] keys) where TKey : struct, ITimedKey
    {
        var copy = (TKey[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
        return copy;
    }
}
