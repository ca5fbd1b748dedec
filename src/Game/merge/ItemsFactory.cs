using System.Numerics;
using Engine;
using Engine.Services;
using Vesk.Tools.Merge.Scripts.Table;
using Vesk.Tools.Merge.Scripts.View;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>Turns an item record into a live item view by choosing its configuration.</summary>
public sealed class ItemsFactory : Component
{
    /// <summary>Ordered: the first configuration of a kind and level wins.</summary>
    public List<ItemConfig> Configs = new();

    /// <summary>The item view template (3D or flat).</summary>
    public ObjectTemplate? Template;

    /// <summary>
    /// A new item at the scene's top level, or none for <c>Empty</c>. A level without a configuration
    /// of its own borrows the first configuration of its kind, which takes that level from then on.
    /// </summary>
    public Item? CreateNewItem(ItemData data)
    {
        if (data.Type == ItemType.Empty) return null;
        var config = ChooseConfig(data);
        if (config == null)
        {
            // Authored data gives every kind a configuration; an item without one could not be shown.
            Scene.Log.Warning(string.Format("No item configuration for {0}", data.Type));
            return null;
        }
        // Merges make and use up items all through a level: their copies are kept for the next ones.
        var item = Scene.GetSystem<ObjectPools>().Spawn(Template!, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!;
        item.Init(config);
        return item;
    }

    private ItemConfig? ChooseConfig(ItemData data)
    {
        for (var i = 0; i < Configs.Count; i++)
        {
            var config = Configs[i];
            if (config.Data.Type == data.Type && config.Data.Level == data.Level) return config;
        }
        for (var i = 0; i < Configs.Count; i++)
        {
            var config = Configs[i];
            if (config.Data.Type != data.Type) continue;
            config.Data.Level = data.Level;
            return config;
        }
        return null;
    }
}
