using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics2D;

/// <summary>
/// The library's overlap test on distance proxies made once per shape piece: its own test builds
/// them anew on every call, which costs garbage in the per-step trigger pass.
/// </summary>
internal static class ShapeOverlap
{
    public static DistanceProxy[] ProxiesOf(Shape shape)
    {
        var proxies = new DistanceProxy[shape.ChildCount];
        for (var child = 0; child < proxies.Length; child++) proxies[child] = new DistanceProxy(shape, child);
        return proxies;
    }

    public static bool Test(in DistanceProxy a, in AetherTransform transformA, in DistanceProxy b, in AetherTransform transformB)
    {
        var input = new DistanceInput
        {
            ProxyA = a,
            ProxyB = b,
            TransformA = transformA,
            TransformB = transformB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }
}
