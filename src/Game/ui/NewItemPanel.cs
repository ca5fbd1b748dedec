using Engine;
using Engine.Injection;
using Engine.Services;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// Presents a weapon the first time the player forges its kind and level, and remembers in the save
/// file every kind and level it has presented (as level × 1000 + the kind's number), so that each is
/// shown once per player. Resources never open it. While it is open the game is in its own state.
/// </summary>
public sealed class NewItemPanel : Component
{
    [Inject] private GameStates? _gameStates;

    /// <summary>The panel itself; active while it is shown.</summary>
    public SceneObject? NewItemsPanelHolder;

    /// <summary>Keys of the items already presented; empty until <see cref="Init"/>.</summary>
    public List<int> OpenedItemTypes = new();

    /// <summary>The display objects inside the panel, one per weapon kind and level.</summary>
    public List<WeaponHolderType> WeaponsInHolder = new();

    /// <summary>Takes the presented keys from the save; runs after the save is loaded, before the board.</summary>
    public void Init() => OpenedItemTypes = new List<int>(SaveLoad.savedGame.OpenedItemTypes);

    /// <summary>Called by the board after every merge with the result's kind and level.</summary>
    public void ChekNewItem(ItemType type, int level)
    {
        var key = KeyOf(type, level);
        if (OpenedItemTypes.Contains(key)) return;
        if (type is ItemType.Wood or ItemType.Rock or ItemType.Metal or ItemType.Fire) return;
        Scene.Log.Info($"{type} {level}");
        OpenItem(type, level);
    }

    /// <summary>Hides the panel and goes back to merging; also run each time a stage is loaded.</summary>
    public void ClosePanel()
    {
        NewItemsPanelHolder?.SetActive(false);
        _gameStates?.SetStateMerging();
    }

    /// <summary>The key the save file holds for a kind and level: level-1 Slingshot is 1040.</summary>
    public static int KeyOf(ItemType type, int level) => level * 1000 + (int)type;

    private void OpenItem(ItemType type, int level)
    {
        NewItemsPanelHolder?.SetActive(true);
        _gameStates?.SetStateNewItemPanel();
        Scene.Sound.Play(SoundNames.NewItem, BoardSound.Place);
        for (var i = 0; i < WeaponsInHolder.Count; i++)
        {
            var display = WeaponsInHolder[i];
            display.SceneObject.SetActive(display.ItemType == type && display.Level == level);
        }
        // Saved on opening, so quitting with the panel open does not present the weapon again.
        OpenedItemTypes.Add(KeyOf(type, level));
        SaveLoad.savedGame.OpenedItemTypes = OpenedItemTypes.ToArray();
        SaveLoad.Save();
    }
}
