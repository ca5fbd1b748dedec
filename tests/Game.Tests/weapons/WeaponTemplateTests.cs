/*
 * Arms every weapon in the game's item configs in turn, fires it at the sky and checks that its
 * template is wired for its action and that its bullets enter the 2D physics world with the right
 * tag, layer, parent and speed. One game serves the whole loop, so each round ends by restarting
 * the stage.
 */
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

[Collection(SaveLoadCollection.Name)]
public class WeaponTemplateTests
{
    [Fact]
    public void EveryWeaponTemplate_FiresItsShot_AsABulletOfThe2DWorld_WithinTheSpeedCap()
    {
        using var game = new GameHarness();
        var shooter = new Shooter(game);
        foreach (var config in game.Content.ItemConfigs.OfType<WeaponConfig>())
        {
            var weapon = shooter.Arm(config.Data.Type, config.Data.Level);
            var name = config.weaponTemplate;
            Assert.NotNull(weapon._projectile);
            Assert.True(weapon.MuzzleTransform!.IsChildOf(weapon.Node), name);
            // A throwing weapon launches the object it holds, so it needs that object below its
            // node; other actions need a bullet template to clone.
            if (weapon.ActionType == WeaponAction.Throw) Assert.True(weapon._throwableObject!.Node.IsChildOf(weapon.Node), name);
            else Assert.NotNull(weapon._bulletTemplate);
            // Only a curved flight explodes, so the exploding weapons fly curves.
            var explodes = config.Data.Type is ItemType.Bomb or ItemType.BurningBoomerang or ItemType.RocketLauncher;
            Assert.Equal(explodes, weapon._projectile!.Type == ProjectileType.Curve);

            shooter.Fire(0f, 9f);
            game.Frames(3);

            // Bullets of a burst that still wait for their turn are left out, as they have not
            // been launched yet.
            var bullets = shooter.Bullets().Where(b => b.IsShooted).ToList();
            Assert.True(bullets.Count >= 1, $"{name} fired nothing");
            foreach (var bullet in bullets)
            {
                Assert.Equal(Tags.Bullet, bullet.SceneObject.Tag);
                Assert.Equal(SceneLayers.Bullets, bullet.SceneObject.Layer);
                Assert.True(bullet.Body2D!.IsInWorld && bullet.Shape2D!.IsInWorld, name);
                Assert.True(bullet.Body2D.Velocity.Length() <= 120f, $"{name} flies at {bullet.Body2D.Velocity}");
                Assert.True(bullet.Node.IsChildOf(shooter.Hero.Node), name);
            }
            // Gives the next weapon a stage with its shots restored, since the count was used up
            // by this one.
            game.Director.RestartStage();
        }
    }
}
