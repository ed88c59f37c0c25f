/*
 * Checks the data files shipped with the game, not the code that reads them, so a tuning edit that
 * breaks a rule fails here. One test walks the JSON and matches its keys against the record types
 * by reflection; the others read the finished settings and compare neighbouring levels. Skills,
 * rewards and catapult scales must improve or hold as the level rises, and gift lists must not
 * share a level. The picture test also writes to disk, loading the gift art from a temporary
 * folder that it deletes afterwards.
 */
using System.Reflection;
using System.Text.Json;
using Brinehold.Content.Config;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Config;

/// <summary>The tuned numbers the game ships with: read as written, and every upgrade level worth buying.</summary>
public sealed class ShippedSettingsTests
{
    /// <summary>
    /// The last valid index is therefore 5, and a higher level must clamp to it.
    /// </summary>
    const int SkillLevels = 6;

    [Fact]
    public void Every_key_of_the_shipped_files_names_a_field_of_its_record()
    {
        Sandbox.Run(static () =>
        {
            (TextAsset Asset, Type Record)[] files =
            [
                (SkillUpgrades.Asset, typeof(SkillUpgrades)), (CatapultScales.Asset, typeof(CatapultScales)),
                (Rewards.AdRewardsAsset, typeof(AdRewards)), (Rewards.FreeGiftsAsset, typeof(FreeGiftsTemplate)),
                (StickmenHealth.Asset, typeof(StickmansHpSettings)),
            ];
            foreach (var (asset, record) in files)
            {
                using var file = JsonDocument.Parse(asset.Text);
                Check(file.RootElement, record, asset.Name);
            }
        });
    }

