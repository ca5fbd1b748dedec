/*
 * Checks that the matrices used for rendering agree with the engine's own camera: points land on
 * the same pixels, the clip planes map to depths -1 and 1, and front faces turn clockwise on
 * screen. The tests build a camera, copy its matrices and position into a CameraMatrices, and
 * compare projected points with the camera's answers or with known values.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    private static Camera MakeCamera(CameraProjection projection)
    {
        var scene = new Scene();
        scene.Screen.Width = 540;
        scene.Screen.Height = 960;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Projection = projection;
        // Position and target are off the axes, so a swapped or negated axis would move the
        // projected points instead of cancelling out.
        camera.Node.Position = new Vector3(1f, 4f, -10f);
        camera.Node.LookAt(new Vector3(0f, 1f, 2f), Vector3.UnitY);
        return camera;
    }

    private static CameraMatrices MatricesOf(Camera camera) =>
        new(camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.Node.Position, camera.Node.Rotation);

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void ToNormalizedDevice_WorldPoints_LandWhereTheEngineCameraProjectsThem(CameraProjection projection)
    {
        var camera = MakeCamera(projection);
        var matrices = MatricesOf(camera);
        Vector3[] points = [new(0f, 1f, 2f), new(3f, 0f, 0f), new(-2f, 5f, 8f), new(0.5f, -1f, -4f)];

        foreach (var point in points)
        {
            var ndc = matrices.ToNormalizedDevice(point);
            // Normalised coordinates run from -1 to 1, so adding 1 and halving gives a fraction of
            // the picture: x = 0 lands at 270 of 540 pixels. There is no flip of y, since both
            // spaces grow upward.
            var pixel = new Vector2((ndc.X + 1f) * 0.5f * camera.PixelWidth, (ndc.Y + 1f) * 0.5f * camera.PixelHeight);
            var expected = camera.WorldToScreenPoint(point);

            Assert.Equal(expected.X, pixel.X, 2);
            Assert.Equal(expected.Y, pixel.Y, 2);
        }
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void ToNormalizedDevice_NearAndFarPlanes_MapToGlDepthRange(CameraProjection projection)
    {
        var camera = MakeCamera(projection);
        var matrices = MatricesOf(camera);
        var forward = camera.Node.Forward;

        // Walking along Forward by the clip distance lands on the plane itself, whatever the
        // camera's tilt.
        var near = matrices.ToNormalizedDevice(camera.Node.Position + forward * camera.NearClip);
        var far = matrices.ToNormalizedDevice(camera.Node.Position + forward * camera.FarClip);

        Assert.Equal(-1f, near.Z, 3);
        Assert.Equal(1f, far.Z, 2);
    }

    [Fact]
    public void ToNormalizedDevice_FaceTowardTheCamera_TurnsClockwiseOnScreen()
    {
        // Engine meshes face where cross(b - a, c - a) points; the renderer culls by this winding.
        var camera = MakeCamera(CameraProjection.Perspective);
        var matrices = MatricesOf(camera);
        var centre = camera.Node.Position + camera.Node.Forward * 5f;
        var a = centre;
        var b = centre + camera.Node.Up;
        var c = centre + camera.Node.Right;
        // Checks the set-up first: the face's normal must point back at the camera, or the winding
        // below would be that of a back face.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -camera.Node.Forward) > 0f);

        var sa = matrices.ToNormalizedDevice(a);
        var sb = matrices.ToNormalizedDevice(b);
        var sc = matrices.ToNormalizedDevice(c);
        // With a at the centre, b above it and c to its right, this reduces to -(b.Y * c.X), which
        // is negative: a clockwise turn when y grows upward.
        var signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);

        Assert.True(CameraMatrices.MirrorsWinding);
        Assert.True(signedArea < 0f, "clockwise on screen");
    }
}
