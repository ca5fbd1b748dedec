using Engine;

/// <summary>Everything a weapon launches: applies its contact rules once armed.</summary>
public sealed class BulletCollider : Behaviour
{
    public float KickRagdollForce = 1500f;
    public bool IsShooted;
}
