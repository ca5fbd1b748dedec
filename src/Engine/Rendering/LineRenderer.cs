using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A line through world points, drawn while active and enabled, on the layer of its object.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _points = new();

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Diameter in world units of a round dot drawn on the last point; 0 for none.</summary>
    public float EndDot { get; set; }

    /// <summary>Number of points; new points start at the origin, extra ones are dropped.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    /// <summary>Room for <paramref name="count"/> points, made now rather than when the line first grows.</summary>
    public void ReservePositions(int count) => _points.EnsureCapacity(count);

    /// <summary>The points in world space, in order.</summary>
    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(_points);

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => _points[index] = position;
}
