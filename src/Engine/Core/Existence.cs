using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>"If it still exists": false for null and for anything destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component != null && component.IsAlive;
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject != null && !sceneObject.IsDestroyed;
    public static bool Exists([NotNullWhen(true)] this Node? node) => node != null && !node.SceneObject.IsDestroyed;
}
