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

    /// <summary>
    /// Destroys <paramref name="sceneObject"/> and its subtree at once. A copy spawned from the scene's
    /// <see cref="ObjectPools"/> inside the subtree goes back to its pool instead, switched off at the very
    /// point of the destruction where it would have been destroyed, so that everything leaves the physics
    /// worlds in the same order either way.
    /// </summary>
    public void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed) return;
        var pools = FindSystem<ObjectPools>();
        var components = RentComponentList();
        var objects = _objectListPool.Count > 0 ? _objectListPool.Pop() : new List<SceneObject>();
        var rescued = _rescueListPool.Count > 0 ? _rescueListPool.Pop() : new List<(int, SceneObject)>();
        CollectSubtree(sceneObject, objects, sceneObject, pools);
        sceneObject.Node.DetachForDestroy();
        foreach (var o in objects)
            if (!IsRescued(o, sceneObject, pools)) o.IsDestroyed = true;
        foreach (var o in objects)
        {
            if (o.IsDestroyed) o.GetComponents(components);
            else rescued.Add((components.Count, o));
        }
        var next = 0;
        for (var i = 0; i < components.Count; i++)
        {
            while (next < rescued.Count && rescued[next].Item1 == i) pools!.Rescue(rescued[next++].Item2);
            DestroyComponentCore(components[i]);
        }
        while (next < rescued.Count) pools!.Rescue(rescued[next++].Item2);
        ReturnComponentList(components);
        objects.Clear();
        _objectListPool.Push(objects);
        rescued.Clear();
        _rescueListPool.Push(rescued);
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

    // A spawned copy below the destroyed root is listed but not entered: it leaves whole, for its pool.
    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> objects, SceneObject root, ObjectPools? pools)
    {
        objects.Add(sceneObject);
        if (IsRescued(sceneObject, root, pools)) return;
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++) CollectSubtree(children[i].SceneObject, objects, root, pools);
    }

    private static bool IsRescued(SceneObject sceneObject, SceneObject root, ObjectPools? pools) =>
        sceneObject != root && pools != null && pools.IsSpawned(sceneObject);

    private List<Component> RentComponentList() => _componentListPool.Count > 0 ? _componentListPool.Pop() : new List<Component>();

    private void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        _componentListPool.Push(list);
    }
}
