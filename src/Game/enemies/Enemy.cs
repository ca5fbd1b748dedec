using Engine;
using Engine.Services;

/// <summary>A ragdoll enemy of a stage; reports its death to the stage exactly once.</summary>
public sealed class Enemy : Behaviour
{
    public Stage? Stage;
    public bool IsDead;

    public void Init(Stage stage) => Stage = stage;

    public void KillByBulletExplosion(BulletCollider bullet) => Kill();

    public void KillByTNT(System.Numerics.Vector3 tntPos, float power, float radius)
    {
        if (IsDead) return;
        Kill();
        Scene.Log.Info("Killed By TNT");
    }

    public void Scared()
    {
    }

    public void Unscared()
    {
    }

    /// <summary>The plain death: later kinds of death add their throw and effects on top of it.</summary>
    public void Kill()
    {
        if (IsDead) return;
        IsDead = true;
        Stage?.EnemyKilled(this);
    }
}
