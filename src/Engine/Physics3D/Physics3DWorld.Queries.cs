using System.Numerics;
using Engine.Cameras;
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

    /// <summary>The unlimited ray cast along <paramref name="ray"/>.</summary>
    public bool RayCast(Ray ray, out RayHit3D hit, int layerMask = PhysicsLayers.DefaultQueryMask) =>
        RayCast(ray.Origin, ray.Direction, out hit, float.PositiveInfinity, layerMask);

    public bool RayCast(Ray ray, out RayHit3D hit, float maxDistance, int layerMask = PhysicsLayers.DefaultQueryMask) =>
        RayCast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// The unlimited ray cast from the main camera through <paramref name="screenPoint"/> (pixels,
    /// origin at the lower-left corner). False when the scene has no main camera.
    /// </summary>
    public bool RayCastFromMainCamera(Vector2 screenPoint, out RayHit3D hit, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        var camera = Scene.FindSystem<CameraSystem>()?.Main;
        if (camera == null)
        {
            hit = default;
            return false;
        }
        return RayCast(camera.ScreenPointToRay(screenPoint), out hit, layerMask);
    }

    private bool AcceptsRayProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape3D shape
        && PhysicsLayers.Contains(_rayMask, shape.Record.Owner.Layer)
        && (QueriesHitTriggers || shape.Record.Trigger == null);
}
