using Engine;
using Engine.Injection;
using Engine.Physics3D;
using Engine.UI;
using Vesk.Tools.Merge.Scripts.View;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// Drag and drop on the board. Every frame its node follows the pointer on the <see cref="PlaneMask"/>
/// surface, carrying the held item; a press in merging takes the item of the cell under the pointer,
/// and a release puts it into a cell, merges it, sends it back, or hands a weapon to the hero.
/// </summary>
public sealed class SelectedItemHolder : Behaviour
{
    [Inject] private GameStates? _gameStates;
    private Item? _selectedItem;

    public event Action<WeaponConfig>? OnWeaponDropped;
    public event Action<Item>? OnItemTaken;
    public event Action? OnMouseUp;

    /// <summary>Layers of the surface the held item follows the pointer on.</summary>
    public int PlaneMask;

    /// <summary>The layer a carried item is drawn on, over the board's overlays; below zero it keeps its own.</summary>
    public int CarriedLayer = -1;

    /// <summary>When set, a weapon released over no cell view is handed to the hero too (the drop zone always hands it over).</summary>
    public bool CanDropWeapon = true;

    private readonly List<Graphic> _hits = new();
    private int _itemLayer;

    /// <summary>The item on the pointer, or none.</summary>
    public Item? SelectedItem => _selectedItem;

    public GameStates? GameStates => _gameStates;

    /// <summary>The cell view under the pointer (the drop zone included), from the UI hit test, topmost first.</summary>
    public CellView? CellUnderPointer()
    {
        Scene.RaycastUI(Scene.Input.Position, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var view = _hits[i].GetComponent<CellView>();
            if (view != null) return view;
        }
        return null;
    }

    /// <summary>True when a press now would take an item: the board is in merging and a filled cell (not the drop zone) is under the pointer.</summary>
    public bool CanTakeItemUnderPointer() =>
        _gameStates?.State == GameState.Merging && CellUnderPointer() is { cell.IsEmpty: false } view && view is not DropZone;

    internal void RaiseWeaponDropped(WeaponConfig config) => OnWeaponDropped?.Invoke(config);

    protected override void OnUpdate()
    {
        Follow();
        var input = Scene.Input;
        if (input.WentUp)
        {
            Release();
            return;
        }
        if (!input.WentDown || _gameStates == null || _gameStates.State != GameState.Merging) return;
        var target = CellUnderPointer();
        if (target != null && target is not DropZone) GetItemFromCell(target);
    }

    private void Follow()
    {
        if (Scene.GetSystem<Physics3DWorld>().RayCastFromMainCamera(Scene.Input.Position, out var hit, PlaneMask)) Node.Position = hit.Point;
    }

    private void Release()
    {
        var target = CellUnderPointer();
        if (_selectedItem != null)
        {
            if (target is DropZone)
            {
                if (_selectedItem.IsWeapon) DropWeapon();
                else ReturnItemToCell();
            }
            else if (target != null)
            {
                PutItemToCell(target);
            }
            else if (CanDropWeapon && _selectedItem.IsWeapon)
            {
                DropWeapon();
            }
            else
            {
                // Released over nothing that takes it: back to its cell rather than left on the pointer.
                ReturnItemToCell();
            }
        }
        OnMouseUp?.Invoke();
    }

    private void GetItemFromCell(CellView cell)
    {
        var item = cell.GetItem();
        if (item == null) return;
        _selectedItem = item;
        Scene.Sound.Play(SoundNames.Take, BoardSound.Place);
        OnItemTaken?.Invoke(item);
        item.Node.SetParent(Node, keepWorldPose: true);
        item.Node.LocalPosition = System.Numerics.Vector3.Zero;
        _itemLayer = item.SceneObject.Layer;
        if (CarriedLayer >= 0) item.SetLayer(CarriedLayer);
        Scene.Services.Haptics.LightSelection();
    }

    private void PutItemToCell(CellView cell)
    {
        var item = _selectedItem!;
        var intoEmpty = cell.cell?.IsEmpty ?? false;
        cell.PutItemToCell(item);
        // A merge used the carried item up and made its own sound.
        if (item.InPlay) Scene.Sound.Play(intoEmpty ? SoundNames.Put : SoundNames.Return, BoardSound.Place);
        Let(item);
        Scene.Services.Haptics.LightSelection();
    }

    private void ReturnItemToCell()
    {
        var item = _selectedItem!;
        item.ReturnToCell();
        Scene.Sound.Play(SoundNames.Return, BoardSound.Place);
        Let(item);
    }

    private void DropWeapon()
    {
        var item = _selectedItem!;
        item.ReturnToCell();
        item.MarkAsNew();
        if (item.Config is WeaponConfig config) OnWeaponDropped?.Invoke(config);
        Let(item);
        Scene.Services.Haptics.LightSelection();
    }

    private void Let(Item item)
    {
        _selectedItem = null;
        if (item.InPlay && CarriedLayer >= 0) item.SetLayer(_itemLayer);
        // Its cell was refilled while it was carried (a new stage's layout): it has nowhere left to go.
        if (item.InPlay && item.Node.Parent == Node) item.Destroy();
    }
}
