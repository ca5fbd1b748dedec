/*
 * Plays a stage to its loss and checks that the retry button on the lose panel brings back a
 * playable screen. The stage is lost by real shots from Shooter, and the button is clicked through
 * the pointer, so the path from input to reloaded stage is covered. Control finds a button's
 * graphic by name, and Click presses and releases at its centre.
 */
using Engine.UI;
using Game.Tests.Flow;
using Game.Tests.Weapons;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class RetryStageTests
{
    [Fact]
    public void RetryStage_PressedOnTheLosePanel_BringsBackThePlayScreenWithEveryShotUnspent()
    {
        // One extra set makes two shots, which is why the loop below fires twice and two markers
        // are expected after the retry.
        using var game = new GameHarness(TestContent.WithLevels(TestContent.Level("Level 1", TestContent.Stage("Stage 1", extraSets: 1))));
        var shooter = new Shooter(game);
        var panels = game.Director.UIPanelsManager!;
        // Two shots into the sky lose the stage.
        for (var shot = 0; shot < 2; shot++)
        {
            shooter.Arm(ItemType.Slingshot);
            shooter.Fire(-3f, 9f);
            // Each shot must be over before the next is armed; the wait ends when the game leaves
            // the Shooting state.
            game.Until(() => game.State != GameState.Shooting, 10f);
        }
        Assert.True(panels.LosePanel!.Visuals!.ActiveSelf);
        Assert.False(panels.GameplayPanel!.Visuals!.ActiveSelf);

        Click(game, Control(panels.LosePanel, "RETRY STAGE"));

        Assert.False(panels.LosePanel.Visuals.ActiveSelf);
        Assert.True(panels.GameplayPanel.Visuals.ActiveSelf);
        Assert.Equal(GameState.Merging, game.State);
        Assert.Equal(2, game.Stage._currentBulletsCount);
        var shots = game.Director.UIMarkers!.BulletsMarkers!._markers;
        for (var i = 0; i < shots.Count; i++)
        {
            var marker = (UIMarkerSwitchChild)shots[i];
            Assert.Equal(i < 2, marker.SceneObject.ActiveInHierarchy);
            // The spent look is checked on the hidden markers as well, so none carries it into a
            // later stage that shows more of them.
            Assert.False(marker.ChildObjectToSwitchOff!.ActiveSelf, $"shot marker {i} still shows spent");
        }
        // Nothing of the lose panel lies over the play screen any more.
        var restart = Control(panels.GameplayPanel, "Restart Stage");
        Assert.Same(restart, game.Scene.GetSystem<UISystem>().RaycastTopmost(restart.ScreenRect.Center));
    }

    /// <summary>
    /// Inactive buttons are searched too, so a control can be found whether or not its panel is
    /// showing; Single demands exactly one match.
    /// </summary>
    private static Graphic Control(UIPanel panel, string name) =>
        panel.Visuals!.GetComponentsInSubtree<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name).GetComponent<Graphic>()!;

    private static void Click(GameHarness game, Graphic control)
    {
        game.Pointer.Press(control.ScreenRect.Center);
        game.Frames(1);
        game.Pointer.Release();
        game.Frames(2);
    }
}
