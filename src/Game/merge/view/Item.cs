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

    ItemData IBoardItem.Data => Data;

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
        Data = config.Data;
        if (Data.Level == 0) Data.Level = 1;
        IsWeapon = config is WeaponConfig;
        Config = config;
        SceneObject.Name = Data.Type.ToString();
        AppearAnimation();
        _isNew = true;
    }

    /// <summary>Destroys the item's scene object.</summary>
    public void Destroy() => SceneObject.Destroy();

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
