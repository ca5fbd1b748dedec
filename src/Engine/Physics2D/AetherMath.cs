using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>Conversions at the boundary to the 2D physics library, which has its own vector type.</summary>
internal static class AetherMath
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    /// <summary>The node's turn about the world z axis, in radians: the angle of its right axis in the x-y plane.</summary>
    public static float PlanarAngle(Node node)
    {
        var right = node.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>The angle brought into [-pi, pi].</summary>
    public static float WrapAngle(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        else if (radians < -MathF.PI) radians += MathF.Tau;
        return radians;
    }
}
