using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Brinehold.Content.Config;
using Brinehold.Engine;

namespace Brinehold.Content.Tests;

/// <summary>The launch's check of the game's own data files, over every file and the ways a file gets damaged.</summary>
public sealed partial class ShippedDataTests : IDisposable
{
    readonly string copy = Directory.CreateTempSubdirectory("brinehold-data-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_shipped_files_are_sound_and_every_one_is_checked()
    {
        Assert.Empty(ShippedData.Problems());
        var shipped = Directory.GetFiles(TextAsset.Root, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(shipped, ShippedData.Names);
    }

    /// <summary>The record and every type its members hold, down through its collections and the records in it.</summary>
    static IEnumerable<Type> Held(Type record)
    {
        var seen = new HashSet<Type>();
        var open = new Stack<Type>([record]);
        while (open.TryPop(out var type))
        {
            if (!seen.Add(type)) continue;
            yield return type;
            var info = Json.Options.GetTypeInfo(type);
            foreach (var member in info.Properties) open.Push(member.PropertyType);
            if (info.ElementType is { } element) open.Push(element);
            if (info.KeyType is { } key) open.Push(key);
        }
    }

    [Fact]
    public void Every_shipped_file_reads_by_the_compiled_records_as_it_reads_and_writes_by_reflection()
    {
        // Writing asks a record's getters too, and the free gifts' amounts in force ask the runtime for the player's day.
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        foreach (var (file, records) in ShippedData.FileRecords)
        {
            // The table of days alone has a reader of its own.
            Assert.True(records.Length > 0 || file == "daily-rewards.json", $"{file} names no record");
            var text = File.ReadAllText(Path.Combine(TextAsset.Root, file));
            foreach (var type in records)
            {
                foreach (var held in Held(type))
                    Assert.True(Json.Options.GetTypeInfo(held).OriginatingResolver is ShippedData.DataRecords, $"{file}: {held.Name} in {type.Name} is read by reflection");
                Assert.True(Json.Reflected.GetTypeInfo(type).OriginatingResolver is DefaultJsonTypeInfoResolver, $"{file}: {type.Name} is not held to reflection");
                var compiled = Activator.CreateInstance(type)!;
                Json.ReadInto(text, compiled);
                var reflected = Activator.CreateInstance(type)!;
                Json.ReadInto(text, reflected, Json.Reflected);
                var written = Json.Write(reflected, Json.Reflected);
                Assert.Equal(written, Json.Write(compiled));
                Assert.Equal(written, Json.Write(compiled, Json.Reflected));
            }
        }
    }

    [Fact]
    public void A_damaged_face_or_drawing_is_named_in_the_words_of_a_damaged_file()
    {
        Assert.Empty(ShippedFace.Problems());
        var face = Path.Combine(copy, "Brinehold.ttf");
        var whole = File.ReadAllBytes(Fonts.BrineholdFile);
        foreach (var (bytes, said) in new[] { (whole[..5120], "is cut short"), ([], "is not a TrueType font"), (null, "is missing") })
        {
            if (bytes is null) File.Delete(face);
            else File.WriteAllBytes(face, bytes);
            var problem = Assert.Single(ShippedFace.Problems(face));
            Assert.StartsWith($"'Brinehold.ttf' {said}", problem, StringComparison.Ordinal);
            Assert.Contains("Reinstalling the game repairs it", ShippedData.Message([problem]), StringComparison.Ordinal);
        }

        // A drawing cut short beside a whole one, as the art loads them: the cut one is named with its line, the other not at all.
        var art = Directory.CreateDirectory(Path.Combine(copy, "art")).FullName;
        var shipped = new ArtOptions().Source;
        var text = File.ReadAllText(Path.Combine(shipped, "catapult-simple-wood.svg"));
        File.WriteAllText(Path.Combine(art, "catapult-simple-wood.svg"), text[..(text.Length / 2)]);
        File.Copy(Path.Combine(shipped, "aim.svg"), Path.Combine(art, "aim.svg"));
        var drawings = ShippedArt.Problems(ArtLibrary.Load(new ArtOptions { Source = art, Pixels = false }).Failures);
        var drawing = Assert.Single(drawings);
        Assert.StartsWith("'catapult-simple-wood.svg' does not draw (line ", drawing, StringComparison.Ordinal);
        Assert.DoesNotContain(art, drawing, StringComparison.Ordinal);
        Assert.Contains("Reinstalling the game repairs it", ShippedData.Message(drawings), StringComparison.Ordinal);
    }

    public static TheoryData<string> Damages => ["truncated", "empty", "not UTF-8", "a number as text", "a huge number", "deleted"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Each_damaged_file_is_named_alone_in_a_message_that_says_what_repairs_it(string damage)
    {
        foreach (var file in ShippedData.Names)
        {
            foreach (var f in Directory.GetFiles(TextAsset.Root, "*.json")) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), overwrite: true);
            var path = Path.Combine(copy, file);
            var text = File.ReadAllText(path);
            // A file whose text has no number to change is left out of those damages.
            if (damage is "a number as text" or "a huge number" && !FirstNumber().IsMatch(text)) continue;
            switch (damage)
            {
                case "truncated": File.WriteAllText(path, text[..(text.Length / 2)]); break;
                case "empty": File.WriteAllText(path, ""); break;
                case "not UTF-8": File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes(text[..(text.Length / 2)]), 0xC3, 0x28, .. Encoding.UTF8.GetBytes(text[(text.Length / 2)..])]); break;
                case "a number as text": File.WriteAllText(path, FirstNumber().Replace(text, "$1\"x\"", 1)); break;
                case "a huge number": File.WriteAllText(path, FirstNumber().Replace(text, "${1}1e300", 1)); break;
                default: File.Delete(path); break;
            }
            var problems = ShippedData.Problems(copy);
            Assert.True(problems.Count == 1 && problems[0].StartsWith($"'{file}' ", StringComparison.Ordinal), $"{file} {damage}: {string.Join("; ", problems)}");
            var message = ShippedData.Message(problems);
            Assert.Contains(file, message, StringComparison.Ordinal);
            Assert.Contains("Reinstalling the game repairs it", message, StringComparison.Ordinal);
        }
    }

    [Theory]
    // A member whose absence leaves the game with nothing to play with, or refers to what is gone.
    [InlineData("loadout.json", "projectiles")]
    [InlineData("shop.json", "tabs")]
    [InlineData("offers.json", "containers")]
    [InlineData("levels.json", "levels")]
    [InlineData("shields.json", "shields")]
    public void A_file_missing_a_member_the_game_cannot_do_without_is_named(string file, string member)
    {
        foreach (var f in Directory.GetFiles(TextAsset.Root, "*.json")) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), overwrite: true);
        var path = Path.Combine(copy, file);
        var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        Assert.True(document.Remove(member));
        File.WriteAllText(path, document.ToJsonString());
        var problems = ShippedData.Problems(copy);
        Assert.True(problems.Count == 1 && problems[0].StartsWith($"'{file}' does not read", StringComparison.Ordinal), string.Join("; ", problems));
    }

    [Theory]
    // A value that reads but leaves a day unplayable, the map with no day or a part of the game with nothing to go on: the file is named with what is wrong.
    [InlineData("levels.json", "shipsAfloat", "0", "\"shipsAfloat\" is 0")]
    [InlineData("levels.json", "shipsAfloat", "-2", "\"shipsAfloat\" is -2")]
    [InlineData("levels.json", "spawnDelayScaler", "-1", "\"spawnDelayScaler\" is -1")]
    [InlineData("levels.json", "waveDelayScaler", "-1", "\"waveDelayScaler\" is -1")]
    [InlineData("levels.json", "levels/2/waves/1/water_minDelayTime", "-4", "day 3, wave 2 has \"water_minDelayTime\" -4")]
    [InlineData("levels.json", "levels/0/waves/0/ships/0/speed", "0", "day 1, wave 1 gives the ship \"rowboat\" the speed 0")]
    [InlineData("levels.json", "levels/4/waves/1/ships", "[]", "day 5, wave 2 has no ship")]
    [InlineData("map.json", "days", "0", "\"days\" is 0")]
    [InlineData("map.json", "days", "-3", "\"days\" is -3")]
    // A ship that does not sail, or a sea with no column, leaves the battle never ending; a free gift with no amount stops its claim.
    [InlineData("ships.json", "rowboat/shipMoveSpeed/MinSpeed", "-1", "the ship \"rowboat\" has \"MinSpeed\" -1")]
    [InlineData("ships.json", "galleon/shipMoveSpeed/MaxSpeed", "0", "the ship \"galleon\" has \"MaxSpeed\" 0")]
    [InlineData("airships.json", "rows/archer-balloon/shipMoveSpeed/MinSpeed", "0", "the ship \"archer-balloon\" has \"MinSpeed\" 0")]
    [InlineData("water.json", "resolution", "0", "\"resolution\" is 0")]
    [InlineData("water.json", "width", "0.2", "\"width\" is 0.2")]
    [InlineData("free-gifts.json", "_defaultGifts", "[]", "\"_defaultGifts\" is empty")]
    [InlineData("free-gifts.json", "_overrides/1/_gifts", "[]", "override 2 has no \"_gifts\"")]
    // A factor list that would take every shot's damage, a shot's size or the catapult's health to nothing or below.
    [InlineData("catapult-scales.json", "damageByLevel", "[]", "\"damageByLevel\" is empty")]
    [InlineData("catapult-scales.json", "damageByLevel/1", "0", "\"damageByLevel\" has 0 for level 1")]
    [InlineData("catapult-scales.json", "sizeByLevel/2", "-1.2", "\"sizeByLevel\" has -1.2 for level 2")]
    [InlineData("catapult-scales.json", "damageByProjectile", "{\"Bomb\": [1, \"NaN\"]}", "\"damageByProjectile.Bomb\" has NaN for level 1")]
    [InlineData("catapult-scales.json", "sizeByProjectile", "{\"SteelBall\": []}", "\"sizeByProjectile.SteelBall\" is empty")]
    [InlineData("catapult-health.json", "HealthIncrease", "[]", "\"HealthIncrease\" is empty")]
    [InlineData("catapult-health.json", "HealthIncrease/0", "-1.6", "\"HealthIncrease\" has -1.6 for level 0")]
    [InlineData("catapult-health.json", "shieldHealthMultiplier/2", "0", "\"shieldHealthMultiplier\" has 0 for level 2")]
    // A balance value out of its sign or range: a switch, a speed, a percent, a time, coins, a day.
    [InlineData("balance.json", "GOD_MODE", "-1", "\"GOD_MODE\" is -1: a switch is 0 (off) or 1 (on)")]
    [InlineData("balance.json", "SUBMARINE_SINK_SPEED", "-3.25", "\"SUBMARINE_SINK_SPEED\" is -3.25: at 0 or below")]
    [InlineData("balance.json", "SHIP_PARTS_COLLISION_CHANCE", "101", "\"SHIP_PARTS_COLLISION_CHANCE\" is 101: a percent is 0 to 100")]
    [InlineData("balance.json", "LEFT_PARUS_SPEED_PERCENT", "0", "\"LEFT_PARUS_SPEED_PERCENT\" is 0: a sail gives above 0")]
    [InlineData("balance.json", "MAIN_PARUS_SPEED_PERCENT", "150", "\"MAIN_PARUS_SPEED_PERCENT\" is 150: a sail gives above 0 and at most 100")]
    [InlineData("balance.json", "ENEMY_BODY_GRAVITY", "-3", "\"ENEMY_BODY_GRAVITY\" is -3: at 0 or below")]
    [InlineData("balance.json", "STICKMAN_MAX_SCARE_PERCENT", "131", "\"STICKMAN_MAX_SCARE_PERCENT\" is 131: a percent is 0 to 100")]
    [InlineData("balance.json", "STICKMAN_ON_POISON_TIME", "-4.5", "\"STICKMAN_ON_POISON_TIME\" is -4.5: at 0 or below")]
    [InlineData("balance.json", "SCRAP_PART_ON_FIRE_DAMAGE", "\"NaN\"", "\"SCRAP_PART_ON_FIRE_DAMAGE\" is NaN")]
    [InlineData("balance.json", "MIN_CATAPULT_LEVEL_ARROW_DAMAGE", "-2", "\"MIN_CATAPULT_LEVEL_ARROW_DAMAGE\" is -2: below 0")]
    [InlineData("balance.json", "INGAME_RAVEN_SPAWN_TIME_MAX", "0", "\"INGAME_RAVEN_SPAWN_TIME_MAX\" is 0: at 0 or below")]
    [InlineData("balance.json", "INGAME_BIRD_BONUS_COINS", "-10", "\"INGAME_BIRD_BONUS_COINS\" is -10: below 0")]
    [InlineData("balance.json", "MINIMUM_LEVEL_TO_UNLOCK_ENDLESS_MODE", "81", "\"MINIMUM_LEVEL_TO_UNLOCK_ENDLESS_MODE\" is 81: a day of the campaign is 1 to 80")]
    [InlineData("balance.json", "MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR", "0", "\"MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR\" is 0: a day of the campaign is 1 to 80")]
    [InlineData("balance.json", "VIDEO_REWARD_COINS_FIXED_SIZE", "-50", "\"VIDEO_REWARD_COINS_FIXED_SIZE\" is -50: below 0")]
    // A null where the game's record declares none reads no further: the file is named with the member.
    [InlineData("shop.json", "tabs/0/products/0/prices", "null", "prices")]
    [InlineData("ships.json", "rowboat/shipMoveSpeed", "null", "shipMoveSpeed")]
    [InlineData("free-gifts.json", "_defaultGifts", "null", "_defaultGifts")]
    [InlineData("free-gifts.json", "_overrides", "null", "_overrides")]
    [InlineData("free-gifts.json", "_overrides/0/_gifts", "null", "_gifts")]
    [InlineData("daily-rewards.json", "2/DailyReward", "null", "not a table of days")]
    [InlineData("loadout.json", "projectiles/0", "null", "projectiles")]
    [InlineData("shields.json", "shields", "null", "shields")]
    // The campaign's length as the map, the levels file and the game count it must agree.
    [InlineData("map.json", "days", "79", "lays 79 days, but the campaign has 80")]
    [InlineData("levels.json", "levels/79", null, "holds 79 days, but the campaign has 80")]
    public void A_value_that_would_stop_the_game_is_named(string file, string member, string? value, string expected)
    {
        foreach (var f in Directory.GetFiles(TextAsset.Root, "*.json")) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), overwrite: true);
        var path = Path.Combine(copy, file);
        var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var steps = member.Split('/');
        var parent = steps[..^1].Aggregate(document, static (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
        if (value is null) parent.AsArray().RemoveAt(int.Parse(steps[^1]));
        else if (parent is System.Text.Json.Nodes.JsonArray array) array[int.Parse(steps[^1])] = System.Text.Json.Nodes.JsonNode.Parse(value);
        else parent[steps[^1]] = System.Text.Json.Nodes.JsonNode.Parse(value);
        File.WriteAllText(path, document.ToJsonString());
        var problems = ShippedData.Problems(copy);
        Assert.True(problems.Count == 1 && problems[0].StartsWith($"'{file}' ", StringComparison.Ordinal) && problems[0].Contains(expected, StringComparison.Ordinal),
            string.Join("; ", problems));
    }

    [Theory]
    // Every number of the file negated, as a tool that flips signs would leave it: it reads, and the game
    // would play on with shots that do nothing, a catapult that starts broken or ships that never come.
    [InlineData("balance.json")]
    [InlineData("catapult-health.json")]
    [InlineData("catapult-scales.json")]
    public void A_file_with_every_number_negated_is_named(string file)
    {
        foreach (var f in Directory.GetFiles(TextAsset.Root, "*.json")) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), overwrite: true);
        var path = Path.Combine(copy, file);
        File.WriteAllText(path, Negated(JsonNode.Parse(File.ReadAllText(path)))!.ToJsonString());
        var problems = ShippedData.Problems(copy);
        Assert.True(problems.Count == 1 && problems[0].StartsWith($"'{file}' does not read", StringComparison.Ordinal), string.Join("; ", problems));
    }

    // 0 - x, so that a 0 stays 0 rather than -0.
    static JsonNode? Negated(JsonNode? node) => node switch
    {
        JsonObject o => new JsonObject(o.Select(static p => KeyValuePair.Create(p.Key, Negated(p.Value)))),
        JsonArray a => new JsonArray([.. a.Select(Negated)]),
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => JsonValue.Create(0d - v.GetValue<double>()),
        _ => node?.DeepClone(),
    };

    // The first number that is a member's value, with what leads to it.
    [GeneratedRegex(@"(:\s*)-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?")]
    private static partial Regex FirstNumber();
}
