namespace Engine;

public sealed partial class Scene
{
    /// <summary>Creation and enable hooks wait while this is above zero (inside instantiation).</summary>
    internal bool HooksDeferred => !HasBegun || _deferDepth > 0;

    internal void DeferHooks() => _deferDepth++;

    internal void ResumeHooks(SceneObject root)
    {
        _deferDepth--;
        RefreshActivation(root);
    }

    /// <summary>Drops a half-built tree without running any of its hooks.</summary>
    internal void AbandonBuild(SceneObject root)
    {
        _deferDepth--;
        Destroy(root);
    }

    public void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed) return;
        var components = RentComponentList();
        var objects = new List<SceneObject>();
        CollectSubtree(sceneObject, objects);
        sceneObject.Node.DetachForDestroy();
        foreach (var o in objects) o.IsDestroyed = true;
        foreach (var o in objects) o.GetComponents(components);
        foreach (var component in components) DestroyComponentCore(component);
        ReturnComponentList(components);
        _hasDestroyed = true;
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        DestroyComponentCore(component);
        component.SceneObject.RemoveComponent(component);
        _hasDestroyed = true;
    }

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);
    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour behaviour) _behaviours.Add(behaviour);
        SyncComponent(component);
    }

    /// <summary>Brings the hooks of every component below <paramref name="root"/> in line with its activation.</summary>
    internal void RefreshActivation(SceneObject root)
    {
        var components = RentComponentList();
        UpdateFlagsAndCollect(root, components);
        // Hooks may activate, deactivate or destroy anything; each sync reads the live state.
        for (var i = 0; i < components.Count; i++) SyncComponent(components[i]);
        ReturnComponentList(components);
    }

    internal void SyncComponent(Component component)
    {
        if (component.IsDestroyed || HooksDeferred) return;
        var owner = component.SceneObject;
        if (!owner.ActiveInHierarchy)
        {
            if (component is Behaviour inactive) inactive.StopAllSequences();
        }
        else if (!component.Created)
        {
            component.Created = true;
            component.OnCreate();
            if (!component.IsAlive) return;
        }

        var shouldBeEnabled = component.Created && owner.ActiveInHierarchy && component.Enabled && !owner.IsDestroyed;
        if (shouldBeEnabled && !component.IsActiveAndEnabled)
        {
            component.IsActiveAndEnabled = true;
            _enables++;
            if (component is Behaviour { Started: false, PendingStart: false } behaviour)
            {
                behaviour.PendingStart = true;
                _pendingStart.Add(behaviour);
            }
            component.OnEnabled();
        }
        else if (!shouldBeEnabled && component.IsActiveAndEnabled)
        {
            component.IsActiveAndEnabled = false;
            component.OnDisabled();
        }
    }

    private void DestroyComponentCore(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour) behaviour.StopAllSequences();
        if (component.IsActiveAndEnabled)
        {
            component.IsActiveAndEnabled = false;
            component.OnDisabled();
        }
        component.IsDestroyed = true;
        if (component.Created) component.OnDestroyed();
    }

    private static void UpdateFlagsAndCollect(SceneObject sceneObject, List<Component> components)
    {
        sceneObject.UpdateActiveInHierarchy();
        var own = sceneObject.Components;
        for (var i = 0; i < own.Count; i++) components.Add(own[i]);
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) UpdateFlagsAndCollect(children[i].SceneObject, components);
    }

    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> objects)
    {
        objects.Add(sceneObject);
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) CollectSubtree(children[i].SceneObject, objects);
    }

    private List<Component> RentComponentList() => _componentListPool.Count > 0 ? _componentListPool.Pop() : new List<Component>();

    private void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        _componentListPool.Push(list);
    }
}
