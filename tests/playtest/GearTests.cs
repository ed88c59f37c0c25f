/*
 * Follows the player's outfit from the gear and par spending code into the game. Two tests write
 * an outfit to the sandbox's store, load a scene that places the progress objects and read the
 * values back through their singletons; the write must come first, because those objects read the
 * store as they wake. The other two load no scene: they check what the par player has bought at a
 * given level, and how its belongings compare between levels.
 */
using Brinehold.Content.Persistence;
using Logic;

namespace Brinehold.Playtest.Tests;

public class GearTests
{
    [Fact]
    public void An_outfit_written_to_the_store_is_what_the_game_s_stores_read_when_they_wake()
    {
        Sandbox.Run(static game =>
        {
            var outfit = Gear.Max(ParSpending.Catalogue());
            // The kinds come from the loadout asset, in its order; Enum.Parse throws on a name the
            // enum lacks, failing the test before anything is written.
            var kinds = Array.ConvertAll(Json.Read<LoadoutFile>(Progress.LoadoutAsset.Text).projectiles, static p => Enum.Parse<ProjectileType>(p.kind));
            // The 4 is the level the player stands at, so the assertions at the end expect level 3
            // passed, level 4 not passed and 4 as the current level.
            outfit.WriteTo(game.Store, kinds, 4, ControlType.RightHand);
            game.Load("stores", static () => Progress.Place());
            game.Frames(1);

            var data = NewDataController.instance!;
            Assert.Equal(CatapultType.DoubleCatapult, data.EquipedCatapult);
            Assert.Equal(outfit.Catapults[(int)CatapultType.DoubleCatapult], data.GetCurrentCatapultLevel());
            Assert.Equal(ControlType.RightHand, data.GetControlHand());
            Assert.Equal(outfit.Helmet, data.EquipedHelmet);
            Assert.Equal(outfit.Mail, data.EquipedMail);
            Assert.Equal((int)outfit.Shield, data.GetCurrentShieldIndex());
            // An upgrade at its top reads one below MaxUpgradeLevel, whereas the skills further
            // down are expected to read SkillsControl.MaxUpgradeLevel itself.
            Assert.Equal(NewDataController.MaxUpgradeLevel - 1, data.GetUpgradeLevel(UpgradeType.Spikes));

            var loadout = ProjectileControl.instance!;
            for (var slot = 0; slot < 2; slot++)
            {
                // A slot holds an index rather than a kind, so the loadout has to translate it
                // before it can be compared with the outfit.
                Assert.Equal(outfit.Slots[slot], loadout.ProjectileTypeByIndex(loadout.projectilesIndexes[slot]));
                Assert.Equal(outfit.Projectiles[outfit.Slots[slot]], loadout.GetProjectileCount(slot));
            }
            var skills = SkillsControl.instance!;
            // Without a skill in the outfit the loop below would check nothing and still pass.
            Assert.NotEmpty(outfit.SkillSlots);
            for (var slot = 0; slot < outfit.SkillSlots.Count; slot++)
            {
                var kind = outfit.SkillSlots[slot];
                Assert.Equal(kind, skills.GetSkillType(slot));
                Assert.Equal(outfit.Skills[kind], skills.GetSkillCount(slot));
                Assert.Equal(SkillsControl.MaxUpgradeLevel, skills.GetSkillUpgradeLevel(kind));
            }
            Assert.True(LevelManager.Instance!.IsLevelPassed(3));
            Assert.False(LevelManager.Instance.IsLevelPassed(4));
            Assert.Equal(4, LevelManager.Instance.GetCurrentLevelPrefs());
        });
    }

