namespace Engine;

/// <summary>
/// Something attached to a scene object. Hooks: <see cref="OnCreate"/> once, the first time the
/// object is active in the hierarchy (at once, or inside instantiation before it returns);
/// <see cref="OnEnabled"/>/<see cref="OnDisabled"/> whenever "active in hierarchy and enabled"
/// changes; <see cref="OnDestroyed"/> once, after the last disable, if the creation hook ran.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Node Node => SceneObject.Node;
    public Scene Scene => SceneObject.Scene;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner != null) Scene.SyncComponent(this);
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }

    /// <summary>False once this component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && _owner != null && !_owner.IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInSubtree<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInSubtree<T>(includeInactive);
    public T? GetComponentInAncestors<T>() where T : class => SceneObject.GetComponentInAncestors<T>();

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    internal void Attach(SceneObject owner)
    {
        if (_owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'.");
        _owner = owner;
    }

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
