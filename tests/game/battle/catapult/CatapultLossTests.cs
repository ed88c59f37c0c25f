using Brinehold.Content.Catapults;
using Brinehold.Game.Tests.Battle.Flow;
using Brinehold.Game.Tests.Foundation.Audio;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using static Brinehold.Game.Tests.Battle.Catapult.CatapultOnTowerTests;

namespace Brinehold.Game.Tests.Battle.Catapult;

/// <summary>Parts that break, crews that die, towers that fall: when the catapult is lost, and what follows.</summary>
public sealed class CatapultLossTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>The shipped simple catapult on the first tower, in a battle being played.</summary>
    static (TowerLogic Tower, CatapultLogic Catapult) Playing(Testing.Game game)
    {
        Brinehold.Content.Config.Balance.Keeper.Spawn();
        Brinehold.Content.Battle.AppController.Template.Spawn();
        ProgressRig.Boot(game).SetGameMode(GameMode.Single);
        var placed = Place(0, 0);
        game.Frames(2);
        return placed;
    }

    // Catapult levels 1..3 show the wooden, reinforced and metal looks; only the later looks have armour
    // plates. A base part's health is its drawing's, times the health data's factor for the level.
    [Theory]
    [InlineData(1, "catapult-simple-wood", false)]
    [InlineData(2, "catapult-simple-reinforced", true)]
    [InlineData(3, "catapult-simple-metal", true)]
    public void Each_level_dresses_the_catapult_in_its_look_and_scales_its_parts_health(int level, string look, bool plated)
    {
        Sandbox.Run(WithArt, (level, look, plated), static (game, row) =>
        {
            Brinehold.Content.Config.Balance.Keeper.Spawn();
            Brinehold.Content.Battle.AppController.Template.Spawn();
            var data = ProgressRig.Boot(game);
            data.SetGameMode(GameMode.Single);
            data.SetCatapultState(0, row.level);
            var (_, catapult) = Place(0, 0);
            game.Frames(2);
            var frame = catapult.allCatapultComponents.Single(p => p.Name == "frame");
            Assert.Equal($"{row.look}/frame", frame._renderer!.Sprite!.Name);
            var factor = catapult.healthData!.GetHealthIncreaseByUpgradeLevel(row.level - 1);
            Assert.True(factor >= 1f, $"level {row.level} weakens the catapult ({factor})");
            Assert.Equal(60f * factor, frame.Health, 3);
            var plate = catapult.allCatapultComponents.Single(p => p.Name == "plate-front");
            Assert.Equal(row.plated, plate.Object.IsOn);
        });
    }

    // The shore blows up the catapult that lands on it, whether or not its tower still stands; a lost one is left alone.
    [Fact]
    public void A_catapult_that_falls_on_the_shore_blows_up_once()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (_, catapult) = Playing(game);
            var lost = 0;
            CatapultLogic.CatapultDestroyed += _ => lost++;
            var wheel = catapult.allCatapultComponents.Single(p => p.Name == "wheel-rear");
            var shore = new SceneObject("shore") { Tag = Utilities.TAGS.GROUND, Layer = wheel.Object.Layer };
            shore.Transform.Position = wheel.Transform.Position;
            shore.Add<Body>(b => b.Type = BodyType.Static);
            shore.Add<BoxCollider>(b => b.Size = new Vector2(4f, 4f));
            shore.Add<Ground>();
            game.Seconds(0.5f);
            Assert.True(catapult.IsCatapultDestroyed);
            Assert.Equal(1, lost);
            game.Seconds(1f);
            Assert.Equal(1, lost);
        });
    }

    // A struck part knocks in its own material and cracks as it breaks; a struck tower block knocks as
    // wood or as stone. The scene's sound manager gives the clips.
    [Fact]
    public void Struck_catapult_parts_and_tower_blocks_are_heard_and_a_breaking_part_cracks()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var sounds = AudioKit.Manager(game);
            var clips = sounds.audioCollection;
            Brinehold.Content.Config.Balance.Keeper.Spawn();
            Brinehold.Content.Battle.AppController.Template.Spawn();
            ProgressRig.Boot(game).SetGameMode(GameMode.Single);
            // The stone keep, with a wooden door in its stone.
            var (tower, catapult) = Place(3, 0);
            game.Frames(2);
            var wheel = catapult.allCatapultComponents.Single(p => p.Name == "wheel-rear");
            wheel.ComponentHit(1f);
            Assert.Equal((1, 0), (AudioKit.Playing(sounds, clips.woodHit), AudioKit.Playing(sounds, clips.woodBroke)));
            wheel.ComponentHit(wheel.Health);
            Assert.Equal(1, AudioKit.Playing(sounds, clips.woodBroke));

            // Past the repeat guard of the wood's knock, which every part shares.
            game.Seconds(0.3f);
            tower.ParhHitted(tower.allParts.First(p => p.towerPartType == TowerPartType.Wood));
            tower.ParhHitted(tower.allParts.First(p => p.towerPartType == TowerPartType.Stone));
            Assert.Equal((2, 1), (AudioKit.Playing(sounds, clips.woodHit), AudioKit.Playing(sounds, clips.stoneHit)));
        });
    }

    [Fact]
    public void A_broken_part_gives_way_to_its_wreckage_and_only_a_critical_one_loses_the_catapult()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (_, catapult) = Playing(game);
            var wheel = catapult.allCatapultComponents.Single(p => p.Name == "wheel-rear");
            var frame = catapult.allCatapultComponents.Single(p => p.Name == "frame");
            var health = 25f * catapult.healthData!.GetHealthIncreaseByUpgradeLevel(0);
            Assert.Equal(health, wheel.Health, 3);

            wheel.ComponentHit(10f);
            Assert.Equal(health - 10f, wheel.Health, 3);
            Assert.True(wheel.Object.IsOn);
            wheel.ComponentHit(health, new Vector3(-34f, 0f, 0f), Vector3.Zero);
            Assert.False(wheel.Object.IsOn);
            var wreck = wheel.destroyComponents!;
            Assert.True(wreck.Object.IsOn);
            Assert.Equal(2, wreck.allParts.Length);
            Assert.All(wreck.allParts, p => Assert.Equal(Layers.Wreckage, p.Layer));
            // The smaller piece is the lighter: 1.5, then 1.7.
            Assert.Equal([1.5f, 1.7f], wreck.allParts.Select(p => p.Require<Body>().Mass).Order());
            Assert.False(catapult.IsCatapultDestroyed);

            var lost = 0;
            CatapultLogic.CatapultDestroyed += _ => lost++;
            frame.ComponentHit(1000f);
            Assert.True(catapult.IsCatapultDestroyed);
            Assert.Equal(1, lost);
            Assert.False(catapult._hingeJoint2D!.Enabled);
            game.Seconds(6.5f);
            Assert.False(wreck.Object.IsOn);
        });
    }

    [Fact]
    public void The_last_crew_member_lost_closes_the_battle_and_the_catapult_dies_two_seconds_later()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (_, catapult) = Playing(game);
            var crewDied = 0;
            var catapultDied = 0;
            EventManager.AllStickmansDied += () => crewDied++;
            EventManager.CatapultDie += () => catapultDied++;
            game.PressWorld(new Vector2(-20f, 10f));
            Assert.NotNull(catapult.LoadedProjectile);

            var crewman = Assert.Single(catapult._stickmans);
            crewman.UnitHit(crewman.maxHealth + 1f, null);
            Assert.True(crewman.isKilled);
            Assert.Equal(1, crewDied);
            Assert.True(catapult.IsCatapultDelayedDestroy);
            // What the spoon held falls out of it.
            Assert.Null(catapult.LoadedProjectile);
            Assert.All(crewman.kinematicParts, b => Assert.True(b.IsDynamic));

            game.Seconds(1.9f);
            Assert.Equal(0, catapultDied);
            game.Seconds(0.2f);
            Assert.Equal(1, catapultDied);
            Assert.All(catapult.catapultWheels, w => Assert.True(!w.IsOn || w.Require<Body>().IsDynamic));
            game.Release();
        });
    }

    [Fact]
    public void A_falling_critical_tower_part_fells_the_tower_once_and_kills_the_crew()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (tower, catapult) = Playing(game);
            game.Frames(2);
            var falls = 0;
            EventManager.TowerDestroyed += () => falls++;
            var wall = tower.towerParts.First(p => !p.isCriticalPart && !p.isDoor);
            wall.DealDamage(wall.maxHp + 1f, Vector3.Zero, true);
            Assert.True(wall.isPartDestroyed);
            Assert.Contains(wall, tower.brokenParts);
            Assert.False(tower.isTowerDestroyed);

            var deck = tower.towerParts.Single(p => p.isCriticalPart);
            Assert.Equal(tower.GetPartHealth(deck.towerPartType) * tower.GetCriticalFactor(), deck.maxHp, 3);
            deck.DealDamage(deck.maxHp, Vector3.Zero, true);
            Assert.True(tower.isTowerDestroyed);
            Assert.Equal(1, falls);
            Assert.All(catapult._stickmans, s => Assert.True(s.isKilled));
            Assert.True(catapult.IsCatapultDestroyed);
            Assert.True(deck.rigidbody!.IsDynamic);

            // The broken deck no longer holds the catapult; parts that hit the ground break it apart.
            game.Seconds(4f);
            Assert.Equal(1, falls);
        });
    }

    // With its tower down, the catapult blows up as it lands on the shore: the blast's push, set to 100 N
    // for the simple catapult, lives a tenth of a second, and the bomb's look it leaves there lives on.
    [Fact]
    public void A_catapult_landing_after_its_tower_fell_goes_up_in_a_blast_that_pushes_for_a_tenth_of_a_second() =>
        Sandbox.Run(WithArt, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            game.Frames(2);
            // A kamikaze boat's blast brings the whole tower down, and the catapult with it onto the shore.
            var tower = UpgradesControl.instance!.towerInGame!;
            tower.DestroyTowerByExplosion(tower.kamikadzeExplosionHoldFactor, 1f);
            SceneObject? Blast() => game.Runtime.Scenes.Active.Roots.FirstOrDefault(r => r.Template == CatapultBlast.Template && !r.IsDestroyed);
            game.WaitUntil(() => Blast() is not null, 6f);
            var blast = Blast()!;
            var began = game.Clock.Time;
            Assert.Equal(100f, blast.Require<PointEffector>().Strength);
            Assert.True(ReferencesHolder.Instance!.groundCollider!.Bounds.Intersects(blast.Require<CircleCollider>().Bounds), "the blast is where the catapult met the shore");
            game.WaitUntil(() => blast.IsDestroyed, 0.5f);
            Assert.InRange(game.Clock.Time - began, 0.08f, 0.14f);
            Assert.Contains(game.Runtime.Scenes.Active.Roots, r => r.Name == "bomb-ground-blast-look" && r.IsOnInTree);
            Assert.Null(Blast());
        });

    [Fact]
    public void An_immortal_crew_member_stays_at_one_and_god_mode_spares_the_crew()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (_, catapult) = Playing(game);
            var crewman = catapult._stickmans[0];
            crewman.IsImmortal = true;
            var changes = new List<(float, float)>();
            crewman.OnHealthChanged += (a, b) => changes.Add((a, b));
            crewman.UnitHit(1000f, null);
            crewman.UnitHit(5f, null);
            Assert.Equal(1f, crewman.health);
            Assert.Equal((1f, 1f), changes[^1]);
            // Written straight, the health is kept as a hit keeps it, and told as kept.
            crewman.Health = -5f;
            Assert.Equal((1f, 1f), (crewman.health, changes[^1].Item2));
            Assert.False(crewman.isKilled);

            crewman.IsImmortal = false;
            GameBalance.data!.GOD_MODE = 1;
            crewman.UnitHit(1000f, null);
            Assert.False(crewman.isKilled);
            Assert.False(catapult.IsCatapultDestroyed);
            GameBalance.data.GOD_MODE = 0;
        });
    }

    [Fact]
    public void A_wreckage_put_away_passes_over_a_fault_only_once_it_is_gone_itself()
    {
        Sandbox.Run(static game =>
        {
            // A wreckage told to go back under one of its own pieces: putting it away is a fault of the game.
            var wreckage = new SceneObject("wreckage").Add<DestroyedCatapultPart>();
            var piece = new SceneObject("piece", wreckage.Transform);
            wreckage.allParts = [piece];
            wreckage.InitPart();
            wreckage.initialParent = piece.Transform;
            game.Frames(1);
            Assert.Throws<InvalidOperationException>(wreckage.DeatcivateItself);
            // Taken down with its scene, it has nothing left to put back, and says nothing.
            wreckage.Destroy();
            game.Frames(1);
            wreckage.DeatcivateItself();
        });
    }
}
