using System.Numerics;

namespace Engine.Rendering;

public static class NodeMatrices
{
    /// <summary>Local to world as a row-vector matrix (scale, then rotation, then translation).</summary>
    public static Matrix4x4 LocalToWorldMatrix(this Node node) =>
        Matrix4x4.CreateScale(node.LossyScale) * Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(node.Position);
}
