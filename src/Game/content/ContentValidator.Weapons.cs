/*
 * Checks the weapon tunings: first the named trajectories, then the tuning of each weapon in
 * ItemShapes.Weapons together with its bullet. Most values differ by level, so the CheckTuning
 * overloads for PerLevel values go through the entries and report each bad one at its own place.
 * The overload for a single float does the comparison and also serves the trajectory keys and
 * other content checks. The ranges include both ends; CheckAbove is for values that must be
 * strictly greater than a floor.
 */
using Engine.Animation;
using Weapons;

public sealed partial class ContentValidator
{
    /// <summary>
    /// The fastest a bullet may leave the muzzle, world units per second: the 2D library moves a body
    /// at most 2 units a step, 60 steps a second, and would quietly slow anything faster.
    /// </summary>
    public const float MaxBulletSpeed = 120f;

    private void CheckWeaponTunings()
    {
        var path = GameAssets.WeaponTunings;
        var tunings = Load<WeaponTuningsAsset>(path);
        if (tunings == null) return;
        foreach (var (name, keys) in tunings.Trajectories) CheckTrajectory(path, $"$.Trajectories.{name}", keys);
        foreach (var shape in ItemShapes.Weapons) CheckWeapon(path, "$." + shape.Type, tunings.Of(shape.Type), tunings);
    }

    private void CheckTrajectory(string path, string place, List<Keyframe> keys)
    {
        if (keys.Count < 2) Add(path, place, "a trajectory needs at least two keys.");
        for (var i = 0; i < keys.Count; i++)
        {
            var at = $"{place}[{i}]";
            var key = keys[i];
            CheckTuning(path, at + ".Time", key.Time, 0f, 1f, "of the flight");
            // Times must strictly rise: with keys at 0, 0.5 and 0.5 the third is reported. The
            // first key has none before it to compare with.
            if (i > 0 && !(key.Time > keys[i - 1].Time)) Add(path, at + ".Time", $"the keys go forward in time; {key.Time} does not come after {keys[i - 1].Time}.");
            CheckTuning(path, at + ".Value", key.Value, -10f, 10f, "of the flight's height");
            CheckTuning(path, at + ".InTangent", key.InTangent, -100f, 100f, "for a slope");
            CheckTuning(path, at + ".OutTangent", key.OutTangent, -100f, 100f, "for a slope");
        }
    }

    private void CheckWeapon(string path, string place, WeaponTuningAsset weapon, WeaponTuningsAsset tunings)
    {
        CheckTuning(path, place + ".Speed", weapon.Speed, 0f, MaxBulletSpeed, "units per second (the 2D library's limit per step)");
        // The range above accepts a speed of 0, which is too little for a weapon with a Linear
        // preview, so those get this stricter test as well.
        if (weapon.Preview == ProjectileType.Linear) CheckAbove(path, place + ".Speed", weapon.Speed, 0f, "a weapon that launches along a straight preview needs a speed above 0");
        CheckTuning(path, place + ".Torque", weapon.Torque, -100f, 100f, "for a spin");
        CheckTuning(path, place + ".Reflections", weapon.Reflections, 0, 10, "bounces");
        CheckTuning(path, place + ".BulletsCount", weapon.BulletsCount, 1, 30, "bullets a shot");
        CheckTuning(path, place + ".BulletsPeriod", weapon.BulletsPeriod, 0f, 1f, "seconds between bullets");
        CheckTuning(path, place + ".ArcAngle", weapon.ArcAngle, 0f, 0.5f, "radians a fan step");
        CheckTuning(path, place + ".ThrowTime", weapon.ThrowTime, 0.05f, 5f, "seconds of flight");
        CheckTuning(path, place + ".LineLength", weapon.LineLength, 0.5f, 20f, "world units of preview");
        CheckTuning(path, place + ".PointerDistance", weapon.PointerDistance, 1f, 12f, "world units from the shoulder");
        // A weapon may name no trajectory. A written name must be a key of the same file's
        // Trajectories, so renaming one there means changing the weapons that use it.
        if (weapon.Trajectory != null && !tunings.Trajectories.ContainsKey(weapon.Trajectory))
            Add(path, place + ".Trajectory", $"no trajectory is named \"{weapon.Trajectory}\"; the file has {string.Join(", ", tunings.Trajectories.Keys)}.");

        var bullet = weapon.Bullet;
        var at = place + ".Bullet";
        for (var i = 0; i < bullet.Name.Values.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(bullet.Name.Values[i]))
                Add(path, bullet.Name.IsSame ? at + ".Name" : $"{at}.Name[{i}]", "a bullet needs a name: its template is called by it.");
        }
        // The look may be left out; a written one must be known to BulletLooks.
        if (bullet.Look != null && BulletLooks.Find(bullet.Look) == null)
            Add(path, at + ".Look", $"no bullet look is named \"{bullet.Look}\"; use one of {string.Join(", ", BulletLooks.Names)}.");
        CheckTuning(path, at + ".Radius", bullet.Radius, 0.01f, 1f, "world units");
        CheckTuning(path, at + ".Mass", bullet.Mass, 0.001f, 100f, "kilograms");
        CheckTuning(path, at + ".GravityScale", bullet.GravityScale, 0f, 10f, "times gravity");
        CheckTuning(path, at + ".KickRagdollForce", bullet.KickRagdollForce, 0f, 20000f, "for a kick");
        CheckTuning(path, at + ".ExplosionRadius", bullet.ExplosionRadius, 0.1f, 10f, "world units");
        CheckTuning(path, at + ".ExplosionPower", bullet.ExplosionPower, 0f, 20000f, "for a blast");
    }

    // A value written once is checked at its member, a list at each entry.
    private void CheckTuning(string path, string place, PerLevel<float> value, float min, float max, string unit)
    {
        // Speeds written as the list 10, 130 bring one message, at ".Speed[1]": 130 is outside 0
        // to 120. The same 130 written once is reported at ".Speed".
        for (var i = 0; i < value.Values.Count; i++) CheckTuning(path, value.IsSame ? place : $"{place}[{i}]", value.Values[i], min, max, unit);
    }

    private void CheckTuning(string path, string place, PerLevel<int> value, int min, int max, string unit)
    {
        for (var i = 0; i < value.Values.Count; i++)
        {
            var v = value.Values[i];
            // Whole numbers have no NaN, so the plain comparison is enough here.
            if (v < min || v > max) Add(path, value.IsSame ? place : $"{place}[{i}]", $"{v} is outside {min} to {max} {unit}.");
        }
    }

    /// <summary>
    /// The floor itself is not allowed: with a floor of 0, a value of 0 is reported and 0.01
    /// passes. The full stop is added here, so the problem text comes without one.
    /// </summary>
    private void CheckAbove(string path, string place, PerLevel<float> value, float floor, string problem)
    {
        for (var i = 0; i < value.Values.Count; i++)
        {
            if (!(value.Values[i] > floor)) Add(path, value.IsSame ? place : $"{place}[{i}]", problem + ".");
        }
    }

    // NaN fails every comparison, so it is reported too.
    private void CheckTuning(string path, string place, float value, float min, float max, string unit)
    {
        if (!(value >= min && value <= max)) Add(path, place, $"{value} is outside {min} to {max} {unit}.");
    }
}
