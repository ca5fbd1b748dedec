/*
 * Tests the visible side of the merge board without the game around it: cell views with their
 * anchors, labels and padlocks, the briefcase that carries the board, and the flat item. Each test
 * builds the few objects it needs in an empty scene and steps it by fixed frames, so tweens can be
 * read at chosen moments, in the middle as well as at the end. Times are picked to fall between
 * the phases of an animation, so changing a duration may call for other sampling points.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using Vesk.Tools.Merge.Scripts.View;

namespace Game.Tests.Merge;

public class BoardViewTests
{
    private const float Frame = 1f / 60f;

    private static void Run(Scene scene, float seconds)
    {
        // The small tolerance stops rounding in the summed frame times from adding a frame: 0.25 s
        // gives 15 steps, not 16.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) scene.Step(Frame);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// compared: 1 means the lid stands at 140 degrees about x, whichever sign the tween ends on.
    /// </summary>
    private static void AssertOpen(SceneObject pivot) =>
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Rotations.Euler(140f, 0f, 0f), pivot.Node.LocalRotation)), 4);

    /// <summary>
    /// Anchors are created before the view component, in the order given, and that order decides
    /// which one wins when two share a type. The padlock starts hidden and Init binds the view to a
    /// bare cell.
    /// </summary>
    private static CellView CellViewWithAnchors(Scene scene, params (ItemType Type, int Level)[] anchors)
    {
        var root = scene.CreateObject("Cell View");
        var label = root.CreateChild("Label").AddComponent(new UIText());
        var padLock = root.CreateChild("PadLock");
        padLock.SetActive(false);
        foreach (var (type, level) in anchors)
        {
            var anchor = root.CreateChild($"{type} Anchor");
            // Anchors sit away from the root, so an item laid on one is told apart from an item
            // laid on the view itself.
            anchor.Node.LocalPosition = new Vector3(10f * (int)type, 0f, -5f);
            anchor.AddComponent(new WeaponHolderType { ItemType = type, Level = level });
        }
        var view = root.AddComponent(new CellView { LevelText = label, PadLock = padLock });
        view.Init(new Cell(null!, "(0, 0)"));
        return view;
    }

    private static Item ItemOf(Scene scene, ItemType type, int level)
    {
        var item = scene.CreateObject("Item").AddComponent(new Item());
        // An odd starting scale makes it visible that laying the item in a view resets it to one.
        item.Node.LocalScale = new Vector3(3f);
        item.Init(new ResourceConfig { Data = new ItemData(type, level) });
        return item;
    }

    [Fact]
    public void AddItem_TakesTheFirstAnchorOfItsKindWhateverItsLevel_OrTheViewItself()
    {
        var scene = new Scene();
        var view = CellViewWithAnchors(scene, (ItemType.Wood, 1), (ItemType.Rock, 7), (ItemType.Rock, 1));

        var rock = ItemOf(scene, ItemType.Rock, 2);
        view.AddItem(rock);
        Assert.Equal("Rock Anchor", rock.Node.Parent!.SceneObject.Name);
        // Index 1 is the level 7 rock anchor: it wins over the level 1 anchor behind it although
        // the item is level 2, so type and order count and level does not.
        Assert.Same(view._weaponHolderTypes[1].Node, rock.Node.Parent);
        Assert.Equal(Vector3.Zero, rock.Node.LocalPosition);
        Assert.Equal(Vector3.One, rock.Node.LocalScale);
        Assert.Equal(Quaternion.Identity, rock.Node.LocalRotation);

        // No anchor is of this type, so the item falls back to the view's own node.
        var fire = ItemOf(scene, ItemType.Fire, 1);
        view.AddItem(fire);
        Assert.Same(view.Node, fire.Node.Parent);
        Assert.Equal(Vector3.Zero, fire.Node.LocalPosition);
    }

    [Theory]
    [InlineData(12, "lv.12")]
    [InlineData(0, "lv.1")]
    [InlineData(3, "lv.3")]
    public void Label_ReadsTheItemsLevel_LevelZeroCountingAsOne(int configuredLevel, string text)
    {
        var scene = new Scene();
        var view = CellViewWithAnchors(scene);
        Assert.False(view.LevelText!.SceneObject.ActiveSelf);

        view.AddItem(ItemOf(scene, ItemType.Metal, configuredLevel));

        Assert.True(view.LevelText.SceneObject.ActiveSelf);
        Assert.Equal(text, view.LevelText.Text);
        // Taking the item out through the view hides the label as well.
        view.GetItem();
        Assert.False(view.LevelText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PadLock_GrowsOnce_ShrinksThenHides_AndShowingAgainMidShrinkKeepsIt()
    {
        var scene = new Scene();
        var view = CellViewWithAnchors(scene);
        var padLock = view.PadLock!;
        scene.Step(Frame);

        // Hiding a padlock that is not shown must start no tween.
        view.HidePadLock();
        Assert.Equal(0, scene.Tweens.ActiveCount);

        view.ShowPadLock();
        // The second call is ignored: one tween runs, and the scale still stands at its starting
        // 0.2.
        view.ShowPadLock();
        Assert.Equal(1, scene.Tweens.ActiveCount);
        Assert.True(padLock.ActiveSelf);
        Assert.Equal(new Vector3(0.2f), padLock.Node.LocalScale);
        Run(scene, 0.25f);
        Assert.Equal(1f, padLock.Node.LocalScale.X, 4);

        view.HidePadLock();
        // Stops midway through the shrink, with the scale strictly between its ends, so the next
        // call has to overrule a running tween.
        Run(scene, 0.1f);
        Assert.InRange(padLock.Node.LocalScale.X, 0.21f, 0.99f);
        view.ShowPadLock();
        // Longer than the rest of the shrink: were its ending still pending, it would hide the
        // padlock here.
        Run(scene, 0.3f);
        Assert.True(padLock.ActiveSelf);
        Assert.Equal(1f, padLock.Node.LocalScale.X, 4);

        view.HidePadLock();
        Run(scene, 0.25f);
        Assert.False(padLock.ActiveSelf);
        Assert.False(view.IsLockShown);
    }

    [Fact]
    public void BriefcaseShow_OpensTheLidFromTheDelayWhileStillRising_AndHideClosesAndSinks()
    {
        var scene = new Scene();
        var root = scene.CreateObject("Briefcase");
        root.Node.LocalPosition = new Vector3(0f, -650f, 0f);
        var pivot = root.CreateChild("Lid Pivot");
        var briefcase = root.AddComponent(new Breifcase { TopPivot = pivot.Node, UpTime = 0.5f, OpenTime = 0.4f, CloseTime = 0.3f, DownTime = 0.5f });
        scene.Step(Frame);

        briefcase.Show();
        // After 0.15 s the lid has not begun to turn; 0.1 s later it is turning while the case is
        // still below its final height of -8, so the two movements overlap.
        Run(scene, 0.15f);
        Assert.Equal(Quaternion.Identity, pivot.Node.LocalRotation);
        Run(scene, 0.1f);
        var risingHeight = root.Node.LocalPosition.Y;
        Assert.InRange(risingHeight, -649f, -9f);
        Assert.NotEqual(Quaternion.Identity, pivot.Node.LocalRotation);
        Run(scene, 0.5f);
        Assert.Equal(-8f, root.Node.LocalPosition.Y, 3);
        AssertOpen(pivot);

        briefcase.Hide();
        // Hiding starts with the lid: the case has not moved yet after 0.15 s.
        Run(scene, 0.15f);
        Assert.Equal(-8f, root.Node.LocalPosition.Y, 3);
        // Closing (0.3 s) and sinking (0.5 s) one after the other would take 0.8 s, but only 0.75
        // s have passed, so they overlap too.
        Run(scene, 0.6f);
        Assert.Equal(-650f, root.Node.LocalPosition.Y, 3);
        Assert.Equal(Quaternion.Identity, pivot.Node.LocalRotation);
    }

    [Fact]
    public void BriefcaseShow_RightAfterHide_EndsRaisedAndOpen()
    {
        var scene = new Scene();
        var root = scene.CreateObject("Briefcase");
        var pivot = root.CreateChild("Lid Pivot");
        var briefcase = root.AddComponent(new Breifcase { TopPivot = pivot.Node });
        scene.Step(Frame);

        briefcase.Hide();
        // Leaves the hide unfinished, so its remaining steps would pull the case down again unless
        // showing cancels them.
        Run(scene, 0.1f);
        briefcase.Show();
        Run(scene, 2f);

        Assert.Equal(-8f, root.Node.LocalPosition.Y, 3);
        AssertOpen(pivot);
    }

    [Fact]
    public void FlatItem_PunchesItsScaleWhenItAppears_AndSettlesBack()
    {
        var scene = new Scene();
        var item = scene.CreateObject("Item").AddComponent(new ItemUI());
        scene.Step(Frame);

        item.Init(new WeaponConfig { Data = new ItemData(ItemType.Axe, 2), weaponTemplate = "AxeWeapon" });

        Assert.True(item.IsWeapon);
        Assert.Equal("Axe", item.Name);
        var largest = 1f;
        // Thirty frames are half a second, enough for the punch to peak at up to 1.1 and to settle
        // on exactly one.
        for (var i = 0; i < 30; i++)
        {
            scene.Step(Frame);
            largest = MathF.Max(largest, item.Node.LocalScale.X);
        }
        Assert.InRange(largest, 1.05f, 1.1f + 1e-4f);
        Assert.Equal(Vector3.One, item.Node.LocalScale);
        Assert.Equal("[Axe think it in ]", item.ToString());
    }
}
