using System.Numerics;

namespace Engine;

/// <summary>
/// Copies of templates kept for reuse, one pool per template, got with
/// <c>scene.GetSystem&lt;ObjectPools&gt;()</c>. <see cref="Spawn(ObjectTemplate, Vector3, Quaternion, Node?)"/> wakes a resting copy when there is
/// one and instantiates otherwise; <see cref="Release"/> puts a spawned copy to rest (inactive, under
/// the pools' own root) instead of destroying it, and destroys anything not spawned here. So effects,
/// texts and bullets that come and go cost nothing once their first copies exist.
/// </summary>
public sealed class ObjectPools : SceneSystem
{
    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> _resting = new();
    private readonly Dictionary<SceneObject, Origin> _origins = new();
    private readonly List<IReusable> _reusables = new();
    private SceneObject? _root;

    /// <summary>A copy of <paramref name="template"/> at a world pose, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        if (!TryTakeResting(template, out var copy))
        {
            copy = template.Instantiate(Scene, position, rotation, parent);
            Remember(copy, template);
            return copy;
        }
        // As a new copy: the template's own scale, at the given world pose.
        copy.Node.SetParent(parent, keepWorldPose: false);
        copy.Node.LocalScale = _origins[copy].LocalScale;
        copy.Node.SetPositionAndRotation(position, rotation);
        Wake(copy);
        return copy;
    }

    /// <summary>A copy under <paramref name="parent"/> at the template's own local pose, and its root's <typeparamref name="T"/>.</summary>
    public T Spawn<T>(ObjectTemplate template, Node parent) where T : class =>
        Spawn(template, parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");

    /// <summary>A copy under <paramref name="parent"/> at the template's own local pose.</summary>
    public SceneObject Spawn(ObjectTemplate template, Node parent)
    {
        if (!TryTakeResting(template, out var copy))
        {
            copy = template.Instantiate(parent);
            Remember(copy, template);
            return copy;
        }
        var node = copy.Node;
        var origin = _origins[copy];
        node.SetParent(parent, keepWorldPose: false);
        node.LocalPosition = origin.LocalPosition;
        node.LocalRotation = origin.LocalRotation;
        node.LocalScale = origin.LocalScale;
        Wake(copy);
        return copy;
    }

    /// <summary>
    /// Builds copies of <paramref name="template"/> until <paramref name="count"/> rest in its pool. They
    /// are built inactive, so none of their hooks runs (nothing plays, no random number is drawn) before
    /// their first spawn, which then finds them made.
    /// </summary>
    public void Prewarm(ObjectTemplate template, int count)
    {
        if (!_resting.TryGetValue(template, out var stack)) _resting.Add(template, stack = new Stack<SceneObject>());
        while (stack.Count < count)
        {
            var copy = template.Instantiate(Scene, Root.Node);
            Remember(copy, template);
            stack.Push(copy);
        }
    }

    /// <summary>
    /// Puts a spawned copy to rest for its template's next spawn; anything else is destroyed. A resting
    /// copy has no tweens running on its nodes, any copies spawned inside it rest in their own pools, and
    /// objects put directly in it in play are destroyed.
    /// </summary>
    public void Release(SceneObject copy)
    {
        if (!copy.Exists()) return;
        if (!_origins.ContainsKey(copy))
        {
            copy.Destroy();
            return;
        }
        if (IsResting(copy)) return;
        copy.SetActive(false);
        Rest(copy);
    }

    /// <summary>Whether <paramref name="copy"/> was spawned here and is in play (not resting).</summary>
    internal bool IsSpawned(SceneObject copy) => _origins.ContainsKey(copy) && !IsResting(copy);

    /// <summary>A spawned copy whose parent is being destroyed: switched off now, at its place in the destruction, and put to rest.</summary>
    internal void Rescue(SceneObject copy)
    {
        copy.SetActive(false);
        Rest(copy);
    }

    private void Rest(SceneObject copy)
    {
        var origin = _origins[copy];
        copy.Node.SetParent(Root.Node, keepWorldPose: false);
        if (!_resting.TryGetValue(origin.Template, out var stack)) _resting.Add(origin.Template, stack = new Stack<SceneObject>());
        stack.Push(copy);
        StopTweens(copy.Node);
        var children = copy.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            // Something put in the copy in play (an axe stuck in its anchor) is no part of it: it goes.
            if (!_origins.ContainsKey(child) && Array.IndexOf(origin.OwnChildren, child.Node) < 0) child.Destroy();
            else RestNested(child);
        }
    }

    // Copies spawned inside a resting copy (a bullet in the anchor it stuck to) rest in their own pools.
    private void RestNested(SceneObject sceneObject)
    {
        if (_origins.ContainsKey(sceneObject))
        {
            sceneObject.SetActive(false);
            Rest(sceneObject);
            return;
        }
        StopTweens(sceneObject.Node);
        var children = sceneObject.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--) RestNested(children[i].SceneObject);
    }

    // Tweens on a destroyed node end silently; on a resting one they end too, without their callbacks.
    private void StopTweens(Node node) => Scene.Tweens.KillTweensOf(node);

    /// <summary>Whether <paramref name="copy"/> is resting in a pool (released and not spawned again).</summary>
    public bool IsResting(SceneObject copy) => copy.Exists() && _root != null && _origins.ContainsKey(copy) && copy.Node.Parent == _root.Node;

    /// <summary>Whether <paramref name="sceneObject"/> is a resting copy or part of one: out of play until a spawn.</summary>
    public bool IsInResting(SceneObject sceneObject)
    {
        if (_root == null || !_root.Exists()) return false;
        for (var node = sceneObject.Node; node != null; node = node.Parent)
            if (node.Parent == _root.Node) return true;
        return false;
    }

    private SceneObject Root => _root.Exists() ? _root! : _root = CreateRoot();

    private SceneObject CreateRoot()
    {
        var root = Scene.CreateObject("Pooled");
        root.SetActive(false);
        return root;
    }

    private bool TryTakeResting(ObjectTemplate template, out SceneObject copy)
    {
        copy = null!;
        if (!_resting.TryGetValue(template, out var stack)) return false;
        while (stack.Count > 0)
        {
            copy = stack.Pop();
            if (copy.Exists()) return true;
            _origins.Remove(copy);
        }
        return false;
    }

    private void Remember(SceneObject copy, ObjectTemplate template)
    {
        var node = copy.Node;
        var children = node.Children;
        var own = children.Count == 0 ? [] : new Node[children.Count];
        for (var i = 0; i < own.Length; i++) own[i] = children[i];
        _origins.Add(copy, new Origin(template, node.LocalPosition, node.LocalRotation, node.LocalScale, own));
    }

    private void Wake(SceneObject copy)
    {
        _reusables.Clear();
        copy.GetComponentsInSubtree(_reusables, includeInactive: true);
        for (var i = 0; i < _reusables.Count; i++) _reusables[i].OnReuse();
        _reusables.Clear();
        copy.SetActive(true);
    }

    /// <summary>The template a copy came from, and the local pose it was made with.</summary>
    /// <param name="OwnChildren">The children the template made: anything else found under the copy when it rests was put there in play.</param>
    private readonly record struct Origin(ObjectTemplate Template, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale, Node[] OwnChildren);
}
