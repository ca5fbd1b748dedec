namespace Engine.Physics2D;

internal static class ShapeLimits
{
    /// <summary>Smallest half-size or radius, in world units; smaller shapes break the solver.</summary>
    public const float MinimumExtent = 0.005f;
}
