using System.Numerics;
using Engine;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// A flat surface that a carried item follows the pointer on: the plane through the node, facing
/// along its forward, on the object's layer. Stands in for a 3D collider until the 3D world answers
/// ray casts.
/// </summary>
public sealed class FollowPlane : Component
{
    protected override void OnEnabled() => Scene.GetSystem<FollowPlanes>().Add(this);

    protected override void OnDisabled() => Scene.GetSystem<FollowPlanes>().Remove(this);

    /// <summary>Where the ray meets the plane in front of its origin, if it does.</summary>
    public bool Intersect(Ray ray, out float distance)
    {
        var normal = Node.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        distance = 0f;
        if (MathF.Abs(facing) < 1e-6f) return false;
        distance = Vector3.Dot(Node.Position - ray.Origin, normal) / facing;
        return distance >= 0f;
    }
}
