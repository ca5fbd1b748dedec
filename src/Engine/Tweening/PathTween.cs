using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves a node's world position from where it is when the tween begins through a list of points, along
/// straight segments, at constant speed along the whole path: the eased progress is the share of the
/// path's length covered. Progress beyond 0 to 1 (overshooting easings) stays at the path's ends.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Node _node;
    private Vector3[] _points;
    private float[] _lengths;
    private int _count;
    private int _segment;

    public PathTween(Node node, IReadOnlyList<Vector3> points, float durationSeconds) : base(durationSeconds, node)
    {
        _node = node;
        _points = new Vector3[points.Count + 1];
        _lengths = new float[_points.Length];
        CopyPoints(points);
    }

    /// <summary>An ended tween with room for <paramref name="pointCapacity"/> points, for a first move to run in.</summary>
    public PathTween(Node node, int pointCapacity) : base(0f, node)
    {
        _node = node;
        _points = new Vector3[pointCapacity + 1];
        _lengths = new float[_points.Length];
        _count = 1;
        Kill();
    }

    /// <summary>Takes the ended tween back to a new one along <paramref name="points"/>, in the arrays it has when they are long enough.</summary>
    public void Restart(IReadOnlyList<Vector3> points, float durationSeconds)
    {
        Reset(durationSeconds);
        if (_points.Length < points.Count + 1)
        {
            _points = new Vector3[points.Count + 1];
            _lengths = new float[_points.Length];
        }
        _segment = 0;
        CopyPoints(points);
    }

    // Slot 0 takes the start position when the tween begins; the caller's list may change afterwards.
    private void CopyPoints(IReadOnlyList<Vector3> points)
    {
        _count = points.Count + 1;
        for (var i = 0; i < points.Count; i++) _points[i + 1] = points[i];
        _lengths[0] = 0f;
    }

    private protected override void Begin()
    {
        _points[0] = _node.Position;
        for (var i = 1; i < _count; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override void Render(float progress, long loop)
    {
        var total = _lengths[_count - 1];
        if (_count == 1 || total <= 0f)
        {
            _node.Position = _points[_count - 1];
            return;
        }
        var distance = Math.Clamp(Ease(progress), 0f, 1f) * total;
        _node.Position = PointAt(distance);
    }

    private Vector3 PointAt(float distance)
    {
        // The playhead mostly moves a little each frame, so start looking from the last segment.
        var last = _count - 1;
        while (_segment > 1 && _lengths[_segment - 1] > distance) _segment--;
        if (_segment < 1) _segment = 1;
        while (_segment < last && _lengths[_segment] < distance) _segment++;
        var start = _lengths[_segment - 1];
        var length = _lengths[_segment] - start;
        var along = length <= 0f ? 1f : (distance - start) / length;
        return Vector3.Lerp(_points[_segment - 1], _points[_segment], along);
    }
}
