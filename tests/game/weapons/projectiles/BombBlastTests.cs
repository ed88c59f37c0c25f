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
            game.Load("range", () =>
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

    /// <summary>A player's bomb in the sky, with both blasts of its kind, taken from its pool.</summary>
    static ProjectileBomb PlayersBomb(string name, Template<AEffect> blast, Template<AEffect> onGround)
    {
        var template = ShotRig.Round<ProjectileBomb>(name, ProjectileType.BigBomb, b =>
        {
            b._defaultExplosionEffectTemplate = blast.Specimen;
            b._groundExplosionEffectTemplate = onGround.Specimen;
            b._waterCollider = b.Object.GetAll<CircleCollider>().Single(c => c.IsTrigger);
        });
        var bomb = ObjectPools.GetOrCreate(template);
        bomb.UseLegacyPool = false;
        bomb.InitAsPlayerProjectile();
        bomb.Transform.Position = new Vector3(High, 0f);
        // In flight its trigger is on: the blast reads it as the water collider.
        bomb._waterCollider!.Enabled = true;
        return bomb;
    }

    [Fact]
    public void A_players_blast_hurts_the_stickmen_of_both_sides_around_it() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            CharacterLogic? crewman = null, pirate = null;
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                crewman = Stickmen.Make(Stickmen.Crew.HaulerLook).Spawn(new Vector3(High + new Vector2(-1.5f, -2f), 0f));
                pirate = Stickmen.Pirate.Deckhand.Spawn(new Vector3(High + new Vector2(1.5f, -2f), 0f));
            });
            game.Frames(2);
            var (ours, theirs) = (crewman!.health, pirate!.health);
            PlayersBomb("bomb", Blasts.Bomb, Blasts.BombOnGround).Explode(false, false);
            game.Frames(2);
            Assert.True(crewman.health < ours, $"the crewman kept {crewman.health}");
            Assert.True(pirate.health < theirs, $"the pirate kept {pirate.health}");
        });

    static readonly Template<View.FireParticle> Quiet = new("quiet fire", static o => o.Add<View.FireParticle>());

    [Fact]
    public void A_burning_blast_lights_what_it_finds_until_it_meets_something_already_burning() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var targets = new List<Flammable>();
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                for (var i = 0; i < 4; i++)
                {
                    var o = new SceneObject("crate " + i);
                    o.Transform.Position = new Vector3(High + new Vector2(i - 1.5f, -1f), 0f);
                    o.Add<Body>(b => b.Type = BodyType.Static);
                    o.Add<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.5f));
                    targets.Add(o.Add<Flammable>());
                }
            });
            game.Frames(2);
            // The circle finds things in the broad phase's order, which every query around the crates
            // shares: the crate set burning is the second of them in it, so crates lie on both sides.
            var around = new List<Collider>();
            Runtime.Require.Physics.FindAllInBox(High + new Vector2(0f, -1f), new Vector2(6f, 2f), 0f, around);
            var burning = around.Select(c => c.Get<Flammable>()).OfType<Flammable>().ElementAt(1);
            // A fire without a collider of its own: the crate burns without adding to what the circle finds.
            burning.SetOnFire(Quiet.Specimen, 1f);
            // The blast the bomb will take from the pool, watched for the order its circle finds things in.
            var blast = Blasts.BigBomb.Specimen.GetOrCreateFromPool(false);
            Collider[] found = [];
            blast.Get<ProjectileExplosion>()!.Exploded += (_, colliders) => found = colliders;
            ObjectPools.Return(blast);
            PlayersBomb("big bomb", Blasts.BigBomb, Blasts.BigBombOnGround).Explode(false, false);

            // All found before the burning one catch fire; it and all found after it are left alone.
            var order = found.Select(c => c.Get<Flammable>()).OfType<Flammable>().ToList();
            Assert.Equal(targets.Count, order.Count);
            var stop = order.IndexOf(burning);
            // The burning crate lies inside the order, with crates on both sides of it.
            Assert.InRange(stop, 1, order.Count - 2);
            for (var i = 0; i < order.Count; i++)
                Assert.Equal(i <= stop, order[i].IsOnFire);
        });
}