    // The reader skips names it does not know, so a misspelt key would leave its value at the default unseen.
    static void Check(JsonElement element, Type record, string path)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            // The item type is the element type of an array, or else the last type argument of a
            // generic collection such as a list.
            var item = record.IsArray ? record.GetElementType()! : record.GetGenericArguments()[^1];
            foreach (var entry in element.EnumerateArray()) Check(entry, item, path + "[]");
            return;
        }
        // Numbers and strings end the walk, as they have no keys. An object read into a generic
        // type, such as a dictionary, ends it as well: its keys are data and not field names, so
        // they are not looked up and their values are not descended into.
        if (element.ValueKind != JsonValueKind.Object || record.IsGenericType) return;
        foreach (var member in element.EnumerateObject())
        {
            // A record may expose a key as a field or as a property, so both are tried. The path
            // grows with the descent, so a misspelt key nested in a list is reported with its
            // place, as in "._overrides[]._gifts".
            var type = record.GetField(member.Name)?.FieldType ?? record.GetProperty(member.Name)?.PropertyType;
            Assert.True(type is not null, $"{path}: {member.Name} is not a field of {record.Name}");
            Check(member.Value, type, $"{path}.{member.Name}");
        }
    }

    [Fact]
    public void Every_skill_has_six_levels_each_better_than_the_last_in_something_and_worse_in_nothing()
    {
        Sandbox.Run(static () =>
        {
            var skills = SkillUpgrades.Shipped;
            var fields = typeof(SkillUpgrades).GetFields(BindingFlags.Public | BindingFlags.Instance);
            // One fewer than the enum, because SkillType.None has no table. A new skill kind
            // without a shipped table fails here.
            Assert.Equal(Enum.GetValues<SkillType>().Length - 1, fields.Length);
            foreach (var field in fields)
            {
                var table = (UpgradeSettings)field.GetValue(skills)!;
                // Enum.Parse throws for a name that is no SkillType, so this ties each table to a
                // skill by its field name.
                Assert.True(Enum.IsDefined(Enum.Parse<SkillType>(field.Name)));
                var previous = table.GetStats(0)!;
                // These two checks fix the table at exactly six entries. Levels 5 and 8 must be
                // the same entry, which rules out a longer table, and 4 and 5 must differ, since
                // in a shorter one both would clamp to the last.
                Assert.Same(table.GetStats(SkillLevels - 1), table.GetStats(SkillLevels + 3));
                Assert.NotSame(table.GetStats(SkillLevels - 2), table.GetStats(SkillLevels - 1));
                for (var level = 1; level < SkillLevels; level++)
                {
                    var stats = table.GetStats(level)!;
                    var (now, before) = (Worth(stats), Worth(previous));
                    // Compared place by place, so a better cooldown cannot make up for a shorter
                    // duration. The next check asks for at least one real gain, which equal levels
                    // would lack.
                    for (var i = 0; i < now.Length; i++) Assert.True(now[i] >= before[i], $"{field.Name} level {level} is worse than level {level - 1}");
                    Assert.True(now.Zip(before).Any(p => p.First > p.Second), $"{field.Name} level {level} adds nothing");
                    previous = stats;
                }
            }
        });
    }

    // Larger is better in every place: a shorter cooldown, a longer stay, more armour, more damping.
    static float[] Worth(BaseSkillStats stats)
    {
        Assert.True(stats.Cooldown > 0f);
        // The cooldown is negated so that "larger is better" holds for it too: going from 12 to 11
        // becomes -12 to -11, a rise.
        return stats switch
        {
            FullShieldStats s => [-s.Cooldown, s.Duration, s._explosionArmour, s._explosionDamper],
            StatsWithDuration s => [-s.Cooldown, s.Duration],
            _ => [-stats.Cooldown],
        };
    }

    [Fact]
    public void The_storms_durations_agree_with_how_long_the_storms_last_and_the_shield_damps_less_than_all()
    {
        Sandbox.Run(static () =>
        {
            var skills = SkillUpgrades.Shipped;
            for (var level = 0; level < SkillLevels; level++)
            {
                Assert.Equal(4.5f, skills.AreaStorm.GetStats(level)!.Duration);
                // The duration grows by one per level, from 5 at level 0 to 10 at level 5.
                Assert.Equal(level + 5f, skills.FullMapStorm.GetStats(level)!.Duration);
                var shield = skills.MegaShield.GetStats(level)!;
                // At the upper bound of 0.95 a blast of 40 still does 2, so the shield never
                // cancels damage through damping alone.
                Assert.InRange(shield._explosionDamper, 0f, 0.95f);
                Assert.True(skills.WaterWhirlpool.GetStats(level)!.Duration > 0f);
            }
        });
    }

    [Fact]
    public void Rewards_rise_with_progress_and_the_gift_lists_keep_the_default_range_for_their_pictures()
    {
        Sandbox.Run(static () =>
        {
            var ads = Rewards.AdRewards;
            // Starts at the default, so the first row may not pay less than having reached no row.
            // It then follows the reward upwards, and equal rewards are allowed between rows.
            var paid = ads._defaultReward;
            for (var level = 1; level <= 80; level++)
            {
                var reward = ads.GetRewardByLevel(level);
                Assert.True(reward >= paid, $"a video pays less at level {level}");
                paid = reward;
            }
            // The loop would also pass if the reward never changed; this asks for a real rise by
            // level 80.
            Assert.True(paid > ads._defaultReward);

            // Read straight from the JSON, as the amounts and ranges can be checked without
            // loading pictures.
            var gifts = Json.Read<FreeGiftsTemplate>(Rewards.FreeGiftsAsset.Text);
            Assert.Equal(6 * 3600f, gifts.Cooldown);
            Assert.All(gifts._defaultGifts, a => Assert.True(a > 0));
            var covered = new HashSet<int>();
            foreach (var o in gifts._overrides)
            {
                // GetIcon spreads its pictures from the smallest amount of all lists to the
                // smallest of their largest ones. An override that went below the default at
                // either end would shift the pictures for the default gifts too.
                Assert.True(o._gifts.Min() >= gifts._defaultGifts.Min() && o._gifts.Max() >= gifts._defaultGifts.Max());
                Assert.True(o._gifts.Average() > gifts._defaultGifts.Average());
                // Add returns false for a level already taken. Both ends count, so a list ending
                // at 20 must be followed by one starting at 21 or later.
                for (var level = o._minimumUnlockedLevel; level <= o._maximimUnlockedLevel; level++) Assert.True(covered.Add(level), $"two gift lists hold level {level}");
            }
        });
    }

    [Fact]
    public void The_gift_pictures_are_drawn_and_run_from_the_fewest_coins_to_the_chest()
    {
        // A fresh name for each run keeps parallel or aborted runs out of each other's folder.
        var art = Path.Combine(Path.GetTempPath(), "brinehold-gifts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(art);
        try
        {
            // Only the gift drawing is copied, so the library loads nothing else and an entry in
            // its failures would concern this file.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "art", "gifts.svg"), Path.Combine(art, "gifts.svg"));
            // The folder is passed as an argument because the static lambda cannot capture it.
            Sandbox.Run(art, static (game, folder) =>
            {
                var library = ArtLibrary.Load(new ArtOptions { Source = folder, Pixels = false });
                Assert.Empty(library.Failures);
                var template = Rewards.FreeGifts(library);
                Assert.Equal(Rewards.GiftSprites.Length, template._sprites.Length);
                Assert.Equal("gifts/coins-few", template.GetIcon(template._defaultGifts.Min()).Name);
                Assert.Equal("gifts/coins-chest", template.GetIcon(template._defaultGifts.Max()).Name);
            });
        }
        finally
        {
            // In the finally block, so the folder goes away even when an assertion fails.
            Directory.Delete(art, recursive: true);
        }
    }

    [Fact]
    public void A_first_catapult_throws_as_its_projectiles_are_made_and_each_upgrade_hits_harder_and_wider()
    {
        Sandbox.Run(static () =>
        {
            // The raw scales are read beside the finished settings because the number of levels is
            // visible only in their arrays.
            var scales = Json.Read<CatapultScales>(CatapultScales.Asset.Text);
            var settings = CatapultScales.Shipped;
            foreach (var kind in Enum.GetValues<ProjectileType>())
            {
                Assert.Equal((1f, 1f), (settings.GetProjectileDamageScale(kind, 0), settings.GetProjectileSizeScale(kind, 0)));
                // Bounded by the damage array but used for size as well. A shorter size array
                // would hold its last value and fail the strict rise; the length check after the
                // loops catches a longer one.
                for (var level = 1; level < scales.damageByLevel.Length; level++)
                {
                    Assert.True(settings.GetProjectileDamageScale(kind, level) > settings.GetProjectileDamageScale(kind, level - 1));
                    Assert.True(settings.GetProjectileSizeScale(kind, level) > settings.GetProjectileSizeScale(kind, level - 1));
                }
            }
            Assert.Equal(scales.damageByLevel.Length, scales.sizeByLevel.Length);

            // A designer's row for one kind, named as the kind is named.
            var tuned = Json.Read<CatapultScales>("""{"damageByLevel":[1,2],"sizeByProjectile":{"Bomb":[1,3,4]}}""").ToSettings();
            // Bomb has no damage row, so level 1 takes 2 from the common list. Its size at level 2
            // is 4, the third entry of its own row, and Barrel, with no row and no common size
            // list, stays at 1.
            Assert.Equal((2f, 4f, 1f), (tuned.GetProjectileDamageScale(ProjectileType.Bomb, 1), tuned.GetProjectileSizeScale(ProjectileType.Bomb, 2), tuned.GetProjectileSizeScale(ProjectileType.Barrel, 2)));

            var health = StickmenHealth.Shipped;
            Assert.True(health.PlayerBaseHealth > 0f && health.EnemyBaseHealth > 0f);
        });
    }
}
