using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// A named thing in the scene with a tag, a layer (0-31), an active flag, a node and components.
/// An object is active in the hierarchy when it and all its parents are active; only then do its
/// components get calls, draw and take part in physics and hit tests.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Node = new Node(this);
    }

    public Scene Scene { get; }
    public Node Node { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys this object and its subtree at once; see <see cref="Scene.Destroy(SceneObject)"/>.</summary>
    public void Destroy() => Scene.Destroy(this);

    public SceneObject CreateChild(string name) => Scene.CreateObject(name, Node);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Scene.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; its creation hook runs at once if the object is active (and the scene has begun).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        Scene.StructureVersion++;
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, enabled or not.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>The first <typeparamref name="T"/> in this subtree, depth first, parent before children, this object included.
    /// Only objects active in the hierarchy are searched unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInSubtree<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            found = children[i].SceneObject.GetComponentInSubtree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in this subtree in hierarchy order, this object included.</summary>
    public List<T> GetComponentsInSubtree<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInSubtree(results, includeInactive);
        return results;
    }

    public void GetComponentsInSubtree<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInSubtree(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInAncestors<T>() where T : class
    {
        for (var node = Node; node != null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Scene.StructureVersion++;
    }

    internal void OnParentChanged() => Scene.RefreshActivation(this);

    /// <summary>Recomputes the hierarchy flag; true when it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        var parent = Node.Parent;
        var now = _activeSelf && (parent == null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return false;
        ActiveInHierarchy = now;
        return true;
    }
}
