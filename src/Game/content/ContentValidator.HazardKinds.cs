public sealed partial class ContentValidator
{
    /// <summary>
    /// The four box kinds share CheckBoxKind; the moving box adds the time of a leg. TNT is checked
    /// by itself because it has a blast radius and power, and only its debris goes through the same
    /// check as the boxes.
    /// </summary>
    private void CheckHazardKinds()
    {
        var path = GameAssets.HazardKinds;
        var kinds = Load<HazardKindsAsset>(path);
        if (kinds == null) return;
        CheckBoxKind(path, "$.Box", kinds.Box);
        CheckBoxKind(path, "$.SafeBox", kinds.SafeBox);
        CheckBoxKind(path, "$.HeavyBox", kinds.HeavyBox);
        CheckBoxKind(path, "$.MovingBox", kinds.MovingBox);
        CheckTuning(path, "$.MovingBox.Time", kinds.MovingBox.Time, 0.1f, 30f, "seconds a leg");

        var crate = kinds.TNT;
        CheckTuning(path, "$.TNT.MassPerArea", crate.MassPerArea, 0.1f, 100f, "kilograms a square unit");
        CheckTuning(path, "$.TNT.Radius", crate.Radius, 0.1f, 10f, "world units");
        CheckTuning(path, "$.TNT.Power", crate.Power, 0f, 20000f, "for a blast");
        CheckDebris(path, "$.TNT.Debris", crate.Debris);
    }

    private void CheckBoxKind(string path, string place, BoxTuning box)
    {
        CheckTuning(path, place + ".MassPerArea", box.MassPerArea, 0.1f, 100f, "kilograms a square unit");
        CheckTuning(path, place + ".KickRagdollForce", box.KickRagdollForce, 0f, 20000f, "for a kick");
        CheckDebris(path, place + ".Debris", box.Debris);
    }

    private void CheckDebris(string path, string place, DebrisTuning debris)
    {
        // Both ends are allowed: 0 and 200 pass, -1 and 201 are reported.
        if (debris.Count < 0 || debris.Count > 200) Add(path, place + ".Count", $"{debris.Count} is outside 0 to 200 chips.");
        CheckTuning(path, place + ".Speed", debris.Speed, 0f, 50f, "units per second");
        CheckTuning(path, place + ".Size", debris.Size, 0.01f, 2f, "world units");
        // Colours are needed only when there are chips to paint, so a count of 0 with an empty
        // colour list passes.
        if (debris.Count > 0 && debris.Colors.Count == 0) Add(path, place + ".Colors", "chips need at least one colour.");
    }
}
