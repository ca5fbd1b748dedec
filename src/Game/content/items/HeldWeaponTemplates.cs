using Engine;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

/// <summary>
/// The weapons as the hero holds and fires them, by the names that weapon configurations give as
/// their <c>weaponTemplate</c>: "SlingshotWeapon" for level 1, "SlingshotWeapon2" and
/// "SlingshotWeapon3" above it. The root is the grip, carrying the <see cref="Weapon"/> and firing
/// along +X, with the "Model" (the level's trim), a "Muzzle" child where shots leave, and the
/// "Preview". A thrown weapon's model is its own bullet, and its muzzle sits at the model's centre.
/// </summary>
public static class HeldWeaponTemplates
{
    public const string MuzzleName = "Muzzle";
    public const string ModelName = "Model";

    /// <summary>How much larger a held weapon is drawn than it is built, so it reads in the hero's hand.</summary>
    public const float HeldLookScale = 1.7f;

    /// <summary>The same for a thrown weapon, kept close to its body's real size because it flies as drawn.</summary>
    public const float ThrownLookScale = 1.3f;

    // The launch impulse is the force along (d.x, d.y, 2) made unit, so a flat aim carries 1/√5 of it.
    private static readonly float ImpulseShare = 1f / MathF.Sqrt(5f);

    public static string NameOf(ItemType type, int level) => level <= 1 ? type + "Weapon" : type + "Weapon" + level;

    /// <summary>Adds every weapon kind at levels 1 to <see cref="ItemLooks.MaxLevel"/> to <paramref name="templates"/>, firing as <paramref name="tunings"/> say.</summary>
    public static void Register(WeaponTemplates templates, WeaponTuningsAsset tunings)
    {
        foreach (var shape in ItemShapes.Weapons)
        {
            for (var level = 1; level <= ItemLooks.MaxLevel; level++)
            {
                var weaponLevel = level;
                var tuning = tunings.For(shape.Type, level);
                var bullet = tuning.Action == WeaponAction.Throw ? null : BulletTemplates.Create(tuning.Bullet, level);
                templates.Add(new ObjectTemplate(NameOf(shape.Type, level), root => Build(root, shape, weaponLevel, tuning, bullet)));
            }
        }
    }

    /// <summary>The force that launches a bullet of <paramref name="mass"/> kilograms at <paramref name="speed"/> units per second along a flat aim.</summary>
    public static float LaunchForce(float speed, float mass) => speed * mass / ImpulseShare;

    private static void Build(SceneObject root, ItemShape shape, int level, WeaponTuning tuning, ObjectTemplate? bulletTemplate)
    {
        var modelPosition = -shape.Grip * shape.HeldScale;
        var model = ModelKit.Group(root, ModelName, modelPosition, scale: shape.HeldScale);
        var thrown = tuning.Action == WeaponAction.Throw;
        // Drawn larger than it aims and flies, around the grip: the muzzle, the bullets and a thrown
        // weapon's body keep their places and sizes, so the play is the same at any look size.
        var lookScale = thrown ? ThrownLookScale : HeldLookScale;
        shape.Build(ModelKit.Group(model, "Look", shape.Grip * (1f - lookScale), scale: lookScale), level);
        var muzzle = root.CreateChild(MuzzleName);
        muzzle.Node.LocalPosition = thrown ? modelPosition : (shape.Muzzle - shape.Grip) * shape.HeldScale;
        if (thrown) BulletTemplates.MakeBullet(model, tuning.Bullet, shape.HeldScale);

        var weapon = root.AddComponent(new Weapon
        {
            ActionType = tuning.Action,
            _force = LaunchForce(tuning.Speed, tuning.Bullet.Mass),
            _torque = tuning.Torque,
            _reflectionsCount = tuning.Reflections,
            _isDestroy = tuning.IsDestroy,
            _isStuck = tuning.IsStuck,
            _isFallDown = tuning.IsFallDown,
            _bulletTemplate = bulletTemplate,
            MuzzleTransform = muzzle.Node,
            _throwableObject = thrown ? model : null,
            _throwEase = tuning.ThrowEase,
            _throwTime = tuning.ThrowTime,
            _bulletsCount = tuning.BulletsCount,
            _bulletsPeriod = tuning.BulletsPeriod,
            _arcAngle = tuning.ArcAngle,
        });
        weapon._projectile = PreviewBuilder.Build(root, tuning);
    }
}
