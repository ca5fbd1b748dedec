using Engine;

/// <summary>The area around an enemy that the aimed preview warns.</summary>
public sealed class EnemyScareCollider : Component
{
    public Enemy? Enemy;
}
