using Engine;

/// <summary>Developer settings: whether weapons may fire at all, and how the player aims.</summary>
public sealed class DevCheats : Component
{
    public bool IsShoot;
    public ControlType ControlType = ControlType.Default;
}
