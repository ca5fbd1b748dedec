using Engine;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>The scene's enabled follow planes, and the ray cast against them by layer mask.</summary>
public sealed class FollowPlanes : SceneSystem
{
    private readonly List<FollowPlane> _planes = new();

    /// <summary>The nearest point where <paramref name="ray"/> meets a plane on a layer of <paramref name="layerMask"/>, at any distance.</summary>
    public bool RayCast(Ray ray, int layerMask, out System.Numerics.Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < _planes.Count; i++)
        {
            var plane = _planes[i];
            if ((layerMask & (1 << plane.SceneObject.Layer)) == 0) continue;
            if (plane.Intersect(ray, out var distance) && distance < nearest) nearest = distance;
        }
        point = ray.GetPoint(float.IsPositiveInfinity(nearest) ? 0f : nearest);
        return !float.IsPositiveInfinity(nearest);
    }

    internal void Add(FollowPlane plane)
    {
        if (!_planes.Contains(plane)) _planes.Add(plane);
    }

    internal void Remove(FollowPlane plane) => _planes.Remove(plane);
}
