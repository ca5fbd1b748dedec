using Engine;
using Engine.Injection;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>Presents a weapon the first time the player forges its kind and level.</summary>
public sealed class NewItemPanel : Component
{
    [Inject] public GameStates? _gameStates;
    public List<int> _openedItems = new();

    public void Init() => _openedItems = new List<int>(SaveLoad.savedGame.OpenedItemTypes);

    public void ClosePanel() => _gameStates?.SetStateMerging();

    public void ChekNewItem(ItemType type, int level)
    {
    }
}
