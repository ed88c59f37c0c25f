/*
 * Checks the rules by which the settings records pick a value: ad rewards by level, catapult
 * scales by projectile kind and upgrade level, skill stats by level, shield blocking and damping,
 * and free gift amounts with their icons. The records are built by hand with small round numbers,
 * so each expected value can be worked out from the lines above it. Most need no game state; the
 * gift amounts also depend on the unlocked level kept by LevelManager, which that test sets before
 * each read.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Config;

public sealed class SettingsRecordsTests
{
    static AdRewards.RewardByLevel Row(int level, int reward) => new() { _minimumUnlockedLevel = level, _adReward = reward };

    [Fact]
    public void A_video_pays_the_row_of_the_highest_level_reached_whatever_order_the_rows_were_given_in()
    {
        Sandbox.Run(static () =>
        {
            // The rows go in with level 10 first and are read back with 5 first, so assigning them
            // puts them in rising order. The lookup can then be judged against sorted rows.
            var rewards = new AdRewards { _rewards = [Row(10, 200), Row(5, 150)] };
            Assert.Equal([5, 10], rewards._rewards.Select(r => r._minimumUnlockedLevel));
            // Level 3 lies below the first row and gets the default of 100. Level 9 stays on the
            // row for 5, as 10 is not reached yet, and 12 takes the row for 10.
            foreach (var (level, coins) in new[] { (3, 100), (5, 150), (9, 150), (12, 200) })
                Assert.Equal(coins, rewards.GetRewardByLevel(level));

            Assert.Equal(70, new AdRewards { _defaultReward = 70 }.GetRewardByLevel(40));
        });
    }

    [Fact]
    public void A_projectile_kind_with_its_own_curve_follows_it_and_every_other_kind_the_default()
    {
        Sandbox.Run(static () =>
        {
            // Untouched settings must scale by 1, so a projectile keeps its own damage and size.
            // The levels -1 and 20 make sure that holds outside a plausible range too.
            var fresh = new CatapultSettings();
            foreach (var kind in Enum.GetValues<ProjectileType>())
                foreach (var level in new[] { -1, 0, 3, 20 })
                    Assert.Equal((1f, 1f), (fresh.GetProjectileDamageScale(kind, level), fresh.GetProjectileSizeScale(kind, level)));

            // Bomb damage runs from 1 at level 0 to 5 at level 2, so level 1 gives 3. The second
            // Bomb row is a constant 9, a number that could not be mistaken for the first row's
            // result.
            var settings = new CatapultSettings
            {
                _defaultDamageScaleByUpgradeLevel = Curve.Linear((0, 1f), (2, 2f)),
                _damageScalePerProjectile =
                [
                    new() { _projectile = ProjectileType.Bomb, _scalerByUpgradeLevel = Curve.Linear((0, 1f), (2, 5f)) },
                    new() { _projectile = ProjectileType.Bomb, _scalerByUpgradeLevel = Curve.Constant(9f) },
                ],
                _sizeScalePerProjectile = [new() { _projectile = ProjectileType.SteelBall, _scalerByUpgradeLevel = Curve.Constant(0.5f) }],
            };
            // The first row of a kind wins; past the last key a curve holds its value.
            Assert.Equal(3f, settings.GetProjectileDamageScale(ProjectileType.Bomb, 1), 4);
            // This kind has no row, so it follows the default curve: halfway between 1 and 2 is
            // 1.5.
            Assert.Equal(1.5f, settings.GetProjectileDamageScale(ProjectileType.SimpleStone, 1), 4);
            Assert.Equal(2f, settings.GetProjectileDamageScale(ProjectileType.SimpleStone, 7), 4);
            // Damage rows and size rows are separate lists. Bomb has a damage row but no size row,
            // so its size stays at the default 1.
            Assert.Equal((0.5f, 1f), (settings.GetProjectileSizeScale(ProjectileType.SteelBall, 2), settings.GetProjectileSizeScale(ProjectileType.Bomb, 2)));
        });
    }

    [Fact]
    public void Skill_stats_are_looked_up_by_level_clamped_into_the_table_and_are_none_without_a_table()
    {
        Sandbox.Run(static () =>
        {
            BaseSkillStats[] levels = [new() { _cooldown = 12 }, new() { _cooldown = 11 }, new() { _cooldown = 9 }];
            var settings = new DefaultUpgradeSettings { _statsPerLevels = levels };
            // Same compares references, so this proves which entry was returned and not just one
            // with equal numbers. Levels -1 and 99 land on the first and the last entry.
            foreach (var (level, index) in new[] { (-1, 0), (0, 0), (1, 1), (2, 2), (99, 2) })
                Assert.Same(levels[index], settings.GetStats(level));

            // A fresh table and one set to null must behave alike, for the plain settings and for
            // the derived kinds. Callers have to expect null from GetStats.
            UpgradeSettings[] empty =
            [
                new DefaultUpgradeSettings(), new DefaultUpgradeSettings { _statsPerLevels = null },
                new DefaultUpgradeSettingsWithDuration(), new FullShieldUpgradeSettings { _statsPerLevels = null },
            ];
            foreach (var table in empty) Assert.Null(table.GetStats(0));

            // With a single entry, level 4 is clamped to index 0 and gives its duration of 8.
            var shield = new FullShieldUpgradeSettings { _statsPerLevels = [new() { _duration = 8 }] };
            Assert.Equal(8f, shield.GetStats(4)!.Duration);
            Assert.Equal((10f, 5f), (new StatsWithDuration().Cooldown, new StatsWithDuration().Duration));
        });
    }

    [Fact]
    public void A_blast_up_to_the_armour_is_stopped_and_a_stronger_one_loses_the_dampers_share()
    {
        Sandbox.Run(static () =>
        {
            // Armour 2 stops a penetration of exactly 2 and lets 2.01 through, so the bound is
            // inclusive.
            var stats = new FullShieldStats { _explosionArmour = 2, _explosionDamper = 0.25f };
            foreach (var (penetration, blocked) in new[] { (1.5f, true), (2f, true), (2.01f, false) })
                Assert.Equal(blocked, stats.CanBlockExplosion(penetration));
            // A damper of 0.25 takes a quarter away: 40 × (1 − 0.25) = 30. The untouched stats on
            // the next line take nothing away.
            Assert.Equal(30f, stats.DampExplosionDamage(40f));
            Assert.Equal(40f, new FullShieldStats().DampExplosionDamage(40f));
        });
    }

    [Fact]
    public void The_gift_amounts_are_those_of_the_first_override_whose_range_holds_the_last_unlocked_level()
    {
        Sandbox.Run(static game =>
        {
            // The ranges 10 to 20 and 15 to 30 overlap on purpose. Level 20 lies in both and takes
            // the first list, 21 lies only in the second, and 9 and 31 fall back to the default
            // list. Both ends of a range belong to it.
            var template = new FreeGiftsTemplate
            {
                _defaultGifts = [10, 20],
                _overrides =
                [
                    new() { _gifts = [30, 40], _minimumUnlockedLevel = 10, _maximimUnlockedLevel = 20 },
                    new() { _gifts = [50], _minimumUnlockedLevel = 15, _maximimUnlockedLevel = 30 },
                ],
            };
            foreach (var (level, gifts) in new[] { (9, "10,20"), (10, "30,40"), (20, "30,40"), (21, "50"), (31, "10,20") })
            {
                LevelManager.SetMaxUnlockedLevel(level);
                Assert.Equal(gifts, string.Join(",", template.GiftsCopy));
            }

            // A copy: the caller may shuffle or spend it.
            LevelManager.SetMaxUnlockedLevel(1);
            // Writes into the returned arrays, then checks the stored ones. Handing out the stored
            // array would let one caller change the gifts for the rest of the game.
            template.GiftsCopy[0] = 99;
            template._overrides[0].GifthCopy[0] = 99;
            Assert.Equal([10, 20], template._defaultGifts);
            Assert.Equal([30, 40], template._overrides[0].Gifts);
            // The default cooldown of 21600 is 6 × 3600.
            Assert.Equal(21600f, template.Cooldown);
        });
    }

    [Fact]
    public void A_gift_icon_spreads_the_amounts_from_the_smallest_of_all_lists_to_the_smaller_largest()
    {
        Sandbox.Run(static () =>
        {
            Sprite[] sprites = [Picture("few"), Picture("stack"), Picture("chest")];
            // The amounts run from 10 to 50 over three pictures. The expected icons fit a position
            // scaled by the last index and rounded down: 30 gives 20 / 40 × 2 = 1, the stack,
            // while 29 gives 0.95 and stays on the first. Amounts outside the range take the
            // nearest end.
            var plain = new FreeGiftsTemplate { _defaultGifts = [10, 20, 50], _sprites = sprites };
            foreach (var (reward, icon) in new[] { (10, "few"), (30, "stack"), (50, "chest"), (80, "chest"), (5, "few"), (29, "few") })
                Assert.Equal(icon, plain.GetIcon(reward).Name);

            // An override lowers the low end by its smallest amount, and the high end only by a smaller largest one.
            var lowered = new FreeGiftsTemplate
            {
                _defaultGifts = [10, 20, 50],
                _overrides = [new() { _gifts = [0, 30] }, new() { _gifts = [5, 90] }],
                _sprites = sprites,
            };
            // The low end is 0, the smallest amount of the three lists, and the high end is 30,
            // the smallest of the largest amounts 50, 30 and 90. So 15 gives 15 / 30 × 2 = 1, 14
            // falls just short, and 30 already reaches the chest.
            foreach (var (reward, icon) in new[] { (0, "few"), (14, "few"), (15, "stack"), (30, "chest"), (50, "chest") })
                Assert.Equal(icon, lowered.GetIcon(reward).Name);

            // One amount makes the low and the high end equal, a range of no width that must not
            // break the division. The first picture is returned even for 100.
            var single = new FreeGiftsTemplate { _defaultGifts = [25], _sprites = sprites };
            Assert.Equal("few", single.GetIcon(100).Name);
        });
    }

    /// <summary>
    /// The tests compare icons by name, so the page and the measurements are just enough to
    /// construct a sprite.
    /// </summary>
    static Sprite Picture(string name) => new(name, new TexturePage(0, "page", 4, 4, null), 0, 0, 1, 1, Vector2.Zero, 1f);
}
