using Engine;

/// <summary>The area around an enemy that the aimed preview's scare probe looks for; it only knows its enemy.</summary>
public sealed class EnemyScareCollider : Component
{
    public Enemy? Enemy;

    protected override void OnCreate() => Enemy = GetComponentInAncestors<Enemy>() ?? Enemy;
}
