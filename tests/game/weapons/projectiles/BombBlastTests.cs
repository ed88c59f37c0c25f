using Brinehold.Content.Battle;
using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class BombBlastTests
{
    /// <summary>Well above the top of the view, where an unseen bomb may still go off.</summary>
    static readonly Vector2 High = new(0f, 200f);

    public enum Water { None, On, Off }

    [Theory]
    // A kamikaze charge carries no water collider; sent back by a shield it is a bomb, and still blasts.
    [InlineData(Water.None, true)]
    [InlineData(Water.On, true)]
    // A water mine the whirlpool caught has it off: the blast is harmless.
    [InlineData(Water.Off, false)]
    public void A_reflected_kamikaze_charge_blasts_the_pirate_beside_it_unless_its_water_collider_is_off(Water water, bool harms) =>
        Sandbox.Run(new GameOptions { Art = true }, ((int)water, harms), static (game, row) =>
        {
            var (water, harms) = ((Water)row.Item1, row.Item2);
            CharacterLogic? pirate = null;
            game.Load("range", _ =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                pirate = Stickmen.Pirate.Deckhand.Spawn(new Vector3(High + new Vector2(1.5f, -2f), 0f));
            });
            game.Frames(2);
            var template = ShotRig.Round<ProjectileBomb>("charge", ProjectileType.KamikadzeBomb, b =>
            {
                b._defaultExplosionEffectTemplate = Blasts.Enemy.Specimen;
                b._groundExplosionEffectTemplate = Blasts.EnemyOnGround.Specimen;
                // As on the shipped bombs, the water collider is the trigger.
                if (water != Water.None) b._waterCollider = b.Object.GetAll<CircleCollider>().Single(c => c.IsTrigger);
            });
            var bomb = ObjectPools.GetOrCreate(template);
            bomb.UseLegacyPool = false;
            bomb.InitAsEnemyProjectile();
            bomb.Transform.Position = new Vector3(High, 0f);
            // In flight the trigger is on; the whirlpool switches a caught mine's off.
            if (bomb._waterCollider is { } trigger) trigger.Enabled = water == Water.On;
            var before = pirate!.health;

            bomb.Reflect(Vector2.UnitX, GameSides.Player1);
            Assert.Equal(ProjectileType.Bomb, bomb.projectileType);
            var blasts = 0;
            bomb.OnExplosion += _ => blasts++;
            bomb.Explode(false, false);
            game.Frames(2);

            Assert.Equal(1, blasts);
            Assert.True(bomb.IsInPool);
            Assert.Equal(harms, pirate.health < before);
        });
}
