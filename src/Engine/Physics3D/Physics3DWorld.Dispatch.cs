namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private readonly List<TriggerEvent3D> _events = new();
    private readonly List<Behaviour> _receivers = new();

    /// <summary>Hands every queued trigger report to both sides; reports that handlers cause go out in the same pass.</summary>
    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var report = _events[i];
            Deliver(report.Trigger.SceneObject, report.Other, report.Entered);
            Deliver(report.Other.SceneObject, report.Trigger, report.Entered);
        }
        _events.Clear();
    }

    /// <summary>To every behaviour of the receiving object while it is active in the hierarchy, enabled or not.</summary>
    private void Deliver(SceneObject receiver, Collider3D other, bool entered)
    {
        if (receiver.IsDestroyed || !receiver.ActiveInHierarchy) return;
        _receivers.Clear();
        receiver.GetComponents(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            if (receiver.IsDestroyed || !receiver.ActiveInHierarchy) break;
            var behaviour = _receivers[i];
            if (behaviour.IsDestroyed) continue;
            if (entered) behaviour.OnTriggerEnter3D(other);
            else behaviour.OnTriggerExit3D(other);
        }
        _receivers.Clear();
    }
}
