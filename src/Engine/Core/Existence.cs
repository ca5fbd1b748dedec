namespace Engine;

/// <summary>"If it still exists": false for null and for anything destroyed.</summary>
public static class Existence
{
    public static bool Exists(this Component? component) => component != null && component.IsAlive;
    public static bool Exists(this SceneObject? sceneObject) => sceneObject != null && !sceneObject.IsDestroyed;
    public static bool Exists(this Node? node) => node != null && !node.SceneObject.IsDestroyed;
}
