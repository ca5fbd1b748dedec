/*
 * Checks which box breaks when one lands on another, what a broken box leaves behind, and how the
 * templates are tagged. HazardScene builds the boxes from their templates and steps the physics;
 * the landing tests let one box fall from height 3 onto another at 0. Breaking makes the box
 * inactive and moves its debris to the stage, so the debris stays visible.
 */
using System.Numerics;

namespace Game.Tests.Hazards;

public class BoxTests
{
    [Fact]
    public void HeavyBox_LandsOnASafeBox_BreaksItAtOnceLeavingDebrisInPlaceAtUnitScale()
    {
        var scene = new HazardScene();
        var safe = scene.Build(HazardKind.SafeBox, 0f, 0f, a => a.Width = 2f);
        var debris = safe.GetComponent<Box>()!.BreakParticles!;
        // A scale other than one, so that the check for unit scale below shows a reset and not the
        // starting value.
        debris.Node.LocalScale = new Vector3(0.5f);
        // Lets the lower box settle before the heavy one is dropped on it.
        scene.Run(0.3f);
        var heavy = scene.Build(HazardKind.HeavyBox, 0f, 3f);

        scene.RunUntil(() => !safe.ActiveSelf, limit: 2f);

        // The broken box stays where it broke, inactive; the debris is left there in the stage.
        Assert.True(debris.ActiveInHierarchy);
        // As a child of the inactive box the debris would be hidden too, hence the new parent.
        Assert.Same(scene.Stage.Node, debris.Node.Parent);
        Assert.True(Vector3.Distance(safe.Node.Position, debris.Node.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(safe.Node.Rotation, debris.Node.Rotation) > 0.9999f);
        Assert.Equal(Vector3.One, debris.Node.LocalScale);
        Assert.True(heavy.ActiveSelf);
    }

    /// <summary>
    /// The middle case shows that a heavy box alone is not enough: the lower one must be a safe
    /// box.
    /// </summary>
    [Theory]
    [InlineData(HazardKind.SafeBox, HazardKind.Box)]
    [InlineData(HazardKind.Box, HazardKind.HeavyBox)]
    [InlineData(HazardKind.SafeBox, HazardKind.SafeBox)]
    public void BoxLandsOnABox_NotAHeavyBoxOnASafeOne_NothingBreaks(HazardKind below, HazardKind falling)
    {
        var scene = new HazardScene();
        var lower = scene.Build(below, 0f, 0f);
        var upper = scene.Build(falling, 0f, 3f);

        scene.Run(2f);

        Assert.True(lower.ActiveSelf && upper.ActiveSelf);
        // Without this the test would also pass if the boxes had never met.
        Assert.True(upper.Node.Position.Y < 2f, "the upper box came to rest on the lower one");
    }

    [Fact]
    public void Break_Twice_ShowsTheDebrisOnce()
    {
        var scene = new HazardScene();
        var box = scene.Build(HazardKind.Box, 0f, 0f).GetComponent<Box>()!;
        var debris = box.BreakParticles!;

        box.Break();
        // Hiding the debris by hand makes a second showing visible: if Break ran again, it would
        // be active at the end.
        debris.SetActive(false);
        box.Break();

        Assert.False(box.SceneObject.ActiveSelf);
        Assert.False(debris.ActiveSelf);
    }

    [Fact]
    public void Templates_EachKind_TaggedAndSetAsItsContactRulesExpect()
    {
        var scene = new HazardScene();

        var box = scene.Build(HazardKind.Box, -6f, 0f);
        var safe = scene.Build(HazardKind.SafeBox, -3f, 0f);
        var heavy = scene.Build(HazardKind.HeavyBox, 0f, 0f);
        var crate = scene.Build(HazardKind.TNT, 3f, 0f, a => { a.Radius = 2.5f; a.Power = 900f; });

        Assert.Equal(("Box", true), (box.Tag, box.GetComponent<Box>()!.CanBreakByBullet));
        Assert.Equal("SafeBox", safe.Tag);
        Assert.Equal(("HeavyBox", false), (heavy.Tag, heavy.GetComponent<Box>()!.CanBreakByBullet));
        // The crate shares the plain box's tag but has no Box component, so code that goes by the
        // tag cannot count on finding one.
        Assert.Equal("Box", crate.Tag);
        Assert.Null(crate.GetComponent<Box>());
        Assert.Equal((2.5f, 900f), (crate.GetComponent<TNT>()!.radius, crate.GetComponent<TNT>()!.power));
    }
}
