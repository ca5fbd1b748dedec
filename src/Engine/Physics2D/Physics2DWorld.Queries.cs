using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    /// <summary>The reach of a ray cast with no maximum distance, in world units.</summary>
    public const float UnlimitedRayDistance = 10000f;

    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _overlapCallback;
    private readonly CircleShape _probeCircle = new(1f, 0f);
    private DistanceProxy _probeCircleProxy;
    // A blast alternates between a few radii (a bullet's, a crate's): each one's probe is made once.
    private readonly List<(float Radius, DistanceProxy Proxy)> _probeProxies = new(8);
    private int _queryMask;
    private float _rayLength;
    private bool _rayHasHit;
    private RayHit2D _rayHit;
    private List<Collider2D>? _overlapResults;
    private AetherTransform _circleTransform;

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> along the ray from
    /// <paramref name="origin"/> in <paramref name="direction"/> (any length), within
    /// <paramref name="maxDistance"/> world units. A ray that starts inside a collider does not hit
    /// that collider. Any phase, handlers included; it sees the world as of the last step or change.
    /// </summary>
    public bool RayCast(Vector2 origin, Vector2 direction, out RayHit2D hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        hit = default;
        var unit = direction.Normalized();
        var length = MathF.Min(maxDistance, UnlimitedRayDistance);
        if (unit == Vector2.Zero || !(length > 0f)) return false;

        _queryMask = layerMask;
        _rayLength = length;
        _rayHasHit = false;
        _world.RayCast(_rayCallback, origin.ToAether(), (origin + unit * length).ToAether());
        if (!_rayHasHit) return false;
        hit = _rayHit;
        _rayHit = default;
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on a layer of
    /// <paramref name="layerMask"/> whose shape overlaps the circle, each once, in the order the
    /// library finds them. Returns the count. Any phase.
    /// </summary>
    public int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        var probeRadius = Math.Max(radius, 1e-6f);
        _probeCircleProxy = ProbeProxy(probeRadius);
        _circleTransform = new AetherTransform(centre.ToAether(), 0f);
        _queryMask = layerMask;
        _overlapResults = results;
        var box = new AABB(new AetherVector2(centre.X - radius, centre.Y - radius), new AetherVector2(centre.X + radius, centre.Y + radius));
        _world.QueryAABB(_overlapCallback, ref box);
        _overlapResults = null;
        return results.Count;
    }

    private DistanceProxy ProbeProxy(float radius)
    {
        for (var i = 0; i < _probeProxies.Count; i++)
            if (_probeProxies[i].Radius == radius) return _probeProxies[i].Proxy;
        _probeCircle.Radius = radius;
        var proxy = new DistanceProxy(_probeCircle, 0);
        if (_probeProxies.Count < _probeProxies.Capacity) _probeProxies.Add((radius, proxy));
        return proxy;
    }

    private bool Accepts(Collider2D collider) =>
        PhysicsLayers.Contains(_queryMask, collider.SceneObject.Layer) && (QueriesHitTriggers || !collider.IsTrigger);

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider)) return -1f;
        _rayHit = new RayHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength);
        _rayHasHit = true;
        // Clipping the ray to this hit makes the nearest one win, whatever order the library reports in.
        return fraction;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        var results = _overlapResults!;
        if (fixture.Tag is not Collider2D collider || !Accepts(collider) || results.Contains(collider)) return true;
        fixture.Body.GetTransform(out var transform);
        var proxies = collider.Proxies[collider.Fixtures.IndexOf(fixture)];
        for (var child = 0; child < proxies.Length; child++)
        {
            if (!ShapeOverlap.Test(_probeCircleProxy, _circleTransform, proxies[child], transform)) continue;
            results.Add(collider);
            break;
        }
        return true;
    }
}
