/*
 * Keeps a trigger, the other collider and the entered flag together, unchanged from construction
 * until dispatch.
 */
namespace Engine.Physics3D;

/// <summary>A trigger report waiting for dispatch.</summary>
internal readonly struct TriggerEvent3D
{
    public TriggerEvent3D(bool entered, Collider3D trigger, Collider3D other)
    {
        Entered = entered;
        Trigger = trigger;
        Other = other;
    }

    public bool Entered { get; }
    /// <summary>
    /// Null in a default struct value, which bypasses the constructor.
    /// </summary>
    public Collider3D Trigger { get; }
    public Collider3D Other { get; }
}
