/// <summary>
/// The explosive crate as authored in "HazardKinds": its mass per square unit of its face (kilograms),
/// its usual blast where a stage sets none (radius in world units, push at the centre in newtons over
/// one step), and its debris.
/// </summary>
public sealed class CrateTuning
{
    public required float MassPerArea;
    public required float Radius;
    public required float Power;
    public required DebrisTuning Debris;
}
