namespace Engine.Rendering;

/// <summary>
/// Draws a mesh at its node's world pose with one material per sub-mesh, while active and enabled.
/// <see cref="SharedMaterials"/> are drawn as they are. Reading <see cref="Materials"/> or
/// <see cref="Material"/> first gives this renderer its own copies, named with the suffix
/// " (Instance)", so that changing them changes this renderer alone.
/// </summary>
public abstract class Renderer : Component
{
    private const string InstanceSuffix = " (Instance)";

    private readonly List<Material> _ownCopies = new();
    private Material?[] _materials = [];

    public Mesh? Mesh { get; set; }

    /// <summary>The materials drawn, slot by slot; empty slots draw nothing.</summary>
    public IReadOnlyList<Material?> SharedMaterials => _materials;

    /// <summary>
    /// This renderer's own copies of its materials, made on first read; a fresh array each call.
    /// Assigning a list puts its materials in the slots as they are (no copy).
    /// </summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) _materials[i] = OwnCopyOf(_materials[i]);
            return (Material?[])_materials.Clone();
        }
        set => _materials = (Material?[])value.Clone();
    }

    /// <summary>Slot 0 as this renderer's own copy; assigning puts the material in slot 0 as it is.</summary>
    public Material? Material
    {
        get
        {
            if (_materials.Length == 0) return null;
            return _materials[0] = OwnCopyOf(_materials[0]);
        }
        set => SharedMaterial = value;
    }

    /// <summary>Slot 0 without copying.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length == 0 ? null : _materials[0];
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    public void SetSharedMaterials(params Material?[] materials) => _materials = (Material?[])materials.Clone();

    /// <summary>Puts <paramref name="material"/> in an existing slot as it is (no copy, no garbage).</summary>
    public void SetSharedMaterial(int slot, Material? material) => _materials[slot] = material;

    private Material? OwnCopyOf(Material? material)
    {
        if (material == null || _ownCopies.Contains(material)) return material;
        var copy = new Material(material, material.Name + InstanceSuffix);
        _ownCopies.Add(copy);
        return copy;
    }
}
