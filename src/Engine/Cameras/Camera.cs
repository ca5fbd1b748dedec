using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// Looks along its node's forward (+Z) with its node's up (+Y); +X is on the right of the screen.
/// The lens is physical: with horizontal gate fit the sensor width and focal length fix the
/// horizontal field of view, and the vertical one follows from the screen's shape, so a wider
/// sensor shows more. The camera always fills the screen: its pixel size is the scene's screen size.
/// Screen points are pixels with the origin at the lower-left corner.
/// </summary>
public sealed class Camera : Component
{
    private const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The scene's main camera is the first enabled camera with this set.</summary>
    public bool IsMain { get; set; }

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Focal length in millimetres (sensor units).</summary>
    public float FocalLength { get; set; } = 50f;

    /// <summary>Sensor width and height in millimetres (sensor units); only the width sets the view.</summary>
    public Vector2 SensorSize { get; set; } = new(36f, 24f);

    /// <summary>Half the view's height in world units, in orthographic mode.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Distance of the near plane in world units; screen rays start on it.</summary>
    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in increasing depth; a later camera draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Draws after the overlay canvases instead of before them (still by depth among such cameras),
    /// and takes the pointer before them: for a panel that must cover the screen's own UI.
    /// </summary>
    public bool DrawsOverOverlays { get; set; }

    /// <summary>Bit n set: the camera draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClear Clear { get; set; } = CameraClear.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// World units the picture is moved by when it is drawn (a camera shake). Projections, rays and
    /// <see cref="WorldToCameraMatrix"/> ignore it, so nothing in play sees it.
    /// </summary>
    public Vector3 DrawOffset { get; set; }

    public int PixelWidth => Math.Max(1, Scene.Screen.Width);
    public int PixelHeight => Math.Max(1, Scene.Screen.Height);

    /// <summary>Pixel width over pixel height.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Horizontal field of view in degrees, from sensor width and focal length.</summary>
    public float HorizontalFieldOfView => 2f * MathF.Atan(TanHalfHorizontal) * Rad2Deg;

    /// <summary>Vertical field of view in degrees: the horizontal one fitted to the screen's shape.</summary>
    public float VerticalFieldOfView => 2f * MathF.Atan(TanHalfVertical) * Rad2Deg;

    private float TanHalfHorizontal => SensorSize.X / (2f * MathF.Max(FocalLength, 1e-6f));
    private float TanHalfVertical => TanHalfHorizontal / Aspect;

    /// <summary>True when the camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// A world point in screen pixels (x, y) and its distance in front of the camera along forward (z,
    /// world units). A point behind the camera has a negative z.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = WorldToView(world);
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z);
        var ndcX = view.X / halfWidth;
        var ndcY = view.Y / halfHeight;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(screen.Z);
        var view = new Vector3(
            (screen.X / PixelWidth * 2f - 1f) * halfWidth,
            (screen.Y / PixelHeight * 2f - 1f) * halfHeight,
            screen.Z);
        return Node.Position + Vector3.Transform(view, Node.Rotation);
    }

    /// <summary>The ray through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        if (Projection == CameraProjection.Orthographic) return new Ray(near, Node.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen, NearClip + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>World to view space: x right, y up, z forward, in world units (row vectors).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
            return worldToCamera;
        }
    }

    /// <summary>
    /// View space to clip space (row vectors): x and y run from −1 (left, bottom) to 1 (right, top)
    /// after the divide by w, depth from 0 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var depthScale = 1f / (FarClip - NearClip);
            if (Projection == CameraProjection.Orthographic)
            {
                var halfHeight = OrthographicSize;
                return new Matrix4x4(
                    1f / (halfHeight * Aspect), 0, 0, 0,
                    0, 1f / halfHeight, 0, 0,
                    0, 0, depthScale, 0,
                    0, 0, -NearClip * depthScale, 1);
            }
            return new Matrix4x4(
                1f / TanHalfHorizontal, 0, 0, 0,
                0, 1f / TanHalfVertical, 0, 0,
                0, 0, FarClip * depthScale, 1,
                0, 0, -NearClip * FarClip * depthScale, 0);
        }
    }

    /// <summary>World units that one screen pixel spans at <paramref name="distance"/> in front of the camera.</summary>
    public float WorldUnitsPerPixel(float distance) => 2f * HalfExtentsAt(distance).HalfHeight / PixelHeight;

    protected internal override void OnEnabled() => Scene.GetSystem<CameraSystem>().Add(this);

    protected internal override void OnDisabled() => Scene.GetSystem<CameraSystem>().Remove(this);

    private Vector3 WorldToView(Vector3 world) =>
        Vector3.Transform(world - Node.Position, Quaternion.Inverse(Node.Rotation));

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        if (Projection == CameraProjection.Orthographic) return (OrthographicSize * Aspect, OrthographicSize);
        // Keep points on the camera's own plane finite.
        var z = MathF.Abs(distance) < 1e-6f ? 1e-6f : distance;
        return (z * TanHalfHorizontal, z * TanHalfVertical);
    }
}
