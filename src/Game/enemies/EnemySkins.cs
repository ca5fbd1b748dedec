using Engine;
using Engine.Rendering;

/// <summary>
/// The looks an enemy may wear: picks one at setup (or keeps the authored one) and, at death,
/// swaps every live material of that look for its namesake among the dead ones.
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
        if (Visual == null) return;
        var renderers = Visual.GetComponentsInSubtree<SkinnedMeshRenderer>();
        for (var r = 0; r < renderers.Count; r++)
        {
            var live = renderers[r].Materials;
            var dead = new Material?[live.Length];
            for (var i = 0; i < live.Length; i++) dead[i] = DeadNamesake(live[i]);
            renderers[r].Materials = dead;
        }
    }

    private Material? DeadNamesake(Material? live)
    {
        if (live == null) return null;
        var name = live.Name.Replace(InstanceSuffix, "", StringComparison.Ordinal);
        for (var i = 0; i < DeadMaterials.Count; i++)
            if (DeadMaterials[i].Name == name) return DeadMaterials[i];
        return null;
    }
}
