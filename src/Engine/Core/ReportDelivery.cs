namespace Engine;

/// <summary>
/// Hands one physics report to every behaviour of the receiving object, enabled or not, for as long
/// as the object exists and is active in the hierarchy: a handler that destroys or deactivates it
/// ends the delivery, and a behaviour destroyed by an earlier one is skipped. Used after the step,
/// one report at a time; pass a static lambda, so that nothing is allocated.
/// </summary>
internal sealed class ReportDelivery
{
    private readonly List<Behaviour> _receivers = new();

    public void ToEveryBehaviour<T>(SceneObject receiver, T report, Action<Behaviour, T> deliver)
    {
        if (receiver.IsDestroyed || !receiver.ActiveInHierarchy) return;
        _receivers.Clear();
        receiver.GetComponents(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            if (receiver.IsDestroyed || !receiver.ActiveInHierarchy) break;
            var behaviour = _receivers[i];
            if (!behaviour.IsDestroyed) deliver(behaviour, report);
        }
        _receivers.Clear();
    }
}
