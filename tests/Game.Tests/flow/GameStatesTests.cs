/*
 * Checks the moves between game states: the joystick's visibility on entering and leaving
 * shooting, and the weapon drop that starts shooting. The drop tests raise the item holder's event
 * directly, without any dragging, and read the resulting state from the game.
 */
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class GameStatesTests
{
    private static WeaponConfig Slingshot() => new() { Data = new ItemData(ItemType.Slingshot, 1), weaponTemplate = "Slingshot" };

    private static bool JoystickShown(GameHarness game) => game.Director.JoystickParent()!.ActiveSelf;

    [Theory]
    [InlineData(ControlType.Default, false)]
    [InlineData(ControlType.Joystick, true)]
    public void EnteringShooting_ShowsTheJoystickOnlyForJoystickControl(ControlType control, bool shown)
    {
        // The control type is set before the start, so the game runs with it from its first frame.
        using var game = new GameHarness(beforeStart: scene => scene.FindComponentOfType<DevCheats>()!.ControlType = control);
        Assert.False(JoystickShown(game));

        game.Director.GameStates!.SetStateShooting(Slingshot());

        Assert.Equal(GameState.Shooting, game.State);
        Assert.Equal(shown, JoystickShown(game));
        game.Director.GameStates.SetStateMenu();
        Assert.False(JoystickShown(game));
    }

    [Theory]
    [InlineData(GameState.Menu)]
    [InlineData(GameState.NewItemPanel)]
    [InlineData(GameState.Shooting)]
    public void WeaponDrop_OutsideMerging_IsIgnored(GameState state)
    {
        using var game = new GameHarness();
        // Assigns the state directly, so the drop is the only thing that could change it
        // afterwards.
        game.Director.GameStates!.State = state;

        game.Director.MergeManager!.SelectedItemHolder!.RaiseWeaponDropped(Slingshot());

        Assert.Equal(state, game.State);
    }

    [Fact]
    public void WeaponDropEvent_InMerging_SwitchesToShooting_AndSurvivesStageChanges()
    {
        using var game = new GameHarness();
        // Both restarts come before the drop, so the test fails if rebuilding the stage or level
        // loses the event's subscription.
        game.Director.RestartStage();
        game.Director.RestartLevel();

        game.Director.MergeManager!.SelectedItemHolder!.RaiseWeaponDropped(Slingshot());

        Assert.Equal(GameState.Shooting, game.State);
    }
}
