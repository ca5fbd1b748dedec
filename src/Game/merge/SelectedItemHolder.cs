using Engine;
using Engine.Injection;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>The drag and drop of board items: takes an item on press, puts, merges, returns or drops it on release.</summary>
public sealed class SelectedItemHolder : Behaviour
{
    [Inject] private GameStates? _gameStates;

    public event Action<WeaponConfig>? OnWeaponDropped;
    public event Action<IBoardItem>? OnItemTaken;
    public event Action? OnMouseUp;

    public GameStates? GameStates => _gameStates;

    internal void RaiseWeaponDropped(WeaponConfig config) => OnWeaponDropped?.Invoke(config);
    internal void RaiseItemTaken(IBoardItem item) => OnItemTaken?.Invoke(item);
    internal void RaiseMouseUp() => OnMouseUp?.Invoke();
}
