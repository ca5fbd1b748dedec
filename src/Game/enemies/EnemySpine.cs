using Engine;

/// <summary>Marks the ragdoll bone of an enemy's look that takes the kick of a bullet or a level element.</summary>
public sealed class EnemySpine : Component
{
}
