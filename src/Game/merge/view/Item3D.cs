using Engine;

namespace Vesk.Tools.Merge.Scripts.View;

/// <summary>An item shown by 3D visuals made from its configuration's template.</summary>
public sealed class Item3D : Item
{
    public SceneObject? Visuals;

    /// <summary>Resolves a configuration to the template of its 3D visuals; set by the content that builds the item template.</summary>
    public Func<ItemConfig, ObjectTemplate?>? Looks;

    public override void Init(ItemConfig? config)
    {
        if (config == null) return;
        var template = Looks?.Invoke(config);
        if (template != null)
        {
            Visuals = Scene.GetSystem<ObjectPools>().Spawn(template, Node);
            // The visuals are drawn by whichever camera draws the item itself.
            SetLayer(SceneObject.Layer);
        }
        base.Init(config);
    }
}
