using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// View and projection of one camera for GL, as System.Numerics matrices (row vectors, so their
/// memory is GL's column-major order). They come from the engine camera's own matrices, so the
/// picture matches the engine's screen projection exactly; only depth is remapped to GL's range.
/// The engine's world is left-handed, which mirrors triangle winding: see <see cref="MirrorsWinding"/>.
/// </summary>
public readonly struct CameraMatrices
{
    // Depth 0..1 (engine) to -1..1 (GL): z' = 2z - w.
    private static readonly Matrix4x4 s_depthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    /// <param name="worldToCamera">World to view space: x right, y up, z forward (row vectors).</param>
    /// <param name="projection">View to clip space with depth 0 at the near plane and 1 at the far plane.</param>
    public CameraMatrices(Matrix4x4 worldToCamera, Matrix4x4 projection, Vector3 position, Quaternion rotation)
    {
        View = worldToCamera;
        Projection = projection * s_depthToGl;
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
    }

    public Matrix4x4 View { get; }

    /// <summary>View to GL clip space (depth −1 at near, 1 at far).</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>World position of the eye, for fog distance.</summary>
    public Vector3 Position { get; }

    /// <summary>The camera's right and up in world space, for camera-facing quads.</summary>
    public Vector3 Right { get; }
    public Vector3 Up { get; }

    /// <summary>
    /// True: a triangle facing the camera (cross(b − a, c − a) toward the eye) turns clockwise on
    /// screen, the opposite of GL's default, so culling must drop GL's "front" faces.
    /// </summary>
    public static bool MirrorsWinding => true;

    /// <summary>Where a world point lands in GL's normalised device coordinates (x right, y up, z −1 near … 1 far).</summary>
    public Vector3 ToNormalizedDevice(Vector3 world)
    {
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), View), Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
