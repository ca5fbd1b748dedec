using Engine;

/// <summary>The weapons' object templates by the names that weapon configurations give.</summary>
public sealed class WeaponTemplates
{
    private readonly Dictionary<string, ObjectTemplate> _byName = new(StringComparer.Ordinal);

    public void Add(ObjectTemplate template) => _byName[template.Name] = template;

    public ObjectTemplate? Find(string name) => _byName.GetValueOrDefault(name);
}
