using System.Text;
using System.Text.Json;
using Brinehold.Content.Catapults;
using Brinehold.Content.Characters;
using Brinehold.Content.Economy;
using Brinehold.Content.Map;
using Brinehold.Content.Persistence;
using Brinehold.Content.Ships;
using Brinehold.Content.Skills;
using Brinehold.Content.Tower;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Content.Waves;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;

namespace Brinehold.Content.Config;

/// <summary>
/// The check of the game's own data files (assets/data) that a launch makes before anything reads
/// them: each must be whole UTF-8 JSON, and each that a record is read from must read as that record,
/// as the part that owns it reads it, with the values that record asks of itself (its Check). A
/// damaged file would otherwise stop the first scene that reads it half built, with nothing on the
/// screen to say why; with this check the launch says which file is damaged and that reinstalling
/// repairs it. The face and the drawings have checks of their own (<see cref="ShippedFace"/>,
/// <see cref="ShippedArt"/>), told in the same words and in the same <see cref="Message"/>.
/// </summary>
public static class ShippedData
{
    // Threads that read the files side by side: the records share much of what reading them compiles,
    // so more would mostly wait on each other.
    const int Readers = 4;

    // The records read here, and by the game after, are described by the code compiled for them.
    static ShippedData() => Json.Compiled(DataRecords.Default);

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Every data file the game reads, with the record it is read as.
    static readonly (string File, Action<string, Findings> Read)[] Files =
    [
        ("ad-rewards.json", static (t, _) => Json.Read<AdRewards>(t)),
        ("ads.json", static (t, _) => { Json.Read<AdSdkSettings>(t); Json.Read<LocalVideoSettings>(t); }),
        ("airships.json", static (t, _) => Speeds(Json.Read<AirshipBalance.File>(t).rows)),
        ("balance.json", static (t, _) => Json.Read<GameBalance.Data>(t).Check()),
        ("catapult-health.json", static (t, _) => Json.Read<CatapultLogic.CatapultHealthData>(t).Check()),
        ("catapult-parts.json", static (t, _) => Json.Read<CatapultTuning>(t)),
        ("catapult-scales.json", static (t, _) => Json.Read<CatapultScales>(t).Check()),
        ("consent.json", static (t, _) => Json.Read<RezOdav.RezOdavSettingsData>(t)),
        ("daily-rewards.json", static (t, found) => _ = DailyRewardsManager.ParseTable(t) ?? throw new InvalidDataException("it is not a table of days")),
        ("endless-mode.json", static (t, _) => Json.Read<EndlessMode.Tuning>(t)),
        ("enemy-aim.json", static (t, _) => Json.Read<EnemyAim.File>(t)),
        ("explosions.json", static (t, _) => Json.Read<BlastTuning.File>(t)),
        ("free-gifts.json", static (t, _) => FreeGifts(t)),
        ("game-helper.json", static (t, _) => Json.Read<Assist.Tuning>(t)),
        ("hats.json", static (t, _) => Json.Read<Hats.Tuning>(t)),
        ("levels.json", static (t, found) => found.LevelDays = Levels(t)),
        ("loadout.json", static (t, _) => Loadout(t)),
        ("map.json", static (t, found) => found.MapDays = Map(t)),
        ("missiles.json", static (t, _) => Json.Read<MissileTuning.File>(t)),
        ("offers.json", static (t, found) => _ = found.Shop is { } products ? OffersCatalogue.Build(TextAsset.FromText("offers.json", t), products) : (object)Json.Read<OffersFile>(t)),
        ("projectile-damage.json", static (t, _) => Json.Read<Model.ProjectilesDamageData>(t)),
        ("rains.json", static (t, _) => Json.Read<RainTuning.File>(t)),
        ("shields.json", static (t, _) => Shield(t)),
        // A row left null is a missing one: the ship sails on the built-in row.
        ("ships.json", static (t, _) => Speeds(Json.Read<ShipBalance.Rows>(t).Where(static r => r.Value is not null)!)),
        ("shop.json", static (t, found) => found.Shop = Shop(t)),
        ("shots.json", static (t, _) => Json.Read<ShotTuning.File>(t)),
        ("skill-effects.json", static (t, _) => Json.Read<SkillEffects>(t)),
        ("skill-upgrades.json", static (t, _) => Json.Read<SkillUpgrades>(t)),
        ("spike-wall.json", static (t, _) => Json.Read<SpikeWall.Tuning>(t)),
        ("stickmen-health.json", static (t, _) => Json.Read<StickmansHpSettings>(t)),
        ("store-links.json", static (t, _) => Json.Read<StoreAddresses>(t)),
        ("tower-health.json", static (t, _) => Json.Read<Towers.HealthFile>(t)),
        ("water.json", static (t, _) => Water(t)),
        ("wheel.json", static (t, _) => Json.Read<WheelManager.WheelPrizeData>(t)),
    ];

