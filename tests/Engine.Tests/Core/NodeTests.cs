/*
 * Checks node poses in a parent chain and the conversions between Euler angles, quaternions and
 * look directions. The pose tests build small scenes, set world or local values on nodes and read
 * the other kind back; the rotation tests need no scene. Results are compared by distance or angle
 * with a tolerance, because rotation arithmetic leaves small rounding errors.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class NodeTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPose_ComposesParentRotationScaleAndPosition()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        parent.Node.Position = new Vector3(1, 0, 0);
        parent.Node.Rotation = Rotations.Euler(0, 90, 0);
        parent.Node.LocalScale = new Vector3(2, 2, 2);
        var child = scene.CreateObject("child", parent);

        // The parent scales this to (0, 0, 2), its quarter turn about y takes that to (2, 0, 0),
        // and its position brings the world result to (3, 0, 0).
        child.Node.LocalPosition = new Vector3(0, 0, 1);

        AssertNear(new Vector3(3, 0, 0), child.Node.Position);
        AssertNear(Vector3.UnitX, child.Node.Forward);
        AssertNear(new Vector3(0, 0, -1), child.Node.Right);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldPoseOrLocalPose(bool keepWorldPose)
    {
        var scene = new Scene();
        var mover = scene.CreateObject("mover");
        mover.Node.Position = new Vector3(5, 1, 0);
        mover.Node.Rotation = Rotations.Euler(0, 0, 45);
        var item = scene.CreateObject("item");
        item.Node.Position = new Vector3(2, 2, 2);

        // The item was a root, so its local and world positions were both (2, 2, 2); the flag
        // decides which of the two survives under the turned and shifted mover.
        item.Node.SetParent(mover.Node, keepWorldPose);

        if (keepWorldPose) AssertNear(new Vector3(2, 2, 2), item.Node.Position);
        else AssertNear(new Vector3(2, 2, 2), item.Node.LocalPosition);
        Assert.DoesNotContain(item, scene.Roots);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 45, 190)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // Different angle triples can describe one rotation, so the quaternions are compared and
        // not the angles.
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Euler_AppliesZThenXThenY()
    {
        var q = Rotations.Euler(90, 90, 0);
        // x by 90 turns forward to down; y by 90 then leaves down as it is and turns up to +x... forward ends on -Y.
        AssertNear(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
    }

    [Fact]
    public void LookRotation_PointsForwardWithUpwardLean()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
    }
}
