/*
 * Tests how offer scenarios are chosen at a level's start, and what they do to bosses and cannons.
 * The tests put settings into the shared OffersScenario, fire the level-start event or load a
 * level, and then read CurrentScenario or listen to ScenarioExecute. Completed scenarios are
 * remembered in the store under an id made of the type's name and the position in the settings
 * list, so reordering a list changes which keys apply. The last test runs the shipped settings in
 * a real battle.
 */
using System.Drawing;
using Brinehold.Engine;
using Brinehold.Game.Tests.Enemies.Ships;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Offers;
using static Logic.OffersScenarioSettings;

namespace Brinehold.Game.Tests.Enemies.Offers;

public sealed class OffersScenarioTests
{
    /// <summary>
    /// Adds nothing to BaseOffer, so the scenario reacts only to the base class's own state of
    /// waiting or started.
    /// </summary>
    sealed class PlainOffer : BaseOffer;

    static LevelManager AtLevel(Testing.Game game, int level, bool campaign = true)
    {
        // The boot comes first because LevelManager.Instance is read right after it.
        ProgressRig.Boot(game);
        var levels = LevelManager.Instance!;
        levels.ToggleLevelMode(campaign);
        levels.CurrentLevel = level;
        return levels;
    }

    /// <summary>
    /// Both ends of the multiplier range are the same, so the health that results can be asserted
    /// exactly.
    /// </summary>
    static ScenarioSettings Boss(int from, int to, float multiplier = 1.5f) =>
        new() { type = ScenarioType.StrongBossHelath, _levelRange = new Point(from, to), setHealth = true, helathMultiplier = new RangedFloat(multiplier, multiplier) };

    [Fact]
    public void A_level_start_takes_the_first_scenario_in_range_not_completed_and_none_in_the_endless_mode()
    {
        Sandbox.Run(static game =>
        {
            var levels = AtLevel(game, 7);
            var offer = new PlainOffer { _guid = "linked" };
            // The numbers in completeOthersOnPlayerDeath are positions in the settings list below:
            // 0 and 2 are the first and third boss scenarios.
            var focus = new ScenarioSettings { type = ScenarioType.FocusFire, _levelRange = new Point(7, 7), completeOnPlayerDeath = true, completeOthersOnPlayerDeath = [0, 2] };
            var linked = Boss(6, 9);
            linked._offer = offer;
            OffersScenario.Instance.Settings = new OffersScenarioSettings { _settings = [Boss(5, 8), focus, Boss(1, 3), linked] };
            // At level 7 the entry at 0 is in range but now completed, so the choice falls on 1.
            // The entry at 2 ends at level 3, and the one at 3 fits but comes later.
            game.Store.SetInt("offer-scenario-StrongBossHelath0", 1);
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            Assert.Equal("FocusFire1", OffersScenario.Instance.CurrentScenario?.Id);

            EventManager.ZEMEvents.FirePlayerDeathEvent();
            // The death completes the running scenario and the two it names; the linked one at 3
            // stays open and is next in line.
            Assert.Equal([1, 1, 1, 0], new[] { "FocusFire1", "StrongBossHelath0", "StrongBossHelath2", "StrongBossHelath3" }.Select(id => game.Store.GetInt("offer-scenario-" + id)));

            // The scenario linked to an offer runs while the offer waits, and not once it has started.
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            Assert.Equal("StrongBossHelath3", OffersScenario.Instance.CurrentScenario?.Id);
            offer.ActivateOffer();
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            Assert.Null(OffersScenario.Instance.CurrentScenario);

            // The offer is put back first, so that a started offer can't be the reason why the
            // endless mode gives no scenario.
            offer.DeactivateOffer();
            offer.ResetOffer();
            levels.ToggleLevelMode(false);
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            Assert.Null(OffersScenario.Instance.CurrentScenario);
        });
    }

    [Fact]
    public void A_strong_boss_scenario_multiplies_a_starting_boss_parts_health_a_frame_after_it_starts()
    {
        Sandbox.Run(static game =>
        {
            AtLevel(game, 4);
            OffersScenario.Instance.Settings = new OffersScenarioSettings { _settings = [Boss(1, 10)] };
            // The scenario has to be current before the ships load, since it acts on them as they
            // start.
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            var changed = new List<string>();
            // Subscribed before the load, so that no change made while the ships start is missed.
            OffersScenario.Instance.ScenarioExecute += o => changed.Add(o.Name);
            DrownShip? boss = null, small = null;
            game.Load("Ships", () =>
            {
                new SceneObject("scenes").Add<DRU_ScenesLoader>(l => l.currentScene = DRU_ScenesLoader.Scenes.GameScene);
                boss = ShipFixture.Build(new SceneObject("boss"), (ShipModule.DrownShipSide.Center, ["medium"]));
                boss.isBoss = true;
                small = ShipFixture.Build(new SceneObject("small"), (ShipModule.DrownShipSide.Center, ["medium"]));
            });
            // Enough frames for the ships to start and for the change that comes one frame later.
            game.Frames(3);
            var part = ShipFixture.Part(boss!, ShipModule.DrownShipSide.Center, 0);
            // The medium part's 40 times 1.5 is 60, and the current health rises together with the
            // maximum.
            Assert.Equal((60f, 60f), (part.maxHp, part.Health));
            // The same part on a ship without isBoss keeps its 40, so the type of part is not what
            // triggers the change.
            Assert.Equal(40f, ShipFixture.Part(small!, ShipModule.DrownShipSide.Center, 0).maxHp);
            Assert.Equal(["boss"], changed);
        });
    }

