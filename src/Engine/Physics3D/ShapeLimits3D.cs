namespace Engine.Physics3D;

internal static class ShapeLimits3D
{
    /// <summary>Smallest size or radius in metres; smaller shapes have no usable mass.</summary>
    public const float MinimumExtent = 0.001f;
}
