/*
 * Checks what the keyboard shortcuts do on the board and on the panels, and which cursor shape
 * shows over the board, by driving a whole game through GameHarness. The theory brings the game to
 * a screen with Open, sends one key with Tap, and then looks at the level, the stage, the game
 * state and the panels. Snapshot gathers those values in one tuple, so a key without effect is
 * checked by comparing the tuples from before and after it. The cursor test moves the pointer
 * through BoardHands instead.
 */
using Engine;
using Engine.Services;
using Game.Tests.Flow;
using Game.Tests.Merge;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class KeyboardShortcutsTests
{
    /// <summary>
    /// The starting points that Open can bring a fresh game to; Board is the game as it stands
    /// after its first second, with no panel opened.
    /// </summary>
    public enum Screen
    {
        Board,
        WinPanel,
        LosePanel,
        NewItemPanel,
    }

    [Fact]
    public void R_OnTheBoard_RestartsTheStageAsRestartDoes()
    {
        using var game = new GameHarness();
        game.Seconds(1f);
        var before = game.Stage;

        Tap(game, GameKey.R);

        // A new Stage instance with the old one gone from the scene, while the stage index stays
        // 0, tells a restart from a move to another stage.
        Assert.NotSame(before, game.Stage);
        Assert.False(before.Exists());
        Assert.Equal(0, game.Level._currentStageIndex);
        Assert.Equal(GameState.Merging, game.State);
    }

    // Each key acts only where the button it stands for can be clicked; elsewhere it changes nothing.
    [Theory]
    [InlineData(Screen.WinPanel, GameKey.Enter, "level 2")]
    [InlineData(Screen.WinPanel, GameKey.Space, "level 2")]
    [InlineData(Screen.LosePanel, GameKey.Enter, "level 1 again")]
    [InlineData(Screen.LosePanel, GameKey.Space, "level 1 again")]
    [InlineData(Screen.NewItemPanel, GameKey.Enter, "merging")]
    [InlineData(Screen.NewItemPanel, GameKey.Space, "merging")]
    [InlineData(Screen.NewItemPanel, GameKey.Escape, "merging")]
    [InlineData(Screen.Board, GameKey.Enter, "unchanged")]
    [InlineData(Screen.Board, GameKey.Escape, "unchanged")]
    [InlineData(Screen.WinPanel, GameKey.Escape, "unchanged")]
    [InlineData(Screen.LosePanel, GameKey.Escape, "unchanged")]
    [InlineData(Screen.WinPanel, GameKey.R, "unchanged")]
    [InlineData(Screen.LosePanel, GameKey.R, "unchanged")]
    public void Key_OnEachScreen_PressesThatScreensButton(Screen screen, GameKey key, string outcome)
    {
        using var game = new GameHarness();
        Open(game, screen);
        var before = Snapshot(game);

        Tap(game, key);

        var after = Snapshot(game);
        switch (outcome)
        {
            case "level 2":
                // CurrentLevelNum counts from zero, so 1 is level 2.
                Assert.Equal(1, game.Director.CurrentLevelNum);
                Assert.Equal(GameState.Merging, game.State);
                break;
            case "level 1 again":
                Assert.Equal(0, game.Director.CurrentLevelNum);
                // The level number is 0 before and after, so only the new Stage instance shows
                // that the level was loaded again.
                Assert.NotSame(before.Stage, game.Stage);
                Assert.False(Shown(game.Director.UIPanelsManager!.LosePanel));
                Assert.Equal(GameState.Merging, game.State);
                break;
            case "merging":
                Assert.False(game.Director.NewItemPanel!.NewItemsPanelHolder!.ActiveSelf);
                Assert.Equal(GameState.Merging, game.State);
                // Closing this panel must not reload anything: the stage is still the very
                // instance that was there before the key.
                Assert.Same(before.Stage, game.Stage);
                break;
            default:
                // The tuples are compared element by element, so a change of level, stage, state
                // or any of the three panels fails the row.
                Assert.Equal(before, after);
                break;
        }
    }

    [Fact]
    public void AltEnter_OnTheWinPanel_LeavesThePanelToTheWindow()
    {
        using var game = new GameHarness();
        Open(game, Screen.WinPanel);

        // Alt is pressed and not released, with a frame of its own, so it is already down when
        // Enter arrives.
        game.Keys.Press(GameKey.Alt);
        game.Frames(1);
        Tap(game, GameKey.Enter);

        Assert.True(Shown(game.Director.UIPanelsManager!.WinPanel));
        Assert.Equal(0, game.Director.CurrentLevelNum);
    }

    [Fact]
    public void Cursor_ShowsTheGrabHandOverATakeableItemAndWhileCarryingIt()
    {
        using var game = new GameHarness();
        var hands = new BoardHands(game);
        var filled = hands.Views.FindIndex(v => !v.cell!.IsEmpty);
        var empty = hands.Views.FindIndex(v => v.cell!.IsEmpty);
        // FindIndex gives -1 when nothing matches; the cursor steps below need one filled and one
        // empty cell to mean anything.
        Assert.True(filled >= 0 && empty >= 0);

        hands.MoveTo(hands.Over(filled));
        Assert.Equal(CursorShape.Grab, game.Scene.Screen.Cursor);
        hands.MoveTo(hands.Over(empty));
        Assert.Equal(CursorShape.Default, game.Scene.Screen.Cursor);
        hands.MoveTo(hands.OffTheBoard);
        Assert.Equal(CursorShape.Default, game.Scene.Screen.Cursor);

        hands.Press(hands.Over(filled));
        // The same spot gave the default cursor with empty hands a moment ago, so the grab shape
        // here can come only from the carried item.
        hands.MoveTo(hands.OffTheBoard);
        Assert.Equal(CursorShape.Grab, game.Scene.Screen.Cursor);
        hands.Release();
        Assert.Equal(CursorShape.Default, game.Scene.Screen.Cursor);

        // With the new item panel open, the filled cell that gave the grab shape at the start must
        // give the default one.
        game.Director.NewItemPanel!.ChekNewItem(ItemType.Axe, 1);
        hands.MoveTo(hands.Over(filled));
        Assert.Equal(CursorShape.Default, game.Scene.Screen.Cursor);
    }

    /// <summary>
    /// Brings a fresh game to the given screen by calling the director or the panel directly, not
    /// by playing. The win panel is waited for with Until, since it need not be up when
    /// LevelCompleted returns; Board has no case and needs none.
    /// </summary>
    private static void Open(GameHarness game, Screen screen)
    {
        game.Seconds(1f);
        switch (screen)
        {
            case Screen.WinPanel:
                game.Director.LevelCompleted(game.Level);
                game.Until(() => Shown(game.Director.UIPanelsManager!.WinPanel));
                break;
            case Screen.LosePanel:
                game.Director.LevelLost(game.Level);
                break;
            case Screen.NewItemPanel:
                game.Director.NewItemPanel!.ChekNewItem(ItemType.Axe, 1);
                break;
        }
        // The buttons are hit where they were laid out, at the end of a frame.
        game.Frames(2);
    }

    /// <summary>
    /// Runs two frames after the key, so the asserts that follow see the game after it has handled
    /// the key.
    /// </summary>
    private static void Tap(GameHarness game, GameKey key)
    {
        game.Keys.Tap(key);
        game.Frames(2);
    }

    private static (int Level, Stage Stage, GameState State, bool Win, bool Lose, bool NewItem) Snapshot(GameHarness game)
    {
        var panels = game.Director.UIPanelsManager!;
        return (game.Director.CurrentLevelNum, game.Stage, game.State, Shown(panels.WinPanel), Shown(panels.LosePanel), game.Director.NewItemPanel!.NewItemsPanelHolder!.ActiveSelf);
    }

    /// <summary>
    /// Reads the panel's own active flag, not that of its parents; a panel or Visuals that is null
    /// throws here and fails the test.
    /// </summary>
    private static bool Shown(UIPanel? panel) => panel!.Visuals!.ActiveSelf;
}