    [Fact]
    public void A_queue_of_weapon_sets_takes_them_in_turn_and_hands_out_copies()
    {
        Sandbox.Run(static game =>
        {
            var sets = new WeaponsSets
            {
                selector = WeaponsSets.WeaponSelector.RandomStartsQueue,
                _weapons = [.. Enumerable.Range(0, 3).Select(static i => new WeaponsSet { weapons = [new WeaponSettings { count = i + 1, type = CannonType.SingleNormalCannon }] })],
            };
            // Reading SelectWeaponsCopy moves the queue on, so five reads of three sets are sure
            // to pass the end and wrap.
            var counts = Enumerable.Range(0, 5).Select(_ => sets.SelectWeaponsCopy.Single().count).ToArray();
            // The first set is random, so only the step from one to the next is checked: after 2
            // comes 3, and after 3 comes 3 % 3 + 1 = 1.
            for (var i = 1; i < counts.Length; i++) Assert.Equal(counts[i - 1] % 3 + 1, counts[i]);

            var copy = sets.SelectWeaponsCopy;
            // Changes a setting inside the copy, not just the list, so the settings themselves
            // must have been copied too.
            copy[0].count = 99;
            Assert.Equal(CannonType.SingleNormalCannon, copy[0].type);
            Assert.DoesNotContain(sets._weapons, static set => set.weapons[0].count == 99);
        });
    }
    /// <summary>Each experiment of the constraint, three times over: a forced one always answers the same.</summary>
    static string Answers(RandomizerConstraint constraint) => string.Concat(Enumerable.Range(0, 3).Select(_ => constraint.DoExperiment() ? "y" : "n"));

    [Fact]
    public void In_a_battle_the_shipped_focus_fire_makes_real_ship_cannons_of_its_waves_hit_and_keeps_them_so()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Day 6, its strong boss already met: the focus fire of the defeats' offer acts on the cannons of
            // waves 2 and 3 (a brig in each) while that offer waits. Its first set: two plain cannons.
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 6);
            game.Store.SetInt("offer-scenario-StrongBossHelath0", 1);
            var focus = Brinehold.Content.Economy.OffersCatalogue.Shipped.Scenarios._settings[1];
            // Cutting the list to one set takes the chance out of the choice, so the expected
            // cannons are known.
            focus._randomWeapons._weapons = [focus._randomWeapons._weapons[0]];
            Battle.Flow.BattleSceneTests.OpenBattle(game);
            // Keeps the spawner of the battle just opened. It may already be initialized, and
            // without the comparison below the wait could end before level 6 has its own.
            var opened = ScenarioSpawner.Instance;
            LevelManager.Instance!.LoadLevel(6);
            game.WaitUntil(() => ScenarioSpawner.Instance is { IsInitialized: true } s && s != opened, 10f);
            Assert.Equal("FocusFire1", OffersScenario.Instance.CurrentScenario?.Id);
            // The handler is added before the waves are played. Single also demands exactly one
            // shooter on the object that was changed.
            var forced = new List<IShooter>();
            OffersScenario.Instance.ScenarioExecute += o => forced.Add(o.GetAll<Component>().OfType<IShooter>().Single());

            // Ships are sunk a second after they come, until the two of the third wave have started.
            var waves = WavesSpawner.Instance!;
            // When a ship was first seen, and in which wave; later frames use it to time the
            // sinking.
            var seen = new Dictionary<ShipMain, (float At, int Wave)>();
            var cannons = new List<(IShooter Weapon, int Wave)>();
            // Two minutes at 60 frames a second, 7200 frames, is the limit; normally the second
            // ship of wave 3 ends the loop.
            for (var frames = 0; frames < 60 * 120 && seen.Count(static s => s.Value.Wave == 3) < 2; frames++)
            {
                game.Frames(1);
                // Iterates over a copy, because sinking a ship inside the loop can change the list
                // of living enemies.
                foreach (var alive in waves.AliveEnemies.ToList())
                {
                    if (alive.enemy is not { } ship) continue;
                    if (!seen.TryGetValue(ship, out var first))
                    {
                        seen[ship] = first = (game.Clock.Time, waves.CurrentWave);
                        // Weapons are noted at first sight, while the ship is afloat and the wave
                        // number is still that of its arrival. Wave 3 ships are not sunk.
                        cannons.AddRange(ship.Weapons.Select(w => (w, first.Wave)));
                    }
                    else if (game.Clock.Time - first.At > 1f && first.Wave < 3) ship.OnShipDestroy();
                }
            }
            // Gives the last ships' cannons time to be changed before the lists are compared.
            game.Seconds(1f);

            // The plain cannons of waves 2 and 3, a brig's in each, are the two the set names: both hit, never
            // critically. The other weapons of those waves, and everything of wave 1, are left alone.
            var plain = cannons.Where(static c => c.Wave is 2 or 3 && c.Weapon.Type == CannonType.SingleNormalCannon).ToList();
            Assert.Equal([2, 3], plain.Select(static c => c.Wave));
            // Compares order as well as content: the cannons were changed in the order in which
            // their ships appeared.
            Assert.Equal(plain.Select(static c => c.Weapon), forced);
            // Five more seconds of battle show that the forcing lasts. Three equal answers in a
            // row are expected from both constraints of the weapon.
            game.Seconds(5f);
            Assert.All(forced, weapon => Assert.Equal(("yyy", "nnn"), (Answers(weapon.HitConstraint), Answers(weapon.CritHitConstraint))));
        });
    }
}
