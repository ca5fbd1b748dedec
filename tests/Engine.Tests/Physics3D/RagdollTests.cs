/*
 * Tests the humanoid ragdoll from its number of parts to its behaviour. While the pose driver
 * above the bones is enabled, the bodies must keep their pose against gravity; once it is
 * disabled, the simulation takes over and they fall. StandingRagdoll builds that setup, and the
 * tests then step the scene and inspect bodies and joints.
 */
using System.Numerics;
using Engine.Physics3D;

namespace Engine.Tests.Physics3D;

public class RagdollTests
{
    /// <summary>
    /// Slack allowed beyond a joint's limits, in the unit of its angles: a hinge limited to 0 and
    /// 120, for instance, would pass from -3 to 123.
    /// </summary>
    private const float LimitTolerance = 3f;

    [Fact]
    public void Recipe_BuildsElevenBodiesAndTenJointsOnTheBoneHierarchy()
    {
        var scene = Physics3DScene.Create();
        var enemy = scene.CreateObject("Enemy");
        var bones = HumanoidRagdoll.CreateSkeleton(enemy);

        var bodies = HumanoidRagdoll.Build(bones, totalMass: 70f);
        scene.Run(Physics3DScene.Step);

        // Compares the order as well; other tests rely on it when they take bodies[0] as the
        // pelvis.
        Assert.Equal(bones.BodyBones, bodies.Select(b => b.SceneObject));
        Assert.Equal(70f, bodies.Sum(b => b.Mass), 3);
        // Six and four make ten joints for eleven bodies, the number that links them into one tree
        // without loops.
        Assert.Equal(6, enemy.GetComponentsInSubtree<CharacterJoint3D>().Count);
        Assert.Equal(4, enemy.GetComponentsInSubtree<HingeJoint3D>().Count);
        Assert.Equal(11, enemy.GetComponentsInSubtree<Collider3D>().Count);
    }

    [Fact]
    public void RagdollPosedByAnEnabledController_StaysInItsPoseUnderGravity()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var (_, bones, bodies) = StandingRagdoll(scene);
        // ToArray takes the poses now; left lazy, the query would read the nodes after the run and
        // compare them with themselves.
        var pose = bones.BodyBones.Select(b => (b.Node.Position, b.Node.Rotation)).ToArray();

        scene.Run(2f);

        for (var i = 0; i < pose.Length; i++)
        {
            var node = bones.BodyBones[i].Node;
            Assert.True(Vector3.Distance(pose[i].Position, node.Position) < 1e-3f, $"{node.SceneObject.Name} drifted");
            // For unit quaternions the dot product is the cosine of half the angle between them,
            // so 0.99999 allows a turn of about half a degree.
            Assert.True(Quaternion.Dot(pose[i].Rotation, node.Rotation) > 0.99999f, $"{node.SceneObject.Name} turned");
        }
        Assert.All(bodies, b => Assert.True(b.IsPosed));
    }

    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    [InlineData(40f, 0f)]
    [InlineData(-300f, 200f)]
    [InlineData(0f, 0f)]
    public void RagdollWhoseControllerIsDisabled_FallsAndComesToRestOnTheFloorWithinFiveSeconds_WithEveryJointInsideItsLimits(float pushX, float pushZ)
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var (driver, bones, bodies) = StandingRagdoll(scene);
        scene.Run(0.5f);

        // The ragdoll has been held for half a second by now, so the release happens in a world
        // that is already running.
        driver.Enabled = false;
        bodies[1].AddForce(new Vector3(pushX, 0f, pushZ), ForceMode3D.Impulse);
        var worstPenetration = 0f;
        for (var step = 0; step < 300; step++)
        {
            scene.Step(Physics3DScene.Step);
            // A lowest centre above the floor gives a negative value, so the maximum stays 0 until
            // a centre sinks below y = 0; a height of -0.02 would raise it to 0.02.
            worstPenetration = MathF.Max(worstPenetration, -bodies.Min(b => b.Position.Y));
        }

        Assert.True(bodies[0].Position.Y < 0.35f, $"the pelvis is still {bodies[0].Position.Y} m up");
        Assert.True(worstPenetration <= 0f, "a part's centre went below the floor");
        Assert.All(bodies, b => Assert.True(
            b.IsSleeping || (b.Velocity.Length() < 0.05f && b.AngularVelocity.Length() < 0.5f),
            $"{b.Name} still moves at {b.Velocity.Length()} m/s, {b.AngularVelocity.Length()} rad/s"));
        foreach (var joint in bones.Pelvis.GetComponentsInSubtree<CharacterJoint3D>())
        {
            Assert.InRange(joint.SwingAngle, 0f, joint.SwingLimit + LimitTolerance);
            Assert.InRange(joint.TwistAngle, joint.LowTwistLimit - LimitTolerance, joint.HighTwistLimit + LimitTolerance);
        }
        foreach (var hinge in bones.Pelvis.GetComponentsInSubtree<HingeJoint3D>())
            Assert.InRange(hinge.Angle, hinge.MinAngle - LimitTolerance, hinge.MaxAngle + LimitTolerance);
    }

    [Fact]
    public void KneeOfAKneelingRagdoll_BendsBackwards()
    {
        var scene = Physics3DScene.Create();
        scene.Floor();
        var (driver, bones, bodies) = StandingRagdoll(scene);
        driver.Enabled = false;
        // Pulling the pelvis straight back and down folds the knees the way knees fold.
        bodies[0].AddForce(new Vector3(0f, -50f, -30f), ForceMode3D.Impulse);

        scene.Run(1f);

        // Folding the natural way counts as a positive angle, and one knee past 30 is enough.
        var knees = new[] { bones.LowerLegLeft, bones.LowerLegRight }.Select(b => b.GetComponent<HingeJoint3D>()!.Angle);
        Assert.Contains(knees, angle => angle > 30f);
    }

    private static (TestPoseDriver Driver, HumanoidBones Bones, IReadOnlyList<RigidBody3D> Bodies) StandingRagdoll(Scene scene)
    {
        var enemy = scene.CreateObject("Enemy");
        var driver = enemy.AddComponent<TestPoseDriver>();
        var bones = HumanoidRagdoll.CreateSkeleton(enemy);
        var bodies = HumanoidRagdoll.Build(bones);
        return (driver, bones, bodies);
    }
}
