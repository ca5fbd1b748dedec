/*
 * Plays the tutorial inside a whole game, with BoardHands or the raw pointer dragging items and
 * the tests watching the panel, the aiming hint and the game state. Level numbers count from 0.
 * Level 0 teaches handing the weapon to the hero and then aiming; level 1 teaches a merge and
 * holds the weapon back until it is done; later levels show neither panel nor hint. Most tests
 * first wait until the panel is up, since it appears some time after the lid opens.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.Flow;
using Game.Tests.Merge;
using Vesk.Tools.Merge.Scripts;
using static Vesk.Tools.Merge.Scripts.Table.ItemType;

namespace Game.Tests.Tutorial;

[Collection(SaveLoadCollection.Name)]
public class TutorialTests
{
    private static readonly ItemData Wood1 = new(Wood, 1);
    private static readonly ItemData Slingshot1 = new(Slingshot, 1);

    /// <summary>Two levels whose first stages hold a slingshot and two logs, started on <paramref name="levelNum"/>.</summary>
    private static GameHarness GameOnLevel(int levelNum)
    {
        // The order of the items gives the cells their meaning in the tests: the slingshot is in
        // cell 1 on the first level and in cell 2 on the second, where cells 0 and 1 hold the two
        // logs to merge.
        var first = TestContent.Stage("Stage 1", extraSets: 1);
        first.Layout = TestContent.Layout(Wood1, Slingshot1, Wood1);
        var second = TestContent.Stage("Stage 2");
        second.Layout = TestContent.Layout(Wood1, Wood1, Slingshot1);
        var content = TestContent.WithLevels(TestContent.Level("Level 1", first), TestContent.Level("Level 2", second));
        return new GameHarness(content, scene =>
        {
            // The level is chosen through the save: SaveLoad has to point at this scene's data
            // directory before the number is set and written.
            SaveLoad.Configure(scene.Services.DataDirectory, scene.Log);
            SaveLoad.savedGame.CurrentLevelNum = levelNum;
            SaveLoad.Save();
        });
    }

    private static TutorialController Tutorial(GameHarness game) => game.Director.TutorialController!;

    /// <summary>
    /// ActiveInHierarchy also counts hidden parents, so this is false when the panel itself is
    /// active under an inactive object.
    /// </summary>
    private static bool PanelShown(GameHarness game) => Tutorial(game).TutorialPanel!.ActiveInHierarchy;

    private static bool AimingHintShown(GameHarness game) => Tutorial(game).FingerInfinity!.ActiveInHierarchy;

    private static Vector2 ScreenCentre(MaskController mask) => mask.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>
    /// Projects a world point to screen pixels and drops the depth, so it can be compared with
    /// ScreenCentre.
    /// </summary>
    private static Vector2 OnScreen(GameHarness game, Vector3 world)
    {
        var point = game.Scene.MainCamera()!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    [Fact]
    public void FirstLevel_LidOpened_PointsFromTheSecondCellToTheHero_UntilTheWeaponIsHandedOver()
    {
        using var game = GameOnLevel(0);
        var hands = new BoardHands(game);
        var tutorial = Tutorial(game);
        game.Until(() => PanelShown(game), 1f);
        game.Frames(1);

        // Cell 1 holds the slingshot, the weapon to be handed over.
        var cell = hands[1];
        Assert.Same(cell.Node, tutorial.MaskFrom!.PositionTransform);
        // The cell's highlight frames the whole tile, its level label included.
        var frame = tutorial.MaskFrom.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var part in new[] { cell.GetComponent<RectTransform>()!.GetScreenRect(), cell.LevelText!.RectTransform.GetScreenRect() })
            Assert.True(frame.X <= part.X && frame.XMax >= part.XMax && frame.Y <= part.Y && frame.YMax >= part.YMax, $"the highlight {frame} leaves out {part}");
        Assert.True(Vector2.Distance(ScreenCentre(tutorial.MaskFrom), hands.Over(cell)) < 2f);
        var hero = game.Stage.PlayerCharacter!;
        Assert.Same(hero.Node, tutorial.MaskTo!.PositionTransform);
        // The highlight is centred on a point HeroOffset above the hero's node, not on the node
        // itself.
        Assert.True(Vector2.Distance(ScreenCentre(tutorial.MaskTo), OnScreen(game, hero.Node.Position + Vector3.UnitY * tutorial.HeroOffset)) < 1f);
        // Both highlights are frames: nothing of theirs lies over the middle of what they point at.
        foreach (var mask in new[] { tutorial.MaskFrom, tutorial.MaskTo })
            Assert.DoesNotContain(mask.SceneObject.GetComponentsInSubtree<Graphic>(), g => g.ScreenRect.Contains(ScreenCentre(mask)));
        var finger = tutorial.FingerController!.Rect!;
        var from = tutorial.MaskFrom.GetComponent<RectTransform>()!.AnchoredPosition;
        var to = tutorial.MaskTo.GetComponent<RectTransform>()!.AnchoredPosition;
        // The finger has just begun its slide, so it must be nearer to its start than to its goal;
        // this checks the direction of the gesture.
        Assert.True(Vector2.Distance(finger.AnchoredPosition, from) < Vector2.Distance(finger.AnchoredPosition, to));
        Assert.False(AimingHintShown(game));

        // A weapon released off the board is handed over on the first level.
        hands.Drag(hands.Over(1), hands.OffTheBoard);

        Assert.Equal(GameState.Shooting, game.State);
        Assert.False(PanelShown(game));
        Assert.True(AimingHintShown(game));
    }

    [Fact]
    public void FirstLevel_AimingHint_StaysUpUntilTheFirstShotIsComplete()
    {
        using var game = GameOnLevel(0);
        var hands = new BoardHands(game);
        game.Until(() => PanelShown(game), 1f);
        hands.Drag(hands.Over(1), hands.OverHero());
        var weapon = game.Stage.PlayerCharacter!.CurrentWeapon!;
        // A second without input shows that the hint does not time out on its own.
        game.Seconds(1f);
        Assert.True(AimingHintShown(game));

        hands.Press(new Vector2(300f, 600f));
        hands.MoveTo(new Vector2(330f, 640f));
        Assert.True(AimingHintShown(game));
        hands.Release();
        // Releasing marks the weapon as shot at once, yet the hint is still up: the release itself
        // does not take it away, something later in the shot does.
        Assert.True(weapon._isShooted);
        Assert.True(AimingHintShown(game));

        game.Until(() => !AimingHintShown(game), 1f);
        // The weapon still exists when the hint goes, so the hint does not depend on the weapon
        // being destroyed.
        Assert.True(weapon.Exists());
    }

    [Fact]
    public void FirstLevel_WeaponHandedOverBeforeTheOverlayAppears_NeverShowsThePanel()
    {
        using var game = GameOnLevel(0);
        // The lid is open at 0.65 s; the overlay would follow half a second later.
        game.Seconds(0.7f);
        var cells = game.Director.MergeManager!.GridView!.Cells;
        // The slingshot is dragged away in a few frames, well before the overlay is due at about
        // 1.15 s.
        game.Pointer.Press(cells[1].GetComponent<RectTransform>()!.GetScreenRect().Center);
        game.Frames(2);
        game.Pointer.MoveTo(new Vector2(500f, 900f));
        game.Frames(2);
        game.Pointer.Release();
        game.Frames(2);
        Assert.Equal(GameState.Shooting, game.State);

        // Runs past the moment the overlay was due, so a delayed call that ignored the hand-over
        // would show the panel.
        game.Seconds(1f);

        Assert.False(PanelShown(game));
        Assert.True(AimingHintShown(game));
    }

    [Fact]
    public void FirstLevel_StageRestartedBeforeTheShot_TakesTheAimingHintAway_AndTheBoardShowsNoNewOverlay()
    {
        using var game = GameOnLevel(0);
        var hands = new BoardHands(game);
        game.Until(() => PanelShown(game), 1f);
        hands.Drag(hands.Over(1), hands.OverHero());
        Assert.True(AimingHintShown(game));

        // Restarting after the hand-over but before a shot leaves the hint with no shot to end it,
        // so the restart has to hide it.
        game.Director.RestartStage();
        game.Frames(1);
        Assert.False(AimingHintShown(game));
        // Long enough for the lid to open and for an overlay to follow, if one were still coming.
        game.Seconds(2f);

        Assert.Equal(GameState.Merging, game.State);
        Assert.False(PanelShown(game));
        Assert.False(AimingHintShown(game));
        Assert.True(hands.Holder.CanDropWeapon);
    }

    [Fact]
    public void SecondLevel_WeaponReleasedOffTheBoard_IsNotHandedOverUntilTheFirstMerge()
    {
        using var game = GameOnLevel(1);
        var hands = new BoardHands(game);
        var tutorial = Tutorial(game);
        game.Until(() => PanelShown(game), 1f);
        // On this level the gesture goes from the second log to the first, from cell 1 to cell 0,
        // and the hero is not involved.
        Assert.Same(hands[1].Node, tutorial.MaskFrom!.PositionTransform);
        Assert.Same(hands[0].Node, tutorial.MaskTo!.PositionTransform);
        Assert.True(Vector2.Distance(ScreenCentre(tutorial.MaskTo), hands.Over(0)) < 12f);
        // Counts the hand-over events, so a refused drop is seen in the event as well as in the
        // game state.
        var dropped = 0;
        hands.Holder.OnWeaponDropped += _ => dropped++;

        hands.Drag(hands.Over(2), hands.OffTheBoard);
        Assert.Equal(0, dropped);
        Assert.Equal(GameState.Merging, game.State);
        // The refused slingshot is back in its own cell and can be dragged again below.
        Assert.Equal("Slingshot", hands.ItemIn(2)!.Name);
        Assert.True(PanelShown(game));

        // Dropping one log on the other is the merge that ends the lesson: the panel goes and
        // weapons become droppable in the same step.
        hands.Drag(hands.Over(1), hands.Over(0));
        Assert.False(PanelShown(game));
        Assert.True(hands.Holder.CanDropWeapon);

        // The same drag as the refused one; the merge in between is what lets it through.
        hands.Drag(hands.Over(2), hands.OffTheBoard);
        Assert.Equal(1, dropped);
        Assert.Equal(GameState.Shooting, game.State);
    }

    [Fact]
    public void SecondLevel_BoardShownAgainAfterTheLesson_KeepsWeaponsDroppableAndThePanelHidden()
    {
        using var game = GameOnLevel(1);
        var hands = new BoardHands(game);
        game.Until(() => PanelShown(game), 1f);
        hands.Drag(hands.Over(1), hands.Over(0));

        // The restart brings the board back after its merge. The lesson must not start again,
        // because that would block weapons once more.
        game.Director.RestartStage();
        game.Seconds(2f);

        Assert.False(PanelShown(game));
        Assert.True(hands.Holder.CanDropWeapon);
    }

    /// <summary>
    /// The content has two levels, numbers 0 and 1, so both of these lie past its end; the board
    /// must still open, without a lesson and with weapons droppable.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void LaterLevels_OpenTheBoardWithoutAnyOverlay(int levelNum)
    {
        using var game = GameOnLevel(levelNum);
        new BoardHands(game);
        game.Seconds(1f);

        Assert.False(PanelShown(game));
        Assert.False(AimingHintShown(game));
        Assert.True(game.Director.MergeManager!.SelectedItemHolder!.CanDropWeapon);
    }

    [Fact]
    public void Overlay_IsDrawnOverTheBoardsItems_AndUnderTheNewItemPanel()
    {
        using var game = GameOnLevel(0);
        new BoardHands(game);
        game.Until(() => PanelShown(game), 1f);
        var queue = new Engine.Rendering.RenderQueue();
        queue.Build(game.Scene);

        var passes = queue.CameraPasses;
        // Gives the index of the first camera pass that draws the named canvas in front of or
        // behind its meshes, or -1 when there is none.
        int PassOf(string canvas, bool inFront) => passes.ToList().FindIndex(p => (inFront ? p.CanvasesInFront : p.CanvasesBehind).Any(b => b.Canvas.Name == canvas));
        var tutorial = PassOf("Tutorial Canvas", inFront: true);
        // Needed before the next comparison: two canvases that are both missing would give -1
        // twice and count as equal.
        Assert.True(tutorial >= 0);
        // Within this one pass the board's canvas lies behind the item meshes and the tutorial's
        // in front, which puts the overlay over the items.
        Assert.Equal(PassOf("Board Canvas", inFront: false), tutorial);
        Assert.Contains(passes[tutorial].Meshes, m => m.SceneObject.GetComponentInAncestors<Vesk.Tools.Merge.Scripts.View.Item>() != null);
        // Cameras of lower depth draw first, so the new item panel covers the overlay. Its camera
        // is looked up even while inactive.
        Assert.True(passes[tutorial].Camera.Depth < game.Director.NewItemPanel!.GetComponentInSubtree<Camera>(includeInactive: true)!.Depth);
    }

    [Fact]
    public void ItemCarriedAcrossTheCaption_IsDrawnAfterIt_AndBackAmongTheBoardsItemsWhenLet()
    {
        using var game = GameOnLevel(0);
        var hands = new BoardHands(game);
        game.Until(() => PanelShown(game), 1f);
        // Single throws unless exactly one rounded box is named "Hint", so a renamed caption fails
        // here.
        var caption = Tutorial(game).TutorialPanel!.GetComponentsInSubtree<RoundedBox>().Single(b => b.Name == "Hint");
        var item = hands.ItemIn(1)!;

        hands.Press(hands.Over(1));
        // The pointer stays pressed, so the queue is built while the item is still being carried
        // over the caption.
        hands.MoveTo(caption.ScreenRect.Center);
        Assert.Same(item, hands.Holder.SelectedItem);
        var queue = new Engine.Rendering.RenderQueue();
        queue.Build(game.Scene);
        var passes = queue.CameraPasses.ToList();
        var captionPass = passes.FindIndex(p => p.CanvasesInFront.Any(b => b.Graphics.Contains(caption)));
        var itemPass = passes.FindIndex(p => p.Meshes.Any(m => m.Node.IsChildOf(item.Node)));
        // A later pass draws over an earlier one. The check for 0 or more keeps a caption that was
        // not found, index -1, from passing as earlier.
        Assert.True(captionPass >= 0 && itemPass > captionPass, $"the caption is drawn in pass {captionPass}, the carried item in pass {itemPass}");

        hands.Release();
        queue.Build(game.Scene);
        var boardPass = queue.CameraPasses.ToList().FindIndex(p => p.Meshes.Any(m => m.Node.IsChildOf(item.Node)));
        // Once released, the item is drawn in the caption's own pass, where canvases in front come
        // after the meshes, so the caption covers it again.
        Assert.Equal(captionPass, boardPass);
    }
}
