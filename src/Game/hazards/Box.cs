using System.Numerics;
using Engine;

/// <summary>A box of the level: falls on enemies, and may be broken by bullets.</summary>
public sealed class Box : Behaviour
{
    public bool UsePreciseForceToKick;
    public Vector3 PreciseForce;
    public float KickRagdollForce;
    public bool CanBreakByBullet = true;

    public void Break()
    {
    }
}
