using Engine;

/// <summary>Layers the authored scene gives meaning to.</summary>
public static class SceneLayers
{
    /// <summary>What the board camera draws and the main camera leaves out: the briefcase, items, padlocks.</summary>
    public const int Board = 8;

    /// <summary>An item on the pointer: its own camera draws it over the board and the tutorial's overlay.</summary>
    public const int CarriedItem = 10;

    /// <summary>The surface a carried item follows the pointer on.</summary>
    public const int BoardFollowSurface = 9;

    /// <summary>The trajectory preview's lines.</summary>
    public const int PreviewLines = Weapons.Projectile.LinesLayer;

    /// <summary>The stage's hit plane, which the screen ray of the aim meets; a trigger, so nothing collides with it.</summary>
    public const int HitPlane = 15;

    /// <summary>Bullets and thrown weapons: they hit everything but each other.</summary>
    public const int Bullets = 16;

    /// <summary>The enemies' scare areas, which the aimed preview's scare probe finds. They lie on the layer
    /// that default queries skip, so that the reflection probe and explosions pass them by.</summary>
    public const int ScaredEnemy = PhysicsLayers.IgnoreQueries;
}
