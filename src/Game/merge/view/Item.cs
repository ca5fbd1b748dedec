using Engine;

namespace Vesk.Tools.Merge.Scripts.View;

/// <summary>An item on the board: its record, the cell it belongs to, the configuration it was made from, and a short appear animation.</summary>
public class Item : Component, IBoardItem
{
    public ItemData Data;
    public Cell? CurrentCell;
    public bool IsWeapon;
    public ItemConfig? Config;
    public bool _isNew;

    // The layer of its first life: a copy used up while carried comes back on the board's layer.
    private int _homeLayer = -1;

    ItemData IBoardItem.Data => Data;

    /// <summary>On the board or carried: alive and not resting in the scene's pools after it was used up.</summary>
    public bool InPlay => IsAlive && !Scene.GetSystem<ObjectPools>().IsResting(SceneObject);

    bool IBoardItem.IsAlive => InPlay;

    Cell? IBoardItem.CurrentCell
    {
        get => CurrentCell;
        set => CurrentCell = value;
    }

    public override string ToString() => string.Format("[{0} think it in {1}]", Data.Type, CurrentCell);

    /// <summary>Takes the kind and level of the configuration (level 0 counting as 1) and names the object after the kind.</summary>
    public virtual void Init(ItemConfig? config)
    {
        if (config == null) return;
        if (_homeLayer < 0) _homeLayer = SceneObject.Layer;
        else SetLayer(_homeLayer);
        Data = config.Data;
        if (Data.Level == 0) Data.Level = 1;
        IsWeapon = config is WeaponConfig;
        Config = config;
        SceneObject.Name = Table.ItemTypeNames.Of(Data.Type);
        AppearAnimation();
        _isNew = true;
    }

    /// <summary>Puts the item to rest in the scene's pools, for a later item to reuse.</summary>
    public void Destroy()
    {
        _isNew = false;
        Scene.GetSystem<ObjectPools>().Release(SceneObject);
    }

    /// <summary>Back into the cell it came from.</summary>
    public void ReturnToCell() => CurrentCell?.PutItemInEmptyCell(this);

    public void MarkAsNew() => _isNew = true;

    /// <summary>Puts the item and everything it shows on <paramref name="layer"/>, for the camera that draws that layer.</summary>
    public void SetLayer(int layer) => SetLayer(Node, layer);

    private static void SetLayer(Node node, int layer)
    {
        node.SceneObject.Layer = layer;
        for (var i = 0; i < node.ChildCount; i++) SetLayer(node.GetChild(i), layer);
    }

    protected virtual void AppearAnimation()
    {
    }

    protected override void OnEnabled()
    {
        if (_isNew) AppearAnimation();
    }
}
