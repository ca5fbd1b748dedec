namespace Engine.Injection;

/// <summary>A component that registers the scene's single instances when the scene begins, before injection and before any hook.</summary>
public interface IInstaller
{
    void InstallBindings(Container container);
}
