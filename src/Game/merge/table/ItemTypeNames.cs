namespace Vesk.Tools.Merge.Scripts.Table;

/// <summary>Each kind's name, made once: items are named after their kind and the hero's idle pose is triggered by it, merge after merge.</summary>
public static class ItemTypeNames
{
    private static readonly Dictionary<ItemType, string> Names = Build();

    public static string Of(ItemType type) => Names.TryGetValue(type, out var name) ? name : type.ToString();

    private static Dictionary<ItemType, string> Build()
    {
        var names = new Dictionary<ItemType, string>();
        foreach (var type in Enum.GetValues<ItemType>()) names[type] = type.ToString();
        return names;
    }
}
