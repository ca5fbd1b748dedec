using Engine;
using Engine.UI;

/// <summary>A panel whose visible content is switched on and off; the panel's own object stays active.</summary>
public sealed class UIPanel : Component
{
    public UIPanelType Type;
    public SceneObject? Visuals;
    public UIText? LevelNumber;

    public void Show(int levelNumber)
    {
        Visuals?.SetActive(true);
        if (LevelNumber != null) LevelNumber.Text = string.Format("LEVEL {0}", levelNumber + 1);
    }

    public void Hide() => Visuals?.SetActive(false);
}
