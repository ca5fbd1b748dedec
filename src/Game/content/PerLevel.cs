/// <summary>
/// A tuning value for each item level from 1 to <see cref="ItemLooks.MaxLevel"/>: written in an asset
/// as one value that holds at every level, or as a list with one value per level.
/// </summary>
public sealed class PerLevel<T>
{
    private readonly T[] _values;

    /// <summary>One value for every level.</summary>
    public PerLevel(T value) => _values = [value];

    /// <summary>One value per level, level 1 first; exactly <see cref="ItemLooks.MaxLevel"/> of them.</summary>
    public PerLevel(IReadOnlyList<T> values)
    {
        if (values.Count != ItemLooks.MaxLevel)
            throw new ArgumentException($"One value per level, {ItemLooks.MaxLevel} in all, not {values.Count}.", nameof(values));
        _values = new T[values.Count];
        for (var i = 0; i < values.Count; i++) _values[i] = values[i];
    }

    /// <summary>True when the asset gave one value for every level.</summary>
    public bool IsSame => _values.Length == 1;

    /// <summary>The values as written: one, or one per level.</summary>
    public IReadOnlyList<T> Values => _values;

    /// <summary>The value at <paramref name="level"/>, 1 to <see cref="ItemLooks.MaxLevel"/>.</summary>
    public T At(int level)
    {
        if (level < 1 || level > ItemLooks.MaxLevel)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"Levels go from 1 to {ItemLooks.MaxLevel}.");
        return _values[IsSame ? 0 : level - 1];
    }

    public static implicit operator PerLevel<T>(T value) => new(value);
}
