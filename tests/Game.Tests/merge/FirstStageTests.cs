/*
 * Plays the first stage in a full GameHarness, with BoardHands moving the pointer over cells and
 * the hero. One test follows the state from merging two items to shooting with the result; the
 * other holds an item and measures allocations per frame.
 */
using Engine.Services;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Merge;

[Collection(SaveLoadCollection.Name)]
public class FirstStageTests
{
    [Fact]
    public void FirstStage_WoodDraggedOntoRock_MakesASlingshot_AndTheSlingshotOnTheHeroStartsShooting()
    {
        using var game = new GameHarness();
        var hands = new BoardHands(game);
        var briefcase = game.Scene.FindComponentOfType<Breifcase>()!;
        Assert.Equal(-8f, briefcase.Node.LocalPosition.Y, 3);
        Assert.Equal("Wood", hands.ItemIn(0)!.Name);
        Assert.Equal("Rock", hands.ItemIn(2)!.Name);

        hands.Drag(hands.Over(0), hands.Over(2));

        var slingshot = hands.ItemIn(2)!;
        Assert.Equal(new ItemData(ItemType.Slingshot, 1), slingshot.Data);
        Assert.True(slingshot.IsWeapon);
        Assert.Null(hands.ItemIn(0));
        // A first-time weapon may be presented before the board is given back.
        if (game.State == GameState.NewItemPanel) game.Director.NewItemPanel!.ClosePanel();
        game.Seconds(1f);
        Assert.Equal(GameState.Merging, game.State);

        // Checks the hero's spot by itself before the drag, so a drop target that is not found
        // fails here and not at the later state check.
        game.Pointer.MoveTo(hands.OverHero());
        game.Frames(1);
        Assert.IsType<DropZone>(hands.Holder.CellUnderPointer());
        hands.Drag(hands.Over(2), hands.OverHero());

        Assert.Equal(GameState.Shooting, game.State);
        // Arming the hero does not use the item up: the same object still lies in cell 2.
        Assert.Same(slingshot, hands.ItemIn(2));
        game.Seconds(1f);
        Assert.Equal(-650f, briefcase.Node.LocalPosition.Y, 3);
        Assert.Equal(0f, briefcase.TopPivot!.LocalRotation.X, 3);
    }

    [Fact]
    public void CarryingAnItemAcrossTheScreen_AllocatesNothingOnceWarm()
    {
        using var game = new GameHarness();
        var hands = new BoardHands(game);
        hands.Press(hands.Over(0));
        Assert.NotNull(hands.Holder.SelectedItem);
        var queue = new Engine.Rendering.RenderQueue();

        // The item stays pressed throughout. With i below 180 neither remainder wraps, so the
        // pointer moves diagonally from (100, 150) to (279, 329).
        void Frame(int i)
        {
            game.Pointer.MoveTo(100f + i % 300, 150f + i % 400);
            game.Scene.Step(GameHarness.Frame);
            queue.Build(game.Scene);
        }

        // Sixty frames run unmeasured so that one-time costs, such as lists growing to size, fall
        // outside the 120 frames that must allocate nothing.
        for (var i = 0; i < 60; i++) Frame(i);

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 60; i < 180; i++) Frame(i);
        }));
    }
}
