using System.Text.Json.Serialization;
using Vesk.Tools.Merge.Scripts.Table;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// An item's kind and level, copied by value. The default record (<see cref="ItemType.Empty"/>,
/// level 0) stands for an empty place. Levels count from 1; a level of 0 in authored data makes a
/// level-1 item.
/// </summary>
public struct ItemData
{
    public ItemType Type;
    public int Level;

    [JsonConstructor]
    public ItemData(ItemType type, int level)
    {
        Type = type;
        Level = level;
    }

    /// <summary>Same kind and same level.</summary>
    public readonly bool IsIdenticalTo(ItemData other) => Type == other.Type && Level == other.Level;

    public override readonly string ToString() => $"{Type} {Level}";
}
