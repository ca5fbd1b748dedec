/*
 * Connects dragging, the board model and its view. Init finds the scene's holder and factory,
 * builds the recipe lookup and the grid, then subscribes to the holder, so picking an item up
 * shows padlocks and releasing the pointer hides them. Cells call back through IBoardHost to
 * create items and report merges. Until a grid exists, the board methods do nothing or return an
 * empty layout.
 */
using System.Numerics;
using Engine;
using Engine.Injection;
using Vesk.Tools.Merge.Scripts.Table;
using Vesk.Tools.Merge.Scripts.View;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>The board's facade: the recipe lookup, the one board, and the padlocks for a picked-up item.</summary>
public sealed class MergeManager : Component, IBoardHost
{
    [Inject] public GameDirector? GameDirector;
    public TableConfig? _tableConfig;
    public GridState? _initialGridState;
    public GridView? _gridView;
    public SelectedItemHolder? SelectedItemHolder;
    public ItemsFactory? ItemsFactory;
    /// <summary>
    /// Holds no recipes until Init replaces it, so Merge answers Empty for every pair; identical
    /// items still merge, since that rule skips the table.
    /// </summary>
    public TableManager Table { get; private set; } = new(new TableConfig { Rows = new() });
    public Grid? _grid;

    public event Action<Vector3>? OnItemsMerged;

    public GridView? GridView => _gridView;

    /// <summary>
    /// Call once: another call would subscribe the handlers again and add a second set of cell
    /// views.
    /// </summary>
    public void Init()
    {
        SelectedItemHolder = Scene.FindComponentOfType<SelectedItemHolder>();
        ItemsFactory = Scene.FindComponentOfType<ItemsFactory>();
        Table = new TableManager(_tableConfig ?? new TableConfig { Rows = new() });
        // Must follow the factory lookup: the grid fills its cells while being constructed, and
        // CreateNewItem yields null without a factory.
        if (_initialGridState != null && _gridView != null) _grid = new Grid(_initialGridState, _gridView, this);
        if (SelectedItemHolder != null)
        {
            SelectedItemHolder.OnItemTaken += ShowLocks;
            SelectedItemHolder.OnMouseUp += HideLocks;
        }
    }

    public void Clear() => _grid?.ClearGridItems();

    public void PopulateGrid(GridState gridState) => _grid?.PopulateGrid(gridState);

    public void AddItemsToGrid(List<ItemData> itemDatas) => _grid?.AddItemsToGrid(itemDatas);

    public GridState CurrentGridState() => _grid?.CurrentGridState() ?? new GridState { Grid = new() };

    public void HideLocks() => _gridView?.HideLocks();

    public void ItemsMerged(Vector3 position)
    {
        GameDirector?.FXManager?.PlayMerge(position);
        OnItemsMerged?.Invoke(position);
    }

    IBoardItem? IBoardHost.CreateNewItem(ItemData data) => ItemsFactory?.CreateNewItem(data);

    // Every merge asks here whether what it made is new: the merge sounds first, then any panel opens.
    void IBoardHost.ChekNewItem(ItemType type, int level)
    {
        Scene.Sound.Play(SoundNames.Merge, BoardSound.Place, 1f, BoardSound.MergePitch(level));
        GameDirector?.NewItemPanel?.ChekNewItem(type, level);
    }

    /// <summary>A padlock on every occupied cell whose item cannot merge with the one just picked up.</summary>
    private void ShowLocks(Item item)
    {
        if (_grid == null) return;
        var held = item.Data;
        var cells = _grid.Cells;
        var locked = false;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.IsEmpty) continue;
            var other = cell.Data;
            // Needed because the table ignores levels and may lack a same-kind row: Wood 2 stays
            // unlocked for Wood 2, but Wood 1 is locked unless a Wood and Wood recipe exists.
            if (held.IsIdenticalTo(other)) continue;
            if (Table.Merge(held.Type, other.Type) != ItemType.Empty) continue;
            cell.ShowLock();
            locked = true;
        }
        if (locked) Scene.Sound.Play(SoundNames.Padlocks, BoardSound.Place);
    }
}
