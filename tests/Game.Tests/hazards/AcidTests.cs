/*
 * Drops bodies into an acid pool and checks how the pool takes over their gravity and gives it
 * back. Acid keeps the 3D bodies inside it in _rigidbodies, with one entry for each collider that
 * has entered, and the tests wait on that list's count. Bone builds a stand-alone ragdoll part,
 * while the last test uses a box of the 2D world, which the acid leaves alone.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Game.Tests.Hazards;

public class AcidTests
{
    [Fact]
    public void RagdollBody_FallsIntoAcid_StopsAtEntryThenSinksUnderTheAcidsWeakerPull()
    {
        var scene = new HazardScene();
        var pool = scene.Build(HazardKind.Acid, 0f, 0f, a => { a.Width = 4f; a.Height = 3f; });
        var acid = pool.GetComponent<Acid>()!;
        var bone = Bone(scene, "Spine", new Vector3(0f, 4f, StageTemplates.ActorDepth));
        var body = bone.GetComponent<RigidBody3D>()!;

        var entered = scene.RunUntil(() => acid._rigidbodies.Count > 0);
        // Taken right at entry, because the half second that follows builds up speed again.
        var speedAtEntry = body.Velocity.Length();
        scene.Run(0.5f);

        Assert.Same(body, Assert.Single(acid._rigidbodies));
        // World gravity is switched off for the body, so the sinking measured below comes from the
        // acid.
        Assert.False(body.UseGravity);
        Assert.True(speedAtEntry < 0.2f, $"still moving at {speedAtEntry} m/s on entry");
        // 0.3 g for half a second: about 1.5 m/s down, where free fall would give 4.9.
        Assert.InRange(-body.Velocity.Y, 1.2f, 1.8f);
        Assert.Contains("Spine", scene.Log.Lines.Select(l => l.Message));
        Assert.True(entered > 0f);
    }

    [Fact]
    public void RagdollBody_LeavesTheAcid_GetsWorldGravityBack()
    {
        var scene = new HazardScene();
        // A thin pool, half a unit high with its base at 3, so the bone sinks out through the
        // bottom within the limit.
        var pool = scene.Build(HazardKind.Acid, 0f, 3f, a => { a.Width = 4f; a.Height = 0.5f; });
        var acid = pool.GetComponent<Acid>()!;
        var bone = Bone(scene, "Hips", new Vector3(0f, 4.5f, StageTemplates.ActorDepth));
        var body = bone.GetComponent<RigidBody3D>()!;
        scene.RunUntil(() => acid._rigidbodies.Count > 0);

        scene.RunUntil(() => acid._rigidbodies.Count == 0, limit: 3f);

        Assert.True(body.UseGravity);
    }

    [Fact]
    public void BodyWithTwoColliders_OneLeaves_HeldOncePerColliderAndGravityBackAtTheFirstExit()
    {
        var scene = new HazardScene();
        var acid = scene.Build(HazardKind.Acid, 0f, 0f, a => { a.Width = 4f; a.Height = 3f; }).GetComponent<Acid>()!;
        var bone = Bone(scene, "Chest", new Vector3(0f, 4f, StageTemplates.ActorDepth));
        // Placed 0.3 to the side at the same radius, the second collider belongs to the same body
        // and enters as well.
        var second = bone.AddComponent(new SphereCollider3D { Radius = 0.2f, Offset = new Vector3(0.3f, 0f, 0f) });
        var body = bone.GetComponent<RigidBody3D>()!;
        // Both entries are the same body, listed twice.
        scene.RunUntil(() => acid._rigidbodies.Count == 2);

        // Disabling a collider inside the pool counts as leaving it.
        second.Enabled = false;
        // The exit is noticed by a physics step, so a little time has to pass first.
        scene.Run(2f * HazardScene.Frame);

        Assert.Same(body, Assert.Single(acid._rigidbodies));
        // Gravity returns at the first exit, although the other collider is still inside and the
        // body still listed.
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void BoxOver2DWorld_DropsThroughTheAcid_Unaffected()
    {
        var scene = new HazardScene();
        scene.Build(HazardKind.Acid, 0f, 1f, a => { a.Width = 4f; a.Height = 2f; });
        var box = scene.Build(HazardKind.Box, 0f, 4f);

        scene.Run(0.6f);

        // Free fall from 4.5 for 0.6 s ends near 2.74; the pool's top is at 3.
        Assert.True(box.Node.Position.Y < 2.9f, $"the box is held at {box.Node.Position.Y}");
        // Free fall for 0.6 s gives about 5.9 m/s, so a speed above 5 leaves no room for a real
        // slowdown.
        Assert.True(box.GetComponent<RigidBody2D>()!.Velocity.Y < -5f);
    }

    /// <summary>
    /// The depth in the position matters: callers pass ActorDepth so that the bone meets the pool.
    /// </summary>
    private static SceneObject Bone(HazardScene scene, string name, Vector3 position)
    {
        var bone = scene.Scene.CreateObject(name);
        bone.Node.Position = position;
        bone.AddComponent(new RigidBody3D { Mass = 4f });
        bone.AddComponent(new SphereCollider3D { Radius = 0.2f });
        return bone;
    }
}
