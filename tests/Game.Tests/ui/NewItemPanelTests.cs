/*
 * Checks the panel that presents a weapon the first time the player gets it. The tests call
 * ChekNewItem directly and then look at the panel's holder, the game state, the displays read by
 * ShownDisplays, and the keys of weapons already presented, both in memory and in the save file.
 * Opening the panel moves the game to its NewItemPanel state; closing it, by its button, by
 * ClosePanel or by loading a stage, returns the game to Merging.
 */
using Engine.Services;
using Engine.UI;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class NewItemPanelTests
{
    [Fact]
    public void FirstLevel1Slingshot_OpensOnceShowingOnlyItsDisplay_SavedAs1040AndNotPresentedAfterRestart()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;

        panel.ChekNewItem(ItemType.Slingshot, 1);

        Assert.True(panel.NewItemsPanelHolder!.ActiveSelf);
        Assert.Equal(GameState.NewItemPanel, game.State);
        Assert.Equal([(ItemType.Slingshot, 1)], ShownDisplays(panel));
        Assert.True(game.Log.Contains("Slingshot 1"));
        // Read back from the file on disk, so the key must be written by now, while the panel is
        // still open; the newest key is the last in the list.
        Assert.Equal(1040, SaveFileReader.Read(SaveLoad.SavePath).OpenedItemTypes[^1]);

        // Quit with the panel still open: the key was saved when it opened.
        using var again = game.Restart();
        var panelAgain = again.Director.NewItemPanel!;
        Assert.False(panelAgain.NewItemsPanelHolder!.ActiveSelf);
        // The restarted game must know the weapon from the save alone, so the same call neither
        // opens the panel nor logs the weapon.
        panelAgain.ChekNewItem(ItemType.Slingshot, 1);
        Assert.False(panelAgain.NewItemsPanelHolder.ActiveSelf);
        Assert.Equal(GameState.Merging, again.State);
        Assert.DoesNotContain("Slingshot 1", again.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void ClosedPanel_SameWeaponAgainStaysClosed_Level2OpensWithItsOwnKey()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;
        panel.ChekNewItem(ItemType.Slingshot, 1);

        panel.ClosePanel();
        Assert.False(panel.NewItemsPanelHolder!.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);

        panel.ChekNewItem(ItemType.Slingshot, 1);
        Assert.False(panel.NewItemsPanelHolder.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);

        // The level is part of what counts as new: the Slingshot has key 1040 at level 1 and 2040
        // at level 2, so the second level opens the panel although the first was seen.
        panel.ChekNewItem(ItemType.Slingshot, 2);
        Assert.True(panel.NewItemsPanelHolder.ActiveSelf);
        Assert.Equal(GameState.NewItemPanel, game.State);
        Assert.Equal([(ItemType.Slingshot, 2)], ShownDisplays(panel));
        var saved = SaveFileReader.Read(SaveLoad.SavePath).OpenedItemTypes;
        // The last two saved keys are compared in order, which shows that a new key is appended
        // and that the refused second call added none.
        Assert.Equal([1040, 2040], saved[^2..]);
    }

    [Theory]
    [InlineData(ItemType.Wood, 2)]
    [InlineData(ItemType.Rock, 3)]
    [InlineData(ItemType.Metal, 2)]
    [InlineData(ItemType.Fire, 7)]
    public void MergedResource_NeverOpensPanelNorSaves(ItemType type, int level)
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;

        panel.ChekNewItem(type, level);

        Assert.False(panel.NewItemsPanelHolder!.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);
        Assert.DoesNotContain(NewItemPanel.KeyOf(type, level), panel.OpenedItemTypes);
        // No save file may exist at all, so neither starting the game nor this call may have
        // written one.
        Assert.False(File.Exists(SaveLoad.SavePath));
    }

    [Fact]
    public void WeaponLevelWithoutDisplayObject_StillOpens_WithEveryDisplayHidden()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;

        // This weapon level has no display to show, yet it must be handled like the others: the
        // panel opens and key 4110 is recorded, with nothing in the list of shown displays.
        panel.ChekNewItem(ItemType.Rifle, 4);

        Assert.True(panel.NewItemsPanelHolder!.ActiveSelf);
        Assert.Empty(ShownDisplays(panel));
        Assert.Contains(4110, panel.OpenedItemTypes);
    }

    [Fact]
    public void ContinueButton_ClickedThroughThePointer_ReturnsToMerging()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;
        panel.ChekNewItem(ItemType.Axe, 1);
        // One frame lays the panel out, so that the button's rectangle is where the pointer will
        // hit it.
        game.Frames(1);
        var button = panel.NewItemsPanelHolder!.GetComponentInSubtree<Button>()!;
        var rect = button.GetComponent<Graphic>()!.ScreenRect;

        game.Pointer.Press(rect.Center);
        // Press and release each get a frame of their own, so the button sees the pointer go down
        // and then up.
        game.Frames(1);
        game.Pointer.Release();
        game.Frames(1);

        Assert.False(panel.NewItemsPanelHolder.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);
    }

    [Fact]
    public void OpenPanel_LaysItsShadeOverTheGameplayHud_WhichAPressThenMisses()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;
        var hud = game.Director.UIPanelsManager!.GameplayPanel!.Visuals!;
        // Single throws unless exactly one button has this name, so a renamed or doubled button
        // fails here and not in a misleading assert later.
        var restart = hud.GetComponentsInSubtree<Button>().Single(b => b.Name == "Restart Stage").GetComponent<Graphic>()!;
        var title = game.Director.UIPanelsManager.GameplayPanel.LevelNumber!;
        panel.ChekNewItem(ItemType.Axe, 1);
        game.Frames(1);
        var ui = game.Scene.GetSystem<UISystem>();
        var shade = panel.NewItemsPanelHolder!.GetComponentsInSubtree<RoundedBox>().Single(b => b.Name == "Shade");

        // At the centre of the restart button the topmost hit is the shade, so the button
        // underneath is out of the pointer's reach.
        Assert.Same(shade, ui.RaycastTopmost(restart.ScreenRect.Center));
        var order = new Engine.Rendering.RenderQueue();
        order.Build(game.Scene);
        // Hits and drawing are checked apart: the HUD's title is drawn as an overlay, and the
        // shade must come in a pass drawn over the overlays, or the title would shine through it.
        Assert.Contains(order.Overlays, batch => batch.Graphics.Contains(title));
        Assert.Contains(order.PassesOverOverlays, pass => pass.CanvasesInFront.Concat(pass.CanvasesBehind).Any(batch => batch.Graphics.Contains(shade)));

        game.Pointer.Press(restart.ScreenRect.Center);
        game.Frames(1);
        game.Pointer.Release();
        game.Frames(1);
        // Restarting the stage closes this panel, as
        // LoadingAStage_WhilePanelIsOpen_ClosesItAndReturnsToMerging shows, so a panel that is
        // still open proves that the click did not reach the restart button.
        Assert.True(panel.NewItemsPanelHolder.ActiveSelf);
    }

    [Fact]
    public void LoadingAStage_WhilePanelIsOpen_ClosesItAndReturnsToMerging()
    {
        using var game = new GameHarness();
        var panel = game.Director.NewItemPanel!;
        panel.ChekNewItem(ItemType.Bomb, 1);

        game.Director.RestartStage();

        Assert.False(panel.NewItemsPanelHolder!.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);
    }

    /// <summary>
    /// Uses ActiveInHierarchy, so a display counts only while the holder above it is active too;
    /// with the panel closed the list is empty.
    /// </summary>
    private static List<(ItemType, int)> ShownDisplays(NewItemPanel panel) =>
        panel.WeaponsInHolder.Where(d => d.SceneObject.ActiveInHierarchy).Select(d => (d.ItemType, d.Level)).ToList();
}
