/*
 * Plays drag and drop on the real merge board, with a scripted pointer in a full game harness.
 * Each test lays out a few cells, waits through BoardHands until the briefcase is open, then
 * presses, moves and releases, and compares the grid state with the views, events and haptics.
 * Three outcomes are covered: a drop on a cell merges, moves or returns the item, a weapon
 * released on the hero is handed over and starts the shooting, and anything else goes back to its
 * cell.
 */
using System.Numerics;
using Engine.Services;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Merge;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which this one shares
/// with the save and load tests.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class DragAndDropTests
{
    /// <summary>
    /// Starts a game with a single level of one stage whose board begins with the given cells. The
    /// grid has six; those not given are empty, which is why the expected contents below list six
    /// entries.
    /// </summary>
    private static GameHarness BoardOf(params ItemData[] cells)
    {
        var stage = TestContent.Stage("Stage 1");
        stage.Layout = TestContent.Layout(cells);
        return new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", stage)));
    }

    /// <summary>
    /// Relies on the harness supplying the counting haptics; with another implementation the cast
    /// would throw.
    /// </summary>
    private static CountingHaptics Haptics(GameHarness game) => (CountingHaptics)game.Services.Haptics;

    private static ItemData I(ItemType type, int level = 1) => new(type, level);

    /// <summary>
    /// Reads the manager's grid state, not the views, with the rows flattened so that an index here
    /// matches the index of a cell view.
    /// </summary>
    private static ItemData[] Contents(BoardHands hands) => hands.Manager.CurrentGridState().Grid.SelectMany(r => r.Row).ToArray();

    /// <summary>
    /// Identical items rise one level, 1 to 2. Different items follow the shipped table in either
    /// order and the result keeps the higher level: Rock 3 on Wood 1 gives Slingshot 3.
    /// </summary>
    [Theory]
    [InlineData(Wood, 1, Wood, 1, Wood, 2)]
    [InlineData(Slingshot, 1, Slingshot, 1, Slingshot, 2)]
    [InlineData(Wood, 1, Rock, 1, Slingshot, 1)]
    [InlineData(Rock, 3, Wood, 1, Slingshot, 3)]
    [InlineData(Metal, 1, Revolver, 2, Shotgun, 2)]
    public void DragOntoMergeablePartner_ResultTakesTheTargetCellWithItsLabel(ItemType dragged, int draggedLevel, ItemType target, int targetLevel, ItemType result, int resultLevel)
    {
        using var game = BoardOf(I(dragged, draggedLevel), default, I(target, targetLevel));
        var hands = new BoardHands(game);
        var merged = 0;
        hands.Manager.OnItemsMerged += _ => merged++;

        hands.Drag(hands.Over(0), hands.Over(2));

        Assert.Equal([default, default, I(result, resultLevel), default, default, default], Contents(hands));
        Assert.Equal(1, merged);
        // The grid state alone would not show a view left behind, so the item, both labels and the
        // emptied holder are checked as well.
        var item = hands.ItemIn(2)!;
        Assert.Equal(result.ToString(), item.Name);
        Assert.Equal($"lv.{resultLevel}", hands[2].LevelText!.Text);
        Assert.True(hands[2].LevelText!.SceneObject.ActiveSelf);
        Assert.False(hands[0].LevelText!.SceneObject.ActiveSelf);
        Assert.Null(hands.ItemIn(0));
        Assert.Null(hands.Holder.SelectedItem);
    }

    [Theory]
    [InlineData(Wood, 2, Wood, 1)]
    [InlineData(Wood, 1, Bomb, 2)]
    [InlineData(Fire, 1, Slingshot, 1)]
    public void DragOntoItemItCannotMergeWith_GoesBackAndTargetStays(ItemType dragged, int draggedLevel, ItemType target, int targetLevel)
    {
        // The shipped table pairs no kind with itself, nor wood with a bomb or fire with a slingshot.
        using var game = BoardOf(I(dragged, draggedLevel), default, I(target, targetLevel));
        var hands = new BoardHands(game);
        // Kept to prove that the target is the same object afterwards, not one rebuilt with equal
        // data.
        var before = hands.ItemIn(2);

        hands.Drag(hands.Over(0), hands.Over(2));

        Assert.Equal([I(dragged, draggedLevel), default, I(target, targetLevel), default, default, default], Contents(hands));
        Assert.Same(before, hands.ItemIn(2));
        Assert.True(hands[0].LevelText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DragIntoEmptyCellOrBackOntoItsOwn_LaysItThere()
    {
        using var game = BoardOf(I(Wood));
        var hands = new BoardHands(game);

        hands.Drag(hands.Over(0), hands.Over(4));
        Assert.Equal([default, default, default, default, I(Wood), default], Contents(hands));
        // A move into another cell gives two light haptics, while an item sent back from the drop
        // zone gives one.
        Assert.Equal(2, Haptics(game).LightSelections);

        // Press and release on the same cell: the item is lifted out and laid back, label
        // included.
        hands.Drag(hands.Over(4), hands.Over(4));
        Assert.Equal(I(Wood), Contents(hands)[4]);
        Assert.Equal("lv.1", hands[4].LevelText!.Text);
    }

    [Fact]
    public void PickingUpWood1_PadlocksOnlyTheCellsItCannotMergeWith_AndTheReleaseHidesThem()
    {
        using var game = BoardOf(I(Wood), I(Wood), I(Wood, 2), I(Rock));
        var hands = new BoardHands(game);

        hands.Press(hands.Over(0));

        // Wood 1 merges with the other Wood 1 and, by the table, with the rock, so only Wood 2 is
        // locked. Empty cells, the item's own among them, stay open to it.
        Assert.Equal([false, false, true, false, false, false], hands.Views.Select(v => v.IsLockShown).ToArray());
        Assert.True(hands[2].PadLock!.ActiveSelf);
        Assert.False(hands[1].PadLock!.ActiveSelf);

        hands.MoveTo(hands.OffTheBoard);
        hands.Release();
        // The flag drops at the release, but the padlock's object is hidden only after its shrink
        // tween, hence the wait before it is checked.
        Assert.All(hands.Views, v => Assert.False(v.IsLockShown));
        game.Seconds(0.3f);
        Assert.False(hands[2].PadLock!.ActiveSelf);
        Assert.Equal(I(Wood), Contents(hands)[0]);
    }

    [Theory]
    [InlineData(GameState.Menu)]
    [InlineData(GameState.Shooting)]
    [InlineData(GameState.NewItemPanel)]
    public void PressOutsideMerging_TakesNothing_AndTheReleaseStillHidesPadlocks(GameState state)
    {
        using var game = BoardOf(I(Wood), I(Rock));
        var hands = new BoardHands(game);
        var releases = 0;
        hands.Holder.OnMouseUp += () => releases++;
        // Shown by hand, since a press outside merging picks nothing up and so raises no padlocks
        // itself.
        hands[1].ShowPadLock();
        game.Director.GameStates!.State = state;

        hands.Press(hands.Over(0));
        Assert.Null(hands.Holder.SelectedItem);
        Assert.NotNull(hands.ItemIn(0));

        hands.Release();
        // The release event is raised even though nothing is held; hiding the padlocks depends on
        // that.
        Assert.Equal(1, releases);
        Assert.False(hands[1].IsLockShown);
        Assert.Equal(I(Wood), Contents(hands)[0]);
    }

    /// <summary>
    /// Over the drop zone the weapon is handed over whatever CanDropWeapon says; the flag matters
    /// only for releases elsewhere, as the test of a release over no cell view shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WeaponReleasedOnTheDropZone_IsHandedOver_AndStaysInItsCell(bool canDropWeapon)
    {
        using var game = BoardOf(default, I(Slingshot));
        var hands = new BoardHands(game);
        hands.Holder.CanDropWeapon = canDropWeapon;
        var dropped = new List<WeaponConfig>();
        hands.Holder.OnWeaponDropped += dropped.Add;
        var slingshot = hands.ItemIn(1)!;

        hands.Drag(hands.Over(1), hands.OverHero());

        Assert.Equal(Slingshot, Assert.Single(dropped).Data.Type);
        Assert.Equal(GameState.Shooting, game.State);
        // The hero gets the weapon's config through the event, while the very same item returns to
        // its cell and stays on the board.
        Assert.Same(slingshot, hands.ItemIn(1));
        Assert.Equal(I(Slingshot), Contents(hands)[1]);
        Assert.True(hands[1].LevelText!.SceneObject.ActiveSelf);
        Assert.True(slingshot._isNew);
    }

    [Fact]
    public void ResourceReleasedOnTheDropZone_GoesBackToItsCell_WithoutWeaponEvent()
    {
        using var game = BoardOf(I(Wood));
        var hands = new BoardHands(game);
        var dropped = 0;
        hands.Holder.OnWeaponDropped += _ => dropped++;

        // The zone takes weapons only, so a resource counts as a failed drop and the game stays in
        // the merging state.
        hands.Drag(hands.Over(0), hands.OverHero());

        Assert.Equal(0, dropped);
        Assert.Equal(1, Haptics(game).LightSelections);
        Assert.Equal(GameState.Merging, game.State);
        Assert.Equal(I(Wood), Contents(hands)[0]);
        Assert.NotNull(hands.ItemIn(0));
    }

    /// <summary>
    /// Away from cells and hero, two conditions must both hold for a hand over: the item is a
    /// weapon and CanDropWeapon is set. In each row the item ends up in its cell again, handed over
    /// or not.
    /// </summary>
    [Theory]
    [InlineData(Slingshot, true, true)]
    [InlineData(Slingshot, false, false)]
    [InlineData(Wood, true, false)]
    public void ReleasedOverNoCellView_WeaponIsHandedOverOnlyWhileAllowed_OtherwiseGoesBack(ItemType type, bool canDropWeapon, bool handedOver)
    {
        using var game = BoardOf(I(type));
        var hands = new BoardHands(game);
        hands.Holder.CanDropWeapon = canDropWeapon;
        var dropped = 0;
        hands.Holder.OnWeaponDropped += _ => dropped++;

        hands.Drag(hands.Over(0), hands.OffTheBoard);

        Assert.Equal(handedOver ? 1 : 0, dropped);
        Assert.Equal(handedOver ? GameState.Shooting : GameState.Merging, game.State);
        Assert.Null(hands.Holder.SelectedItem);
        Assert.Equal(I(type), Contents(hands)[0]);
        Assert.NotNull(hands.ItemIn(0));
    }

    [Fact]
    public void CarriedItem_StaysUnderThePointer_AndWhereItWasWhenTheSurfaceIsMissed()
    {
        using var game = BoardOf(I(Wood));
        var hands = new BoardHands(game);
        hands.Press(hands.Over(0));
        var item = hands.Holder.SelectedItem!;

        var target = new Vector2(300f, 400f);
        hands.MoveTo(target);
        // The item lives in the 3D scene, so its position is projected back to the screen and may
        // be off by up to one pixel.
        Assert.InRange(Vector2.Distance(target, hands.OnScreen(item)), 0f, 1f);

        var held = item.Node.Position;
        // An empty mask leaves the pointer ray no surface to hit; the item must then hold its last
        // position, not jump.
        hands.Holder.PlaneMask = 0;
        hands.MoveTo(new Vector2(100f, 100f));
        Assert.Equal(held, item.Node.Position);
    }

    [Fact]
    public void CarriedItemWhoseCellWasRefilled_IsDroppedOnRelease_NotLeftOnThePointer()
    {
        using var game = BoardOf(I(Wood));
        var hands = new BoardHands(game);
        hands.Press(hands.Over(0));
        var carried = hands.Holder.SelectedItem!;

        // Refills the grid while the item is in the air, so its old cell is occupied when the
        // release tries to send it back.
        hands.Manager.PopulateGrid(TestContent.Layout(I(Rock)));
        hands.MoveTo(hands.OffTheBoard);
        hands.Release();

        Assert.Null(hands.Holder.SelectedItem);
        // With nowhere to return to, the carried item is taken out of play, and the new rock keeps
        // the cell.
        Assert.False(carried.InPlay);
        Assert.Equal(I(Rock), Contents(hands)[0]);
    }
}
