using Engine.Animation;
using Engine.Tweening;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

/// <summary>
/// How every weapon kind fires at levels 1 to 3: the slingshot's stone drops where it strikes, the
/// revolver's bullet ricochets, the shotgun fans out pellets, the rifle's heavy bullet cuts through
/// chains and boxes, the laser bursts reflecting bolts, the bomb and the burning boomerang are lobbed
/// along a curve and explode, the axe spins off and sticks, the rocket flies its path and explodes,
/// and the burning shotgun fans out embers that set crates off. Higher levels hit harder and further.
/// </summary>
public static class WeaponTunings
{
    /// <summary>A lob: up from the muzzle, over its top at 45 %, through the aim pointer at 75 % and down past it.</summary>
    public static readonly AnimationCurve Lob = new(
        new Keyframe(0f, 0f, 4.444f, 4.444f),
        new Keyframe(0.45f, 1f, 0f, 0f),
        new Keyframe(0.95f, -0.235f, -4.938f, -4.938f));

    /// <summary>A straight flight through the aim pointer and on.</summary>
    public static readonly AnimationCurve Straight = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A lob's aim pointer is near, so that the whole arc stays on the screen.</summary>
    public const float LobPointerDistance = 4.5f;

    public static WeaponTuning For(ItemType type, int level) => type switch
    {
        ItemType.Slingshot => new WeaponTuning
        {
            Action = WeaponAction.Shoot,
            Bullet = new BulletTuning
            {
                Name = Level("Stone", level), Look = BulletLooks.Stone,
                Radius = 0.1f + 0.01f * level, Mass = 0.3f, GravityScale = 0.25f, KickRagdollForce = 900f + 300f * level,
            },
            // Fast and light enough on gravity to keep to its aim line across the stage; it drops once it strikes.
            Speed = 36f + 3f * level,
            Reflections = 1,
            IsFallDown = true,
        },
        ItemType.Revolver => new WeaponTuning
        {
            Action = WeaponAction.Shoot,
            Bullet = new BulletTuning
            {
                Name = Level("Revolver Bullet", level), Look = BulletLooks.RevolverBullet,
                Radius = 0.05f, Mass = 0.05f, KickRagdollForce = 1200f + 300f * level, IsSaveRotation = true,
            },
            Speed = 60f + 10f * level,
            Reflections = level,
        },
        ItemType.Shotgun => new WeaponTuning
        {
            Action = WeaponAction.Arc,
            Bullet = new BulletTuning
            {
                Name = Level("Pellet", level), Look = BulletLooks.Pellet,
                Radius = 0.05f, Mass = 0.04f, GravityScale = 0.2f, KickRagdollForce = 700f + 200f * level,
            },
            Speed = 50f,
            IsDestroy = true,
            PathStopsAtSolids = true,
            BulletsCount = 2 + level,
            ArcAngle = 0.16f - 0.02f * level,
        },
        ItemType.Rifle => new WeaponTuning
        {
            Action = WeaponAction.Shoot,
            Bullet = new BulletTuning
            {
                Name = Level("Rifle Bullet", level), Look = BulletLooks.RifleBullet,
                Radius = 0.05f, Mass = 0.6f, KickRagdollForce = 2200f + 400f * level, IsSaveRotation = true,
                CanBreakChain = true, CanBreakBox = true, DoNotDestroyOnChain = true,
            },
            Speed = 105f + 5f * level,
            Reflections = level >= 3 ? 2 : 1,
            LineLength = 8f,
        },
        ItemType.Laser => new WeaponTuning
        {
            Action = WeaponAction.Burst,
            Bullet = new BulletTuning
            {
                Name = Level("Laser Bolt", level), Look = BulletLooks.LaserBolt,
                Radius = 0.06f, Mass = 0.02f, KickRagdollForce = 600f + 200f * level, IsSaveRotation = true,
                CanBreakChain = true, DoNotDestroyOnChain = true,
            },
            Speed = 100f,
            Reflections = level,
            BulletsCount = 4 + level,
            BulletsPeriod = 0.04f,
            LineLength = 8f,
        },
        ItemType.Bomb => new WeaponTuning
        {
            Action = WeaponAction.Throw,
            Preview = ProjectileType.Curve,
            Bullet = new BulletTuning
            {
                Name = "Bomb", Radius = 0.2f, Mass = 1f,
                CanBreakBox = true, ExplosionRadius = 2.5f + 0.5f * level, ExplosionPower = 700f + 300f * level,
            },
            Torque = -2f,
            ThrowTime = 1f - 0.05f * level,
            Trajectory = Lob,
            PointerDistance = LobPointerDistance,
        },
        ItemType.BurningBoomerang => new WeaponTuning
        {
            Action = WeaponAction.Throw,
            Preview = ProjectileType.Curve,
            Bullet = new BulletTuning
            {
                Name = "Burning Boomerang", Radius = 0.25f, Mass = 0.5f,
                CanBreakChain = true, ExplosionRadius = 2f + 0.5f * level, ExplosionPower = 600f + 300f * level,
            },
            Torque = 12f,
            ThrowTime = 0.8f - 0.05f * level,
            Trajectory = Lob,
            PointerDistance = LobPointerDistance,
        },
        ItemType.Axe => new WeaponTuning
        {
            Action = WeaponAction.Throw,
            Bullet = new BulletTuning
            {
                Name = "Axe", Radius = 0.28f, Mass = 1f, KickRagdollForce = 1800f + 400f * level,
                CanBreakChain = true, CanBreakBox = true, StartsAsTrigger = true,
            },
            Speed = 25f + 5f * level,
            Torque = -30f,
            IsStuck = true,
            PathStopsAtSolids = true,
        },
        ItemType.RocketLauncher => new WeaponTuning
        {
            Action = WeaponAction.Shoot,
            Preview = ProjectileType.Curve,
            Bullet = new BulletTuning
            {
                Name = Level("Rocket", level), Look = BulletLooks.Rocket, Radius = 0.1f, Mass = 0.5f, FacesTravel = true,
                CanBreakBox = true, ExplosionRadius = 2.5f + 0.5f * level, ExplosionPower = 900f + 300f * level,
            },
            ThrowTime = 0.75f - 0.05f * level,
            ThrowEase = Easing.InQuad,
            Trajectory = Straight,
            PathStopsAtSolids = true,
        },
        ItemType.BurningShothgun => new WeaponTuning
        {
            Action = WeaponAction.Arc,
            Bullet = new BulletTuning
            {
                Name = Level("Ember", level), Look = BulletLooks.FirePellet,
                Radius = 0.06f, Mass = 0.04f, GravityScale = 0.2f, KickRagdollForce = 800f + 200f * level, CanBreakBox = true,
            },
            Speed = 45f,
            IsDestroy = true,
            PathStopsAtSolids = true,
            BulletsCount = 3 + level,
            ArcAngle = 0.14f - 0.015f * level,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a weapon."),
    };

    private static string Level(string name, int level) => level <= 1 ? name : name + level;
}
