using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Weapons;

/// <summary>Builds a weapon's trajectory preview: its two lines and the aim pointer on its pivot.</summary>
public static class PreviewBuilder
{
    public const string PointerName = "End Position Pointer";

    /// <summary>The pivot swings the aim pointer around the hero's shoulder, not the feet.</summary>
    public static readonly Vector3 ShoulderOffset = new(0f, 1.36f, 0f);

    private static readonly Color MainColor = new(1f, 1f, 1f, 0.85f);
    private static readonly Color ReflectedColor = new(1f, 0.82f, 0.3f, 0.75f);

    // What a curved preview follows when its weapon names no trajectory: straight through the aim pointer.
    private static readonly AnimationCurve Straight = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public static Projectile Build(SceneObject weapon, WeaponTuning tuning)
    {
        var preview = weapon.CreateChild("Preview");
        var main = Line(preview, "Main Line", MainColor, endDot: 0.24f);
        var reflected = Line(preview, "Reflected Line", ReflectedColor, endDot: 0.3f);
        var pivot = preview.CreateChild("Pointer Pivot");
        var pointer = pivot.CreateChild(PointerName);
        return preview.AddComponent(new Projectile
        {
            Type = tuning.Preview,
            MainLine = main,
            ReflectedLine = reflected,
            EndPositionPointer = pointer.Node,
            Length = tuning.LineLength,
            StopsAtSolids = tuning.PathStopsAtSolids,
            HitPlaneMask = PhysicsLayers.Mask(SceneLayers.HitPlane),
            TrajectoryCurve = tuning.Trajectory ?? Straight,
            CharacterPositionOffset = ShoulderOffset,
            CharacterToPointerDistance = tuning.PointerDistance,
            ScaredEnemyMask = PhysicsLayers.Mask(SceneLayers.ScaredEnemy),
        });
    }

    // Thick enough to read at a glance; the dot marks where the shot turns or ends.
    private static LineRenderer Line(SceneObject preview, string name, Color color, float endDot)
    {
        var line = preview.CreateChild(name).AddComponent(new LineRenderer { Width = 0.13f, Color = color, EndDot = endDot });
        line.PositionCount = 0;
        return line;
    }
}
