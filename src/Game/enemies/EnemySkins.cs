using Engine;
using Engine.Rendering;

/// <summary>
/// The looks an enemy may wear: picks one at setup (or keeps the authored one) and, at death,
/// swaps every live material of that look for its namesake among the dead ones. The dead materials
/// are shared by every enemy wearing them: a death copies nothing.
/// </summary>
public sealed class EnemySkins : Component
{
    private const string InstanceSuffix = " (Instance)";

    public bool IsRandom;
    public List<SceneObject> Visuals = new();
    public List<Material> DeadMaterials = new();
    public SceneObject? Visual;
    public Enemy? _enemy;

    public void Init(Enemy enemy)
    {
        _enemy = enemy;
        if (IsRandom) SetRandom();
        // An authored look is handed over as it stands, so that the enemy still finds its ragdoll.
        else if (Visual != null) enemy.SetVisuals(Visual);
    }

    public void SetRandom()
    {
        if (Visuals.Count == 0) return;
        var chosen = Scene.Random.Range(0, Visuals.Count);
        for (var i = 0; i < Visuals.Count; i++)
        {
            var visual = Visuals[i];
            // A look listed twice counts as its first entry.
            var isChosen = Visuals.IndexOf(visual) == chosen;
            visual.SetActive(isChosen);
            if (!isChosen) continue;
            Visual = visual;
            _enemy?.SetVisuals(visual);
        }
    }

    public void SetDeadMaterials()
    {
        if (Visual != null) SetDeadMaterials(Visual);
    }

    // A walk rather than a gathered list: a fresh enemy's first death would grow the list.
    private void SetDeadMaterials(SceneObject part)
    {
        if (!part.ActiveInHierarchy) return;
        var components = part.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not SkinnedMeshRenderer renderer) continue;
            var live = renderer.SharedMaterials;
            for (var i = 0; i < live.Count; i++) renderer.SetSharedMaterial(i, DeadNamesake(live[i]));
        }
        var children = part.Node.Children;
        for (var i = 0; i < children.Count; i++) SetDeadMaterials(children[i].SceneObject);
    }

    // A live material may be the renderer's own copy, named "<name> (Instance)".
    private Material? DeadNamesake(Material? live)
    {
        if (live == null) return null;
        var name = live.Name;
        for (var i = 0; i < DeadMaterials.Count; i++)
        {
            var dead = DeadMaterials[i].Name;
            if (name == dead) return DeadMaterials[i];
            if (name.Length == dead.Length + InstanceSuffix.Length && name.StartsWith(dead, StringComparison.Ordinal)
                && name.EndsWith(InstanceSuffix, StringComparison.Ordinal)) return DeadMaterials[i];
        }
        return null;
    }
}
