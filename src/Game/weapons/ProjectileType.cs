namespace Weapons;

/// <summary>How the trajectory preview draws the path, and how the weapon launches along it.</summary>
public enum ProjectileType
{
    Linear = 1,
    Curve = 2,
}
