using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> along the ray from
    /// <paramref name="origin"/> in <paramref name="direction"/> (any length), with no limit on
    /// distance. Any phase. A camera's screen-point ray feeds this with its origin and direction.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit3D hit, int layerMask = PhysicsLayers.DefaultQueryMask) =>
        RayCast(origin, direction, out hit, float.PositiveInfinity, layerMask);

    /// <summary>As the unlimited ray cast, up to <paramref name="maxDistance"/> metres from the origin.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit3D hit, float maxDistance, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        hit = default;
        var unit = direction.Normalized();
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        _rayMask = layerMask;
        var from = origin.ToJitter();
        var along = unit.ToJitter();
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(from, along, _rayFilter, null, out var proxy, out var normal, out var distance)
            : _world.DynamicTree.RayCast(from, along, maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        if (!found || proxy is not ColliderShape3D shape) return false;
        hit = new RayHit3D(shape.Collider, origin + unit * distance, normal.ToNumerics(), distance);
        return true;
    }

    private bool AcceptsRayProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape3D shape
        && PhysicsLayers.Contains(_rayMask, shape.Record.Owner.Layer)
        && (QueriesHitTriggers || shape.Record.Trigger == null);
}
