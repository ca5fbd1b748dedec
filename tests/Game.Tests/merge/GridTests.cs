/*
 * Checks how a Grid is built, refilled, cleared, topped up and read back as a GridState, using
 * fake views and a fake host in place of a scene. Tests either construct the Grid directly or go
 * through Board, which exposes its grid, view and host. Cells are numbered row by row, so expected
 * contents are flat lists. Views follow that cell order, but the host's Created list follows
 * creation order and skips empty entries, so the same index can mean different things in the two.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts;
using static Game.Tests.Merge.Board;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Merge;

public class GridTests
{
    private static readonly string[] ThreeByTwoNames = ["(0, 0)", "(1, 0)", "(2, 0)", "(0, 1)", "(1, 1)", "(2, 1)"];

    [Fact]
    public void SizeConstructor_ThreeByTwo_SixEmptyCellsRowMajorWithNamedViews()
    {
        var host = new FakeBoardHost();
        var view = new FakeGridView(host.Log);

        var grid = new Grid(new Vector2(3, 2), view, host);

        Assert.Equal(ThreeByTwoNames, grid.Cells.Select(c => c.ToString()));
        Assert.Equal(ThreeByTwoNames, view.Views.Select(v => v.Name));
        Assert.Equal(grid.Cells, view.Views.Select(v => v.Cell));
        Assert.All(grid.Cells, c => Assert.True(c.IsEmpty));
        Assert.Empty(host.Created);
    }

    /// <summary>
    /// The count goes on while x is below the size: 0, 1 and 2 are below 2.5 and 3 is not, which
    /// gives three cells rather than two.
    /// </summary>
    [Fact]
    public void SizeConstructor_FractionalSize_CountsUpWhileBelowTheSize()
    {
        var host = new FakeBoardHost();

        var grid = new Grid(new Vector2(2.5f, 1), new FakeGridView(host.Log), host);

        Assert.Equal(["(0, 0)", "(1, 0)", "(2, 0)"], grid.Cells.Select(c => c.ToString()));
    }

    [Fact]
    public void EmptyConstructor_HasNoCells()
    {
        var host = new FakeBoardHost();

        Assert.Empty(new Grid(new FakeGridView(host.Log), host).Cells);
    }

    [Fact]
    public void LayoutConstructor_RowsOfTheirOwnLength_OneCellPerEntryFilledFromIt()
    {
        var host = new FakeBoardHost();
        var view = new FakeGridView(host.Log);

        var grid = new Grid(Layout([I(Wood), None, I(Fire, 0)], [I(Axe, 2), I(Rock)]), view, host);

        // The second row starts at (0, 1) straight after three cells and ends after two: each
        // row's own length sets its cells, with no padding to a common width.
        Assert.Equal(["(0, 0)", "(1, 0)", "(2, 0)", "(0, 1)", "(1, 1)"], view.Views.Select(v => v.Name));
        Assert.Equal([I(Wood), None, I(Fire, 0), I(Axe, 2), I(Rock)], grid.Cells.Select(c => c.Data));
        // The empty second entry creates nothing, so Created holds Wood, Fire, Axe, Rock, and its
        // index 2 is the axe lying in cell 3.
        Assert.Same(grid.Cells[3], host.Created[2].CurrentCell);
        Assert.Same(host.Created[2], view.Views[3].Item);
        Assert.Null(view.Views[1].Item);
    }

    [Fact]
    public void PopulateGrid_EmptyEntry_DestroysWhatWasThereAndLeavesTheCellEmpty()
    {
        var board = new Board(Layout([I(Wood), I(Rock), I(Metal)], [I(Fire), I(Axe), I(Bomb)]));
        var rock = board.Host.Created[1];

        board.Grid.PopulateGrid(Layout([I(Metal, 2), None, I(Wood)], [None, None, I(Laser)]));

        Assert.Equal([I(Metal, 2), None, I(Wood), None, None, I(Laser)], board.Contents());
        Assert.False(rock.IsAlive);
        Assert.False(board.View.Views[1].LabelShown);
        // Six is the number of items in the first layout. They are destroyed even where the new
        // entry is empty, as in cells 1, 3 and 4.
        Assert.Equal(6, board.Host.Created.Count(i => !i.IsAlive));
    }

    [Fact]
    public void PopulateGrid_ShortLayout_LeavesUnaddressedCellsAsTheyWere()
    {
        var board = new Board(Layout([I(Wood), I(Rock), I(Metal)], [I(Fire), I(Axe), I(Bomb)]));
        // Copied to a list before the refill; a lazy Skip would run afterwards and take in the
        // items created by the refill too.
        var untouched = board.Host.Created.Skip(3).ToList();

        board.Grid.PopulateGrid(Layout([I(Rock), I(Rock), I(Rock)]));

        Assert.Equal([I(Rock), I(Rock), I(Rock), I(Fire), I(Axe), I(Bomb)], board.Contents());
        Assert.All(untouched, i => Assert.True(i.IsAlive));
    }

    [Fact]
    public void PopulateGrid_IndexByTheLayoutRowsOwnLength_EntriesPastTheBoardIgnored()
    {
        var board = new Board(Layout([None, None, None], [None, None, None]));

        // Rows of two address cells 0, 1 | 2, 3 | 4, 5 | 6 and 7, which the board does not have.
        board.Grid.PopulateGrid(Layout([I(Wood), I(Rock)], [I(Metal), I(Fire)], [I(Axe), I(Bomb)], [I(Laser), I(Rifle)]));

        Assert.Equal([I(Wood), I(Rock), I(Metal), I(Fire), I(Axe), I(Bomb)], board.Contents());
        // The board starts without items, so six creations show that Laser and Rifle, which have
        // no cell, are never requested from the host.
        Assert.Equal(6, board.Host.Created.Count);
    }

    [Fact]
    public void ClearGridItems_DestroysEveryItemAndHidesEveryLabel()
    {
        var board = new Board(Layout([I(Wood), None, I(Metal)]));

        board.Grid.ClearGridItems();

        Assert.All(board.Grid.Cells, c => Assert.True(c.IsEmpty));
        Assert.All(board.Host.Created, i => Assert.False(i.IsAlive));
        Assert.All(board.View.Views, v => Assert.False(v.LabelShown));
    }

    /// <summary>
    /// Records go in order to the cells that are empty when the call starts. In the second case
    /// cells 0, 2 and 3 take Axe, Bomb and Laser, and Rifle and Wood are left over. In the third
    /// the empty record uses up cell 2, so Laser lands in cell 3.
    /// </summary>
    public static TheoryData<ItemData[], ItemData[], ItemData[]> Extras => new()
    {
        // board before, extra records, board after
        { [I(Wood), I(Rock), I(Metal)], [I(Fire)], [I(Wood), I(Rock), I(Metal)] },
        { [None, I(Rock), None, None, I(Fire)], [I(Axe), I(Bomb), I(Laser), I(Rifle), I(Wood)], [I(Axe), I(Rock), I(Bomb), I(Laser), I(Fire)] },
        { [None, I(Rock), None, None], [I(Axe), None, I(Laser)], [I(Axe), I(Rock), None, I(Laser)] },
        { [None, None, None], [I(Wood)], [I(Wood), None, None] },
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void AddItemsToGrid_OneRecordPerCellEmptyNow_EmptyRecordsUseUpTheirCell(ItemData[] before, ItemData[] records, ItemData[] after)
    {
        var board = new Board(Layout(before));

        board.Grid.AddItemsToGrid(records.ToList());

        Assert.Equal(after, board.Contents());
    }

    /// <summary>
    /// The layout's row lengths are not kept. Rows of four are read back as cells 0 to 2 and 3 to
    /// 5, dropping the last two; a board of four cells gives a row of three and a row of one.
    /// </summary>
    public static TheoryData<ItemData[][], ItemData[][]> ReadBacks => new()
    {
        { [[I(Wood), None, I(Rock)], [I(Axe, 3), I(Fire), None]], [[I(Wood), None, I(Rock)], [I(Axe, 3), I(Fire), None]] },
        { [[I(Wood), I(Wood), I(Wood), I(Rock)], [I(Metal), I(Metal), I(Fire), I(Fire)]], [[I(Wood), I(Wood), I(Wood)], [I(Rock), I(Metal), I(Metal)]] },
        { [[I(Wood), I(Rock)], [I(Metal), I(Fire)]], [[I(Wood), I(Rock), I(Metal)], [I(Fire)]] },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void CurrentGridState_AnyBoard_TwoRowsOfThreeFromTheFirstSixCells(ItemData[][] layout, ItemData[][] expected)
    {
        var board = new Board(Layout(layout));

        var state = board.Grid.CurrentGridState();

        Assert.Equal(expected, state.Grid.Select(r => r.Row.ToArray()));
    }

    /// <summary>
    /// The state is read from what lies in the cells now, so an item that has been taken out is
    /// missing from it although the layout put it there.
    /// </summary>
    [Fact]
    public void CurrentGridState_AfterTakingAnItem_ReadsItsCellAsEmpty()
    {
        var board = new Board(Layout([I(Wood), I(Rock), I(Metal)], [I(Fire), None, None]));
        board.Take(1);

        var state = board.Grid.CurrentGridState();

        Assert.Equal([I(Wood), None, I(Metal)], state.Grid[0].Row);
    }

    /// <summary>
    /// The height alone decides how many rows there are, and data running out only shortens them: 4
    /// entries at width 3 give rows of 3 and 1, and 2 entries give 2 and 0. A width of zero still
    /// gives the two rows, both empty.
    /// </summary>
    public static TheoryData<int, int, int, int[]> Generated => new()
    {
        // data count, width, height, row lengths
        { 6, 3, 2, [3, 3] },
        { 8, 3, 2, [3, 3] },
        { 4, 3, 2, [3, 1] },
        { 2, 3, 2, [2, 0] },
        { 0, 2, 3, [0, 0, 0] },
        { 5, 0, 2, [0, 0] },
    };

    [Theory]
    [MemberData(nameof(Generated))]
    public void GenerateFromTypes_HeightRowsOfUpToWidth_TakenRowByRow(int count, int width, int height, int[] rowLengths)
    {
        // Levels 1 to count serve as serial numbers, so the order in which entries were taken can
        // be read from the result.
        var data = Enumerable.Range(1, count).Select(level => I(Wood, level)).ToList();
        // Starts with a row already present, so a method that appended instead of replacing would
        // fail on the row lengths.
        var state = new GridState { Grid = [new GridRow { Row = [I(Rock)] }] };

        state.GenerateFromTypes(data, width, height);

        Assert.Equal(rowLengths, state.Grid.Select(r => r.Row.Count));
        var levels = state.Grid.SelectMany(r => r.Row).Select(d => d.Level);
        // For 8 entries on a 3 by 2 grid this expects levels 1 to 6; entries 7 and 8 are left out.
        Assert.Equal(Enumerable.Range(1, rowLengths.Sum()), levels);
    }
}
