using System.Collections;
using Engine;

/// <summary>A row of markers: shows as many as asked and switches them one by one, in order.</summary>
public sealed class UIMarkersBlock : Behaviour
{
    public List<UIMarker> _markers = new();
    public int _switchedCount;

    protected override void OnCreate() => _markers = SceneObject.GetComponentsInSubtree<UIMarker>();

    public void Init(int count)
    {
        _switchedCount = 0;
        StartSequence(ResetAtEndOfFrame(count));
    }

    public void SwitchNext()
    {
        if (_switchedCount >= _markers.Count) return;
        _markers[_switchedCount].Switch();
        _switchedCount += 1;
    }

    // Visibility and resets wait for the end of the frame, so a row can be set up in the frame it collects its markers.
    private IEnumerator ResetAtEndOfFrame(int count)
    {
        yield return WaitForEndOfFrame.Instance;
        for (var i = 0; i < _markers.Count; i++)
        {
            _markers[i].SceneObject.SetActive(i < count);
            _markers[i].Reset();
        }
    }
}
