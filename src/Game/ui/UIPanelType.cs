/// <summary>
/// Tags each UIPanel with the type that UIPanelsManager matches when switching panels.
/// </summary>
public enum UIPanelType
{
    Default = 0,
    Gameplay = 10,
    Win = 20,
    Lose = 30,
}
