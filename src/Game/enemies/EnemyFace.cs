using Engine;

/// <summary>Marks the face of an enemy's look.</summary>
public sealed class EnemyFace : Component
{
}
