using Vesk.Tools.Merge.Scripts.Table;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>One place on the board, holding at most one item.</summary>
public sealed class Cell
{
    private readonly IBoardHost _mergeManager;
    private IBoardItem? _currentItem;
    private ICellView? _view;
    private readonly string _name;

    public Cell(IBoardHost mergeManager, string name)
    {
        _mergeManager = mergeManager;
        _name = name;
    }

    /// <summary>True when no item lies here; an item whose scene object is gone counts as none.</summary>
    public bool IsEmpty => _currentItem == null || !_currentItem.IsAlive;

    /// <summary>The item's record, or the empty record.</summary>
    public ItemData Data => IsEmpty ? default : _currentItem!.Data;

    public void AddView(ICellView view) => _view = view;

    /// <summary>Makes a new item of the record and lays it here; an occupied cell or <c>Empty</c> gets nothing.</summary>
    public void PlaceItem(ItemData data)
    {
        // Making the item first would leave it lying loose in the scene when the cell refuses it.
        if (!IsEmpty) return;
        PutItemInEmptyCell(_mergeManager.CreateNewItem(data));
    }

    public void PutItemInEmptyCell(IBoardItem? item)
    {
        if (!IsEmpty || item == null) return;
        _currentItem = item;
        item.CurrentCell = this;
        _view?.AddItem(item);
    }

    /// <summary>A dragged item released over this cell: laid here, or merged with the item already here.</summary>
    public void TryToPutItemInCell(IBoardItem item)
    {
        if (IsEmpty) PutItemInEmptyCell(item);
        else TryToMergeCurrentItemWith(item);
    }

    public void DestroyCurrentItem()
    {
        _view?.HideLevelText();
        if (_currentItem == null) return;
        if (_currentItem.IsAlive) _currentItem.Destroy();
        _currentItem = null;
    }

    public void ShowLock() => _view?.ShowPadLock();

    public void HideLock() => _view?.HidePadLock();

    /// <summary>Takes the item out of the cell, leaving the view as it is.</summary>
    public IBoardItem? GetItem()
    {
        var item = IsEmpty ? null : _currentItem;
        _currentItem = null;
        return item;
    }

    public override string ToString() => _name;

    private void TryToMergeCurrentItemWith(IBoardItem dropped)
    {
        var target = _currentItem!;
        var result = _mergeManager.Table.MergeItems(target.Data, dropped.Data);
        if (result.Type == ItemType.Empty)
        {
            dropped.ReturnToCell();
            return;
        }

        // The new item exists from here on but lies outside the board until the last step.
        var merged = _mergeManager.CreateNewItem(result);
        _mergeManager.ItemsMerged(_view?.Position ?? default);
        _mergeManager.ChekNewItem(result.Type, result.Level);
        DestroyCurrentItem();
        dropped.Destroy();
        PutItemInEmptyCell(merged);
    }
}
