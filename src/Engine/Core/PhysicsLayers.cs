namespace Engine;

/// <summary>
/// Layer masks for the physics queries of both worlds. A mask has bit n set for layer n (0-31);
/// a scene object's <see cref="SceneObject.Layer"/> decides which bit its colliders carry.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>The layer that default ray casts and overlaps skip.</summary>
    public const int IgnoreQueries = 2;

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer except <see cref="IgnoreQueries"/>: the mask of a ray cast or overlap that names none.</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreQueries);

    /// <summary>The mask with only <paramref name="layer"/> set.</summary>
    public static int Mask(int layer) => 1 << CheckLayer(layer);

    /// <summary>The mask with each of <paramref name="layers"/> set.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << CheckLayer(layer);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static int CheckLayer(int layer) =>
        layer is < 0 or > 31 ? throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.") : layer;
}
