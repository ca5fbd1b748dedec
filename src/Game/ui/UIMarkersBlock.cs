using System.Collections;
using Engine;

/// <summary>A row of markers: shows as many as asked and switches them one by one, in order.</summary>
public sealed class UIMarkersBlock : Behaviour
{
    public List<UIMarker> _markers = new();
    public int _switchedCount;

    // The count of a set-up not yet applied; none pending below zero.
    private int _pendingCount = -1;

    protected override void OnCreate() => _markers = SceneObject.GetComponentsInSubtree<UIMarker>();

    public void Init(int count)
    {
        _switchedCount = 0;
        _pendingCount = count;
        // A hidden row runs no sequences: it is set up at once, so it shows the right markers when next seen.
        if (SceneObject.ActiveInHierarchy) StartSequence(ResetAtEndOfFrame());
        else ApplyPendingSetUp();
    }

    public void SwitchNext()
    {
        if (!SceneObject.ActiveInHierarchy) ApplyPendingSetUp();
        if (_switchedCount >= _markers.Count) return;
        _markers[_switchedCount].Switch();
        _switchedCount += 1;
    }

    // Hiding the row ends its waiting set-up; showing it again finishes the job.
    protected override void OnEnabled() => ApplyPendingSetUp();

    // Visibility and resets wait for the end of the frame, so a row can be set up in the frame it collects its markers.
    private IEnumerator ResetAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        ApplyPendingSetUp();
    }

    private void ApplyPendingSetUp()
    {
        if (_pendingCount < 0) return;
        var count = _pendingCount;
        _pendingCount = -1;
        for (var i = 0; i < _markers.Count; i++)
        {
            _markers[i].SceneObject.SetActive(i < count);
            _markers[i].Reset();
        }
    }
}
