using Engine;

/// <summary>Floating kill texts over the spot where an enemy fell.</summary>
public sealed class FlavorTextConfigs : Component
{
}
