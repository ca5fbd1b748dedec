/*
 * Checks the camera's mapping between world and screen, its lens arithmetic and how a scene picks
 * and drives its main camera. Most tests place a camera through MakeCamera and compare two routes
 * to the same answer, such as a ray and its projection, or the matrices and WorldToScreenPoint.
 * Screen points hold pixels in X and Y, with Y growing upwards, and the depth in front of the
 * camera in Z. The last tests step or begin the scene, because virtual cameras act on the main
 * camera during a frame.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Marks the camera as main, which Scene.MainCamera requires. A test that needs an unmarked
    /// camera has to add the component itself.
    /// </summary>
    private static Camera MakeCamera(Scene scene, Vector3 position, Quaternion rotation)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Node.SetPositionAndRotation(position, rotation);
        camera.IsMain = true;
        return camera;
    }

    /// <summary>
    /// Covers two opposite screen corners, a fractional pixel and the orthographic case. The last
    /// number is the distance along the ray.
    /// </summary>
    public static TheoryData<CameraProjection, float, float, float> ScreenPoints => new()
    {
        { CameraProjection.Perspective, 0f, 0f, 5f },
        { CameraProjection.Perspective, 1080f, 1920f, 12f },
        { CameraProjection.Perspective, 321.5f, 1500.25f, 40f },
        { CameraProjection.Orthographic, 17f, 1800f, 3f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenRay_ThroughPixel_ProjectsBackOntoThatPixel(CameraProjection projection, float x, float y, float distance)
    {
        var scene = new Scene();
        scene.Screen.Width = 1080;
        scene.Screen.Height = 1920;
        var camera = MakeCamera(scene, new Vector3(2f, 3f, -10f), Rotations.Euler(10f, -20f, 5f));
        camera.Projection = projection;

        // Any point along the ray must land on the pixel the ray was cast through, whatever its
        // distance. The tilted pose and uneven screen would expose a swapped axis or a wrong
        // aspect ratio.
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var onScreen = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.Equal(x, onScreen.X, 2);
        Assert.Equal(y, onScreen.Y, 2);
        Assert.True(onScreen.Z > camera.NearClip);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void WorldToScreen_CameraLookingAlongZ_PutsPlusXOnTheRightAndPlusYUp()
    {
        var scene = new Scene();
        var camera = MakeCamera(scene, new Vector3(0f, 0f, -10f), Quaternion.Identity);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(Vector3.UnitX);
        var up = camera.WorldToScreenPoint(Vector3.UnitY);

        Assert.Equal(scene.Screen.Width / 2f, centre.X, 3);
        Assert.Equal(scene.Screen.Height / 2f, centre.Y, 3);
        // The camera stands at Z = -10 and looks along +Z, so the origin lies 10 units in front of
        // it.
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
    }

    [Fact]
    public void FieldOfView_WiderSensor_ShowsMoreHorizontallyAndVertically()
    {
        var scene = new Scene();
        var camera = MakeCamera(scene, Vector3.Zero, Quaternion.Identity);
        camera.FocalLength = 1f;
        camera.SensorSize = new Vector2(0.75f, 1f);
        var narrowHorizontal = camera.HorizontalFieldOfView;
        var narrowVertical = camera.VerticalFieldOfView;

        camera.SensorSize = new Vector2(2.5f, 1f);

        Assert.True(camera.HorizontalFieldOfView > narrowHorizontal);
        // The sensor height stays 1, yet the vertical angle grows, because it is derived from the
        // horizontal angle and the shape of the screen.
        Assert.True(camera.VerticalFieldOfView > narrowVertical);
        // Half the sensor width over the focal length is 1.25, so the full angle is 2 ×
        // atan(1.25), about 102.7 degrees.
        Assert.Equal(2f * MathF.Atan(1.25f) * 180f / MathF.PI, camera.HorizontalFieldOfView, 3);
    }

    [Fact]
    public void VerticalFieldOfView_PortraitScreen_FollowsFromHorizontalAndShape()
    {
        var scene = new Scene();
        scene.Screen.Width = 1000;
        scene.Screen.Height = 2000;
        var camera = MakeCamera(scene, Vector3.Zero, Quaternion.Identity);
        camera.FocalLength = 1f;
        camera.SensorSize = new Vector2(1f, 1f);

        // Dividing by 360 rather than 180 halves the angle while turning degrees into radians. The
        // horizontal half-angle has tangent 0.5, and the screen is twice as high as wide, so the
        // vertical tangent is 0.5 × 2 = 1.
        var tanHalfVertical = MathF.Tan(camera.VerticalFieldOfView * MathF.PI / 360f);

        Assert.Equal(1f, tanHalfVertical, 4);
    }

    [Fact]
    public void ProjectionMatrix_AgreesWithWorldToScreen()
    {
        var scene = new Scene();
        var camera = MakeCamera(scene, new Vector3(1f, -2f, -8f), Rotations.Euler(-15f, 30f, 0f));
        var world = new Vector3(0.5f, 1.5f, 4f);

        // System.Numerics multiplies row vectors from the left, so the world-to-camera matrix
        // comes first and the projection second.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix), camera.ProjectionMatrix);
        var screen = camera.WorldToScreenPoint(world);

        // Dividing by W gives -1..1 across the screen, which is shifted and scaled to pixels.
        // Depth, checked below, runs from 0 to 1 instead.
        Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * camera.PixelWidth, 2);
        Assert.Equal(screen.Y, (clip.Y / clip.W + 1f) * 0.5f * camera.PixelHeight, 2);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void MainCamera_LiveVirtualCamera_DrivesPoseAndLensInTheFrame()
    {
        var scene = new Scene();
        var camera = MakeCamera(scene, Vector3.Zero, Quaternion.Identity);
        var low = scene.CreateObject("Low").AddComponent<VirtualCamera>();
        low.Priority = 1;
        var high = scene.CreateObject("High").AddComponent<VirtualCamera>();
        high.Priority = 5;
        high.Node.SetPositionAndRotation(new Vector3(0f, 4f, -20f), Rotations.Euler(10f, 0f, 0f));
        high.Lens.SensorSize = new Vector2(0.97f, 1f);

        // The step copies pose and lens from the enabled virtual camera with the highest priority
        // onto the main camera, which until then stands at the origin.
        scene.Step(1f / 60f);

        Assert.Same(camera, scene.MainCamera());
        Assert.Equal(new Vector3(0f, 4f, -20f), camera.Node.Position);
        Assert.Equal(0.97f, camera.SensorSize.X);

        // With the higher one off, the lower takes over within a single step, and its sensor width
        // arrives in full without a blend.
        high.Enabled = false;
        low.Lens.SensorSize = new Vector2(2.5f, 1f);
        scene.Step(1f / 60f);

        Assert.Equal(2.5f, camera.SensorSize.X);
    }

    [Fact]
    public void MainCamera_OnlyUnmarkedOrDisabledCameras_IsNull()
    {
        var scene = new Scene();
        var marked = MakeCamera(scene, Vector3.Zero, Quaternion.Identity);
        scene.CreateObject("Other").AddComponent<Camera>();
        scene.Begin();

        // Leaves one marked camera that is inactive and one active camera without the mark.
        // Neither qualifies, and the lookup does not fall back to the active one.
        marked.SceneObject.SetActive(false);

        Assert.Null(scene.MainCamera());
    }
}
