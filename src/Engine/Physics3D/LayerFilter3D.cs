using Jitter2.Collision;

namespace Engine.Physics3D;

/// <summary>
/// The library's one pair filter: no contact for triggers (their overlaps are our own pass), for
/// two shapes of one body, for two bodies of one collision group, for two bodies joined by a joint,
/// or for layers the matrix keeps apart.
/// </summary>
internal sealed class LayerFilter3D : IBroadPhaseFilter
{
    private readonly Physics3DWorld _world;

    public LayerFilter3D(Physics3DWorld world)
    {
        _world = world;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape3D a || proxyB is not ColliderShape3D b) return true;
        var recordA = a.Record;
        var recordB = b.Record;
        if (recordA.Trigger != null || recordB.Trigger != null || recordA == recordB) return false;
        var groupA = recordA.RigidBody?.CollisionGroup ?? 0;
        if (groupA != 0 && groupA == (recordB.RigidBody?.CollisionGroup ?? 0)) return false;
        if (recordA.Jointed.Count > 0 && recordA.Jointed.Contains(recordB)) return false;
        return _world.CollisionMatrix.Collides(recordA.Layer, recordB.Layer);
    }
}