    /// <summary>A shield and skills asked for on the command line take the place of the gear's, as the game's stores read them.</summary>
    [Fact]
    public void A_shield_and_skills_asked_for_replace_the_gears()
    {
        Sandbox.Run(static game =>
        {
            SkillType[] asked = [SkillType.AreaStorm, SkillType.MegaShield];
            // Wearing and Slotting are applied after the starting gear is made, so what was asked
            // for has the last word.
            var outfit = Gear.For(GearKind.Start, 2).Wearing(ShieldTypes.EnergyShield).Slotting(asked, Gear.PlentyOfCharges, SkillsControl.MaxUpgradeLevel);
            var kinds = Array.ConvertAll(Json.Read<LoadoutFile>(Progress.LoadoutAsset.Text).projectiles, static p => Enum.Parse<ProjectileType>(p.kind));
            outfit.WriteTo(game.Store, kinds, 2, ControlType.LeftHand);
            game.Load("stores", static () => Progress.Place());
            game.Frames(1);

            Assert.Equal((int)ShieldTypes.EnergyShield, NewDataController.instance!.GetCurrentShieldIndex());
            var skills = SkillsControl.instance!;
            // Runs one slot past the two skills asked for: slots 0 and 1 must hold AreaStorm and
            // MegaShield, and slot 2 must read None, with nothing left over from the gear.
            for (var slot = 0; slot < 3; slot++)
                Assert.Equal(slot < asked.Length ? asked[slot] : SkillType.None, skills.GetSkillType(slot));
            foreach (var kind in asked)
            {
                Assert.Equal(Gear.PlentyOfCharges, skills.GetBoughtSkillsCount(kind));
                Assert.Equal(SkillsControl.MaxUpgradeLevel, skills.GetSkillUpgradeLevel(kind));
            }
        });
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(30)]
    public void Par_spends_its_purse_on_open_products_until_no_next_step_is_affordable(int level)
    {
        // The lambda is static and can't capture the theory's level, so it is handed in as an
        // argument.
        Sandbox.Run(level, static (game, level) =>
        {
            var catalogue = ParSpending.Catalogue();
            var spending = ParSpending.Load();
            var outfit = Gear.Par(catalogue, spending, level);

            Assert.InRange(outfit.Coins, 0f, spending.BudgetBefore(level));
            // InRange accepts an untouched purse, so this strict comparison is what proves that
            // something was bought.
            Assert.True(outfit.Coins < spending.BudgetBefore(level), "par bought nothing");
            var open = catalogue.tabs.SelectMany(t => t.products).Where(p => p.freeFromLevel <= level).ToList();
            // A second shop over the finished outfit asks again for each entry's next step. An
            // entry without one is passed over; a price equal to the purse counts as affordable,
            // so with 100 coins left a step at 100 fails and one at 101 passes.
            var shop = new ParShop(outfit, open, spending);
            foreach (var entry in spending.spendingOrder)
                if (shop.NextStep(entry) is { } step) Assert.True(step.Price > outfit.Coins, $"{entry} was affordable and left unbought");

            // The exact complement of the open products: at level 5 a product free from level 5 is
            // open and one free from level 6 is locked. Items are names in the catalogue, so the
            // enum values are compared by their text.
            var locked = catalogue.tabs.SelectMany(t => t.products).Where(p => p.freeFromLevel > level).Select(p => p.item).ToHashSet();
            Assert.DoesNotContain(outfit.Helmets, h => locked.Contains(h.ToString()));
            Assert.DoesNotContain(outfit.Projectiles.Keys, p => locked.Contains(p.ToString()));
            Assert.DoesNotContain(outfit.Slots, p => !outfit.Projectiles.ContainsKey(p));
            Assert.All(outfit.Projectiles.Keys, p => Assert.NotNull(Brinehold.Content.Weapons.Arsenal.ShotOf(p)));
        });
    }

    [Fact]
    public void Par_owns_at_least_as_much_at_a_later_level_and_starts_as_the_fresh_player()
    {
        Sandbox.Run(static game =>
        {
            var catalogue = ParSpending.Catalogue();
            var spending = ParSpending.Load();
            // At level 1 par has to match a new outfit's catapults, own no projectiles and have no
            // coins left.
            var first = Gear.Par(catalogue, spending, 1);
            Assert.Equal(new Outfit().Catapults, first.Catapults);
            Assert.Empty(first.Projectiles);
            Assert.Equal(0f, first.Coins);

            var earlier = Gear.Par(catalogue, spending, 6);
            var later = Gear.Par(catalogue, spending, 16);
            // Zip pairs the upgrades by position, so each one is compared with itself at the
            // earlier level.
            Assert.True(later.Upgrades.Zip(earlier.Upgrades).All(p => p.First >= p.Second));
            Assert.True(later.Helmets.Count >= earlier.Helmets.Count && later.Mails.Count >= earlier.Mails.Count);
            // A higher catapult type counts as progress even at a lower level of its own, so a
            // Trebuchet at level 1 may follow a SimpleCatapult at level 5; without a higher type,
            // the level must not have dropped.
            Assert.True((int)later.Catapult > (int)earlier.Catapult || later.Catapults[(int)later.Catapult] >= earlier.Catapults[(int)earlier.Catapult]);
        });
    }
}
