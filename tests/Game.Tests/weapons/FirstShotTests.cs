/*
 * Plays the opening of a new game with the pointer alone, from the board to the first shot.
 * BoardHands drags one board item onto another and then drags the slingshot to the hero, which
 * switches the game to Shooting. Shooter only converts world points to screen points here and
 * lists the bullets.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Merge;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Weapons;

[Collection(SaveLoadCollection.Name)]
public class FirstShotTests
{
    [Fact]
    public void FirstStage_SlingshotDroppedOnTheHero_AimedByADrag_FiresAStoneOnRelease_AndTheStageCountsIt()
    {
        using var game = new GameHarness();
        var hands = new BoardHands(game);
        hands.Drag(hands.Over(0), hands.Over(2));
        // The first drag can open this panel, which has to be closed before the next drag.
        if (game.State == GameState.NewItemPanel) game.Director.NewItemPanel!.ClosePanel();
        game.Seconds(1f);
        hands.Drag(hands.Over(2), hands.OverHero());
        Assert.Equal(GameState.Shooting, game.State);
        var hero = game.Stage.PlayerCharacter!;
        var weapon = hero.CurrentWeapon!;
        Assert.Equal(ItemType.Slingshot, weapon.Data.Type);
        game.Seconds(0.5f);

        var shooter = new Shooter(game);
        game.Pointer.Press(shooter.Screen(0f, 3f));
        game.Frames(2);
        // Ten steps of 0.2 raise the aim from y = 3 to y = 5, one frame each.
        for (var i = 1; i <= 10; i++)
        {
            game.Pointer.MoveTo(shooter.Screen(0f, 3f + 0.2f * i));
            game.Frames(1);
        }
        Assert.True(hero.AimSolver!.Enabled);
        var line = weapon._projectile!.MainLine!;
        Assert.True(line.Enabled);
        var from = line.GetPosition(0);
        var aim = Vector3.Normalize(line.GetPosition(1) - from);
        game.Pointer.Release();
        game.Frames(9);

        var stone = Assert.Single(shooter.Bullets());
        Assert.Equal("Stone(Clone)", stone.Name);
        var flown = stone.Node.Position - from;
        // The dot product with the unit aim vector counts only distance flown along the aimed
        // direction.
        Assert.True(Vector2.Dot(flown.XY(), aim.XY()) > 2f, $"the stone flew {flown} from the muzzle");
        Assert.False(line.Enabled);
        Assert.Equal(0, game.Stage._currentBulletsCount);
        Assert.Equal(1, game.Director.UIMarkers!.BulletsMarkers!._switchedCount);
    }
}
