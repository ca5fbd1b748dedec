/*
 * Covers the rules a cell follows when an item is dropped on it, put into it or taken from it,
 * over a board with fake host and view. A drop is played in two steps: Take empties the source
 * cell while the item keeps its reference to it, then TryToPutItemInCell on the target merges,
 * moves or returns the item. The fakes write to one shared log, which lets tests check the order
 * of effects as well as the resulting contents.
 */
using static Game.Tests.Merge.Board;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Merge;

public class CellTests
{
    /// <summary>
    /// The result is created and announced before the two sources are destroyed, and it is laid in
    /// the target only once that cell is free. It takes the higher level of the pair: Wood 2 and
    /// Rock 1 give Slingshot 2.
    /// </summary>
    [Fact]
    public void Drop_MergeableOnOccupied_StepsInOrderAndResultTakesTheTargetCell()
    {
        var board = new Board(Layout([I(Wood, 2), None, I(Rock)]), Row(Wood, Rock, Slingshot));
        var rock = board.Take(2);

        board[0].TryToPutItemInCell(rock);

        Assert.Equal(
            [
                "create Slingshot 2",
                "merged at 0",
                "check new Slingshot 2",
                "hide label of (0, 0)",
                "destroy Wood 2",
                "destroy Rock 1",
                "lay Slingshot 2 in (0, 0)",
            ],
            board.Log);
        Assert.Equal([I(Slingshot, 2), None, None], board.Contents());
        var slingshot = board.Host.Created[^1];
        Assert.Same(board[0], slingshot.CurrentCell);
        Assert.Same(slingshot, board.View.Views[0].Item);
    }

    [Fact]
    public void Drop_IdenticalItems_NextLevelInTheTargetCell()
    {
        // The table would turn two woods into an axe, yet identical items go up a level instead:
        // equal type and level is decided ahead of the rows.
        var board = new Board(Layout([I(Wood), I(Wood)]), Row(Wood, Wood, Axe));
        var dragged = board.Take(0);

        board[1].TryToPutItemInCell(dragged);

        Assert.Equal([None, I(Wood, 2)], board.Contents());
        Assert.Contains("merged at 1", board.Log);
    }

    [Fact]
    public void Drop_OnItemItCannotMergeWith_GoesBackToItsCellAndTargetStays()
    {
        // Same type but different levels is not an identical pair, and the only row needs a rock,
        // so nothing merges.
        var board = new Board(Layout([I(Wood, 2), I(Wood, 1)]), Row(Wood, Rock, Slingshot));
        var target = board.Host.Created[1];
        var dragged = board.Take(0);

        board[1].TryToPutItemInCell(dragged);

        Assert.Equal(["return Wood 2 to (0, 0)", "lay Wood 2 in (0, 0)"], board.Log);
        Assert.Equal([I(Wood, 2), I(Wood, 1)], board.Contents());
        Assert.True(target.IsAlive);
        Assert.Same(board[0], dragged.CurrentCell);
    }

    [Fact]
    public void Drop_OnItsOwnEmptiedCell_PutsItBack()
    {
        var board = new Board(Layout([I(Rock), I(Rock)]));
        var dragged = board.Take(0);

        board[0].TryToPutItemInCell(dragged);

        // The item's own cell is empty by now, so this is a plain laying, with no "return" entry
        // in the log.
        Assert.Equal(["lay Rock 1 in (0, 0)"], board.Log);
        Assert.Equal([I(Rock), I(Rock)], board.Contents());
    }

    [Fact]
    public void Drop_OnOtherEmptyCell_MovesThereAndLeavesTheOldCellEmpty()
    {
        var board = new Board(Layout([I(Rock), None]));
        var dragged = board.Take(0);

        board[1].TryToPutItemInCell(dragged);

        Assert.Equal([None, I(Rock)], board.Contents());
        Assert.Same(board[1], dragged.CurrentCell);
    }

    [Fact]
    public void Cell_ItemWhoseObjectWasDestroyed_CountsAsEmpty()
    {
        var board = new Board(Layout([I(Metal, 3)]));

        // The cell is not told about this; it has to notice by itself that its item is gone.
        board.Host.Created[0].Destroy();

        Assert.True(board[0].IsEmpty);
        Assert.Equal(None, board[0].Data);
        Assert.Null(board[0].GetItem());
    }

    [Fact]
    public void PutItemInEmptyCell_OccupiedCellOrNoItem_Refused()
    {
        var board = new Board(Layout([I(Wood), None]));
        var stranger = new FakeItem(I(Fire), board.Log);

        board[0].PutItemInEmptyCell(stranger);
        board[1].PutItemInEmptyCell(null);

        Assert.Equal([I(Wood), None], board.Contents());
        // A refused item must not be bound to the cell, or it would later return to a place it
        // never had.
        Assert.Null(stranger.CurrentCell);
        Assert.Empty(board.Log);
    }

    [Fact]
    public void PlaceItem_OccupiedCell_MakesNoStrayItem()
    {
        var board = new Board(Layout([I(Wood)]));

        board[0].PlaceItem(I(Fire));

        // The single item is the one from the layout: the occupied cell is checked before the host
        // is asked to create anything.
        Assert.Single(board.Host.Created);
        Assert.Equal(I(Wood), board[0].Data);
    }

    [Fact]
    public void GetItem_TakesTheItemOutAndLeavesTheView()
    {
        var board = new Board(Layout([I(Wood)]));
        var wood = board.Host.Created[0];

        Assert.Same(wood, board[0].GetItem());

        Assert.True(board[0].IsEmpty);
        // The item remembers its cell after leaving it, which is what lets a failed drop bring it
        // back.
        Assert.Same(board[0], wood.CurrentCell);
        // The label is untouched at this level; whoever lifts an item out has to hide it
        // separately, as Take does.
        Assert.True(board.View.Views[0].LabelShown);
    }

    [Fact]
    public void DestroyCurrentItem_EmptyCell_StillHidesTheLabel()
    {
        var board = new Board(Layout([None]));

        board[0].DestroyCurrentItem();

        Assert.Equal(["hide label of (0, 0)"], board.Log);
    }

    [Fact]
    public void Locks_ForwardToTheView()
    {
        var board = new Board(Layout([I(Wood)]));

        board[0].ShowLock();
        Assert.True(board.View.Views[0].LockShown);
        board[0].HideLock();
        Assert.False(board.View.Views[0].LockShown);
    }
}
