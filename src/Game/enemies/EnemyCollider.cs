using Engine;

/// <summary>One 2D collider part of an enemy, tagged "Enemy"; applies the enemy's contact rules.</summary>
public sealed class EnemyCollider : Behaviour
{
    public Enemy? Enemy;
    public bool IsHead;

    public void Init(Enemy enemy) => Enemy = enemy;
}