    /// <summary>
    /// What one check has read so far, which later files are checked against. Each check has its own, so
    /// checks may run side by side.
    /// </summary>
    sealed class Findings
    {
        // The catalogue the shop's file built, which the offers are built over; none when it is damaged.
        public ShopProducts? Shop;

        // The days the map lays and the levels file holds; 0 when the file is damaged.
        public int MapDays, LevelDays;
    }

    /// <summary>The names of the data files the game reads, in order.</summary>
    public static IEnumerable<string> Names => Files.Select(static f => f.File);

    /// <summary>
    /// What is wrong with the data files in <paramref name="root"/> (<see cref="TextAsset.Root"/> when
    /// not given): a sentence per damaged or missing file, none when all are sound.
    /// </summary>
    public static IReadOnlyList<string> Problems(string? root = null)
    {
        root ??= TextAsset.Root;
        var found = new Findings();
        // The files are read side by side, as a start waits on the check before its first scene; each
        // writes only what it finds itself. The shop's comes first and the offers' after it on the same
        // thread, as the offers refer to its products; the others meanwhile on threads of their own, not
        // the pool's, which a start has inflating the art.
        var files = Files.OrderBy(static f => f.File switch { "shop.json" => 0, "offers.json" => 1, _ => 2 }).ToArray();
        var each = new string?[files.Length];
        var next = 1;
        void Read()
        {
            for (var i = Interlocked.Increment(ref next); i < files.Length; i = Interlocked.Increment(ref next))
                each[i] = Problem(Path.Combine(root, files[i].File), files[i].Read, found);
        }
        var readers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, Readers - 1)];
        for (var r = 0; r < readers.Length; r++) (readers[r] = new Thread(Read) { IsBackground = true, Name = "Data check" }).Start();
        for (var i = 0; i < 2; i++) each[i] = Problem(Path.Combine(root, files[i].File), files[i].Read, found);
        Read();
        foreach (var reader in readers) reader.Join();
        var problems = new List<string>();
        for (var i = 0; i < files.Length; i++)
            if (each[i] is { } problem) problems.Add(Told(files[i].File, problem));
        // The campaign's length is written three times: the map's days, the levels file's days and the game's count of them.
        if (found.MapDays > 0 && found.MapDays != LevelManager.CampaignLevelsCount)
            problems.Add($"'map.json' lays {found.MapDays} days, but the campaign has {LevelManager.CampaignLevelsCount}");
        if (found.LevelDays > 0 && found.LevelDays != LevelManager.CampaignLevelsCount)
            problems.Add($"'levels.json' holds {found.LevelDays} days, but the campaign has {LevelManager.CampaignLevelsCount}");
        return [.. problems.OrderBy(static p => p, StringComparer.Ordinal)];
    }

    static string? Problem(string path, Action<string, Findings> read, Findings found)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
        catch (DecoderFallbackException)
        {
            return "is not text";
        }
        if (string.IsNullOrWhiteSpace(text)) return "is empty";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (Oversized(document.RootElement) is { } number) return $"holds the number {number}, beyond any the game reads";
        }
        catch (JsonException e)
        {
            return $"is not whole JSON ({e.Message})";
        }
        try
        {
            read(text, found);
        }
        catch (Exception e)
        {
            // Whatever stops the file's own reader here would stop the game where it reads the file.
            return $"does not read ({e.Message})";
        }
        return null;
    }

    // The catalogue as the shop builds it, and one that sells something: every screen of the shop needs it.
    static ShopProducts Shop(string text)
    {
        var products = ShopCatalogue.Build(TextAsset.FromText("shop.json", text));
        if (!products.Tabs.Any()) throw new InvalidDataException("it has no tabs");
        return products;
    }

    // The days the battles are built from: at least one, each with a wave, each wave with ships, each a ship the fleet has.
    // A value that would keep the ships from ever coming (no ship let afloat, a ship that does not sail, a delay
    // or a scaler below 0) leaves the day stuck with nothing to say why, so it is damage too.
    static int Levels(string text)
    {
        var file = Json.Read<LevelsFile>(text);
        if (file.levels is not { Count: > 0 }) throw new InvalidDataException("it holds no day");
        if (file.shipsAfloat < 1) throw new InvalidDataException($"\"shipsAfloat\" is {file.shipsAfloat}: below 1, no ship ever comes");
        if (file.spawnDelayScaler < 0) throw new InvalidDataException($"\"spawnDelayScaler\" is {file.spawnDelayScaler}, below 0");
        if (file.waveDelayScaler < 0) throw new InvalidDataException($"\"waveDelayScaler\" is {file.waveDelayScaler}, below 0");
        for (var l = 0; l < file.levels.Count; l++)
        {
            if (file.levels[l]?.waves is not { Count: > 0 } waves) throw new InvalidDataException($"day {l + 1} has no wave");
            for (var w = 0; w < waves.Count; w++)
            {
                var where = $"day {l + 1}, wave {w + 1}";
                if (waves[w]?.ships is not { Count: > 0 } ships) throw new InvalidDataException($"{where} has no ship");
                if (Delays(waves[w]).FirstOrDefault(static d => d.Seconds < 0) is { Name: { } name } below)
                    throw new InvalidDataException($"{where} has \"{name}\" {below.Seconds}, below 0");
                foreach (var ship in ships)
                {
                    if (ShipCatalogue.Find(ship?.ship ?? "") is null) throw new InvalidDataException($"{where} names the ship \"{ship?.ship}\", which the fleet has not");
                    if (ship!.speed <= 0) throw new InvalidDataException($"{where} gives the ship \"{ship.ship}\" the speed {ship.speed}: it never comes");
                }
            }
        }
        return file.levels.Count;
    }

    static IEnumerable<(string Name, float Seconds)> Delays(LevelsFile.WaveFile wave) =>
    [
        (nameof(wave.waterWaveDelay), wave.waterWaveDelay), (nameof(wave.water_minDelayTime), wave.water_minDelayTime),
        (nameof(wave.water_maxDelayTime), wave.water_maxDelayTime), (nameof(wave.kamikadzeWaveDelay), wave.kamikadzeWaveDelay),
        (nameof(wave.min_KamikadzeTime), wave.min_KamikadzeTime), (nameof(wave.max_KamikadzeTime), wave.max_KamikadzeTime),
        (nameof(wave.airWaveDelay), wave.airWaveDelay), (nameof(wave.fly_minDelayTime), wave.fly_minDelayTime),
        (nameof(wave.fly_maxDelayTime), wave.fly_maxDelayTime), (nameof(wave.min_BossDelayTime), wave.min_BossDelayTime),
        (nameof(wave.max_BossDelayTime), wave.max_BossDelayTime),
    ];

    // The ships' rows, each sailing: a speed of 0 or below leaves its ship where it comes in, and the battle with
    // it afloat never ends.
    static void Speeds(IEnumerable<KeyValuePair<string, ShipPropertiesTemplate>> rows)
    {
        foreach (var (name, row) in rows)
        {
            var speed = row.shipMoveSpeed;
            if (!(speed.MinSpeed > 0)) throw new InvalidDataException($"the ship \"{name}\" has \"{nameof(speed.MinSpeed)}\" {speed.MinSpeed}: it never comes");
            if (!(speed.MaxSpeed > 0)) throw new InvalidDataException($"the ship \"{name}\" has \"{nameof(speed.MaxSpeed)}\" {speed.MaxSpeed}: it never comes");
        }
    }

    // The sea as the battle lays it: at least one column, or there is no sea to sail on.
    static void Water(string text)
    {
        var water = Json.Read<WaterTuning>(text);
        if (water.resolution < 1) throw new InvalidDataException($"\"resolution\" is {water.resolution}: below 1, the sea has no column");
        if (!(MathF.Round(water.width, MidpointRounding.ToEven) >= 1)) throw new InvalidDataException($"\"width\" is {water.width}: below 1, the sea has no column");
    }

    // The free gift's amounts, one drawn at each claim: every list it may draw from has one.
    static void FreeGifts(string text)
    {
        var gifts = Json.Read<FreeGiftsTemplate>(text);
        if (gifts._defaultGifts.Length == 0) throw new InvalidDataException("\"_defaultGifts\" is empty: a claim has no amount to draw");
        for (var i = 0; i < gifts._overrides.Length; i++)
            if (gifts._overrides[i]._gifts.Length == 0) throw new InvalidDataException($"override {i + 1} has no \"_gifts\": a claim in its levels has no amount to draw");
    }

    // The map as the map scene lays it: at least one day, since its end is placed past the last.
    static int Map(string text)
    {
        var layout = Json.Read<MapLayout>(text);
        if (layout.days < 1) throw new InvalidDataException($"\"days\" is {layout.days}: below 1, the map has no day to lay");
        return layout.days;
    }

    // The shields as the catapult raises them: every kind the shop sells is tuned.
    static void Shield(string text)
    {
        var tuning = Json.Read<Shields.Tuning>(text);
        foreach (var kind in Enum.GetValues<ShieldTypes>())
            if (kind != ShieldTypes.None) tuning.For(kind);
    }

    // The loadout as the player's data reads it: each kind a projectile's name, and at least one.
    static void Loadout(string text)
    {
        var loadout = Json.Read<LoadoutFile>(text);
        if (loadout.projectiles is not { Length: > 0 }) throw new InvalidDataException("it lists no projectile");
        foreach (var p in loadout.projectiles)
            if (!Enum.TryParse<ProjectileType>(p.kind, out _)) throw new InvalidDataException($"'{p.kind}' is no kind of projectile");
    }

    // A number no float holds (the records' numbers are ints and floats) reads as infinity or fails.
    static string? Oversized(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue ? null : element.GetRawText();
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                    if (Oversized(p.Value) is { } found) return found;
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (Oversized(item) is { } found) return found;
                return null;
            default:
                return null;
        }
    }

    /// <summary>One damaged file as a launch tells it: its name, then what is wrong with it.</summary>
    internal static string Told(string file, string problem) => $"'{file}' {problem}";

    /// <summary>What a launch tells the player when <see cref="Problems"/> (or the face's or the art's check) found some.</summary>
    public static string Message(IReadOnlyList<string> problems) =>
        $"Brinehold cannot start: {(problems.Count == 1 ? "a data file of the game is" : "data files of the game are")} damaged. " +
        $"Reinstalling the game repairs {(problems.Count == 1 ? "it" : "them")}.{Environment.NewLine}" +
        string.Join(Environment.NewLine, problems.Select(static p => "  " + p));
}
