namespace Engine;

public sealed partial class Scene
{
    /// <summary>The first object with this name among active objects, depth first from the roots.</summary>
    public SceneObject? FindObject(string name)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var found = FindObject(_roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> in the scene in hierarchy order.</summary>
    public T? FindComponentOfType<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInSubtree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindComponentsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindComponentsOfType(results, includeInactive);
        return results;
    }

    /// <summary>As <see cref="FindComponentsOfType{T}(bool)"/>, into <paramref name="results"/> (cleared first), for a caller that keeps its list.</summary>
    public void FindComponentsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (var i = 0; i < _roots.Count; i++) _roots[i].GetComponentsInSubtree(results, includeInactive);
    }

    private static SceneObject? FindObject(SceneObject sceneObject, string name)
    {
        if (!sceneObject.ActiveInHierarchy) return null;
        if (sceneObject.Name == name) return sceneObject;
        var children = sceneObject.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindObject(children[i].SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
