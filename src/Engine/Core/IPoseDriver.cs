namespace Engine;

/// <summary>
/// A component that poses the nodes below it while <see cref="IsPosing"/> (an enabled animation
/// controller). 3D bodies in its subtree follow their nodes; when it stops posing they are left to physics.
/// </summary>
public interface IPoseDriver
{
    bool IsPosing { get; }
}
