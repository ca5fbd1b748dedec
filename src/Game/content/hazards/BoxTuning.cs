/// <summary>
/// One kind of box as authored in "HazardKinds": its mass per square unit of its face (kilograms),
/// how hard it kicks an enemy it falls on, whether bullets that break boxes break it, and its debris.
/// </summary>
public class BoxTuning
{
    public required float MassPerArea;
    public required float KickRagdollForce;
    public bool CanBreakByBullet = true;
    public required DebrisTuning Debris;
}
