using System.Numerics;
using Engine;
using Engine.Physics2D;

/// <summary>
/// One 2D collider part of an enemy, tagged "Enemy": decides by the other object's tag whether a
/// contact kills its enemy, and how, and which text the kill shows.
/// </summary>
public sealed class EnemyCollider : Behaviour
{
    public RigidBody2D? Rigigidbody2D;
    public Enemy? Enemy;
    public bool IsHead;

    public void Init(Enemy enemy)
    {
        Enemy = enemy;
        Rigigidbody2D = GetComponent<RigidBody2D>();
    }

    // Each part answers its own reports, but only the report that kills shows a text: one text per kill.
    protected override void OnContactBegin2D(Contact2D contact)
    {
        if (Enemy == null) return;
        var wasAlive = !Enemy.IsDead;
        var other = contact.Other;
        var at = new Vector3(contact.Point, 0f);
        if (other.CompareTag(Tags.Box) || other.CompareTag(Tags.Chain) || other.CompareTag(Tags.HeavyBox))
        {
            MakeStatic();
            Enemy.KillByLevelElement(contact);
            if (wasAlive) Enemy.ShowFlavor(FlavorTextType.Box, at);
        }
        else if (other.CompareTag(Tags.Enemy))
        {
            if (!IsDeadEnemyPart(other)) return;
            MakeStatic();
            Enemy.KillByLevelElement(contact);
            if (wasAlive) Enemy.ShowFlavor(FlavorTextType.Fall, at);
        }
        else if (other.CompareTag(Tags.Bullet))
        {
            MakeStatic();
            Enemy.KillByBullet(contact);
            if (wasAlive) Enemy.ShowFlavor(IsHead ? FlavorTextType.Headshot : FlavorTextType.Bullet, at);
        }
    }

    // Dead parts are triggers: one falling onto a living part kills it.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Enemy == null || !other.SceneObject.CompareTag(Tags.Enemy) || !IsDeadEnemyPart(other.SceneObject)) return;
        var wasAlive = !Enemy.IsDead;
        MakeStatic();
        Enemy.KillByDeadEnemy();
        if (wasAlive) Enemy.ShowFlavor(FlavorTextType.Fall, Node.Position);
    }

    private static bool IsDeadEnemyPart(SceneObject other) => other.GetComponent<EnemyCollider>()?.Enemy is { IsDead: true };

    private void MakeStatic()
    {
        if (Rigigidbody2D != null) Rigigidbody2D.BodyType = BodyType2D.Static;
    }
}
