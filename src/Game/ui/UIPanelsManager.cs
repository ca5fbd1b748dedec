/*
 * Init replaces the panel list with the panels found in this object's subtree; each show call then
 * walks that list, showing matches and hiding the rest.
 */
using Engine;

/// <summary>Shows exactly one type of panel at a time: gameplay, win or lose.</summary>
public sealed class UIPanelsManager : Component
{
    public List<UIPanel> _panels = new();

    public UIPanel? WinPanel => First(UIPanelType.Win);
    public UIPanel? LosePanel => First(UIPanelType.Lose);
    public UIPanel? GameplayPanel => First(UIPanelType.Gameplay);

    public void Init() => _panels = SceneObject.GetComponentsInSubtree<UIPanel>();

    /// <summary>
    /// Panels sharing the type all show; a type that no panel has leaves them all hidden.
    /// </summary>
    public void ShowPanelOfType(UIPanelType type, int levelNumber)
    {
        for (var i = 0; i < _panels.Count; i++)
        {
            if (_panels[i].Type == type) _panels[i].Show(levelNumber);
            else _panels[i].Hide();
        }
    }

    /// <summary>
    /// Level 0 is only a filler here: a LevelNumber text on the win panel would read "LEVEL 1".
    /// </summary>
    public void ShowWinPanel() => ShowPanelOfType(UIPanelType.Win, 0);

    public void ShowLosePanel() => ShowPanelOfType(UIPanelType.Lose, 0);

    public void ShowGameplayPanel(int level) => ShowPanelOfType(UIPanelType.Gameplay, level);

    private UIPanel? First(UIPanelType type)
    {
        for (var i = 0; i < _panels.Count; i++)
            if (_panels[i].Type == type) return _panels[i];
        return null;
    }
}
