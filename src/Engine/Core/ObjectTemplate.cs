using System.Numerics;

namespace Engine;

/// <summary>
/// A named recipe that builds a fresh object tree. The build receives the new root (already named
/// "&lt;name&gt;(Clone)") and sets its local pose, components and children; hooks wait until the whole
/// tree is built and placed, then run before instantiation returns.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>A copy under <paramref name="parent"/> at the template's own local pose.</summary>
    public SceneObject Instantiate(Scene scene, Node? parent = null)
    {
        var root = Build(scene, parent);
        if (parent != null) root.Node.SetParent(parent, keepWorldPose: false);
        scene.ResumeHooks(root);
        return root;
    }

    public SceneObject Instantiate(Node parent) => Instantiate(parent.SceneObject.Scene, parent);

    /// <summary>A copy at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var root = Build(scene, parent);
        if (parent != null) root.Node.SetParent(parent, keepWorldPose: false);
        root.Node.SetPositionAndRotation(position, rotation);
        scene.ResumeHooks(root);
        return root;
    }

    /// <summary>Instantiates and returns the root's <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Node parent) where T : class => RootComponent<T>(Instantiate(parent));

    public T Instantiate<T>(Scene scene, Vector3 position, Quaternion rotation, Node? parent = null) where T : class =>
        RootComponent<T>(Instantiate(scene, position, rotation, parent));

    public override string ToString() => Name;

    private SceneObject Build(Scene scene, Node? parent)
    {
        // Refused before building, so that no half-made copy is left behind.
        if (parent != null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"'{Name}' cannot be instantiated under '{parent.SceneObject.Name}': it is destroyed.");
        scene.DeferHooks();
        var root = scene.CreateObject(Name + "(Clone)");
        try
        {
            _build(root);
        }
        catch
        {
            scene.AbandonBuild(root);
            throw;
        }
        return root;
    }

    private T RootComponent<T>(SceneObject root) where T : class =>
        root.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");
}
