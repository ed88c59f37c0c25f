using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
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
public static partial class ShippedData
{
    // Threads that read the files side by side: the records share much of what reading them compiles,
    // so more would mostly wait on each other.
    const int Readers = 4;

    /// <summary>
    /// The records of the data files, described by code compiled with the game rather than by reflection at
    /// their first read (<see cref="Json.Compiled"/>), with the options <see cref="Json"/> reads them with:
    /// public fields and settable properties, named as in C#, enums as integers, nulls only where declared.
    /// The records they hold are described with them; two records of one name are told apart by the name of
    /// the one they stand in.
    /// </summary>
    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals, RespectNullableAnnotations = true,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(AdRewards), TypeInfoPropertyName = "AdRewards")]
    [JsonSerializable(typeof(AdSdkSettings), TypeInfoPropertyName = "AdSdkSettings")]
    [JsonSerializable(typeof(LocalVideoSettings), TypeInfoPropertyName = "LocalVideoSettings")]
    [JsonSerializable(typeof(AirshipBalance.File), TypeInfoPropertyName = "AirshipBalanceFile")]
    [JsonSerializable(typeof(GameBalance.Data), TypeInfoPropertyName = "GameBalanceData")]
    [JsonSerializable(typeof(CatapultLogic.CatapultHealthData), TypeInfoPropertyName = "CatapultLogicCatapultHealthData")]
    [JsonSerializable(typeof(CatapultTuning), TypeInfoPropertyName = "CatapultTuning")]
    [JsonSerializable(typeof(CatapultScales), TypeInfoPropertyName = "CatapultScales")]
    [JsonSerializable(typeof(RezOdav.RezOdavSettingsData), TypeInfoPropertyName = "RezOdavRezOdavSettingsData")]
    [JsonSerializable(typeof(EndlessMode.Tuning), TypeInfoPropertyName = "EndlessModeTuning")]
    [JsonSerializable(typeof(EnemyAim.File), TypeInfoPropertyName = "EnemyAimFile")]
    [JsonSerializable(typeof(BlastTuning.File), TypeInfoPropertyName = "BlastTuningFile")]
    [JsonSerializable(typeof(FreeGiftsTemplate), TypeInfoPropertyName = "FreeGiftsTemplate")]
    [JsonSerializable(typeof(Assist.Tuning), TypeInfoPropertyName = "AssistTuning")]
    [JsonSerializable(typeof(Hats.Tuning), TypeInfoPropertyName = "HatsTuning")]
    [JsonSerializable(typeof(LevelsFile), TypeInfoPropertyName = "LevelsFile")]
    [JsonSerializable(typeof(LoadoutFile), TypeInfoPropertyName = "LoadoutFile")]
    [JsonSerializable(typeof(MapLayout), TypeInfoPropertyName = "MapLayout")]
    [JsonSerializable(typeof(MissileTuning.File), TypeInfoPropertyName = "MissileTuningFile")]
    [JsonSerializable(typeof(OffersFile), TypeInfoPropertyName = "OffersFile")]
    [JsonSerializable(typeof(Model.ProjectilesDamageData), TypeInfoPropertyName = "ModelProjectilesDamageData")]
    [JsonSerializable(typeof(RainTuning.File), TypeInfoPropertyName = "RainTuningFile")]
    [JsonSerializable(typeof(Shields.Tuning), TypeInfoPropertyName = "ShieldsTuning")]
    [JsonSerializable(typeof(ShipBalance.Rows), TypeInfoPropertyName = "ShipBalanceRows")]
    [JsonSerializable(typeof(CatalogueFile), TypeInfoPropertyName = "CatalogueFile")]
    [JsonSerializable(typeof(ShotTuning.File), TypeInfoPropertyName = "ShotTuningFile")]
    [JsonSerializable(typeof(SkillEffects), TypeInfoPropertyName = "SkillEffects")]
    [JsonSerializable(typeof(SkillUpgrades), TypeInfoPropertyName = "SkillUpgrades")]
    [JsonSerializable(typeof(SpikeWall.Tuning), TypeInfoPropertyName = "SpikeWallTuning")]
    [JsonSerializable(typeof(StickmansHpSettings), TypeInfoPropertyName = "StickmansHpSettings")]
    [JsonSerializable(typeof(StoreAddresses), TypeInfoPropertyName = "StoreAddresses")]
    [JsonSerializable(typeof(Towers.HealthFile), TypeInfoPropertyName = "TowersHealthFile")]
    [JsonSerializable(typeof(WaterTuning), TypeInfoPropertyName = "WaterTuning")]
    [JsonSerializable(typeof(WheelManager.WheelPrizeData), TypeInfoPropertyName = "WheelManagerWheelPrizeData")]
    [JsonSerializable(typeof(OffersFile.ProductEntry), TypeInfoPropertyName = "OffersFileProductEntry")]
    [JsonSerializable(typeof(OffersFile.ProductEntry[]), TypeInfoPropertyName = "OffersFileProductEntryArray")]
    [JsonSerializable(typeof(CatalogueFile.ProductEntry), TypeInfoPropertyName = "CatalogueFileProductEntry")]
    [JsonSerializable(typeof(CatalogueFile.ProductEntry[]), TypeInfoPropertyName = "CatalogueFileProductEntryArray")]
    internal sealed partial class DataRecords : JsonSerializerContext;

    // The records are described by their compiled code as soon as the game's content is loaded, before any
    // of it runs: the launch's check, the game, the tools and the tests all read the files after that.
#pragma warning disable CA2255 // This is the content's own start-up.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void DescribeRecords() => Json.Compiled(DataRecords.Default);

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Every data file the game reads, with the records it is read as and how.
    static readonly (string File, Type[] Records, Action<string, Findings> Read)[] Files =
    [
        Record<AdRewards>("ad-rewards.json"),
        ("ads.json", [typeof(AdSdkSettings), typeof(LocalVideoSettings)], static (t, _) => { Json.Read<AdSdkSettings>(t); Json.Read<LocalVideoSettings>(t); }),
        Record<AirshipBalance.File>("airships.json", static (r, _) => Speeds(r.rows)),
        Record<GameBalance.Data>("balance.json", static (r, _) => r.Check()),
        Record<CatapultLogic.CatapultHealthData>("catapult-health.json", static (r, _) => r.Check()),
        Record<CatapultTuning>("catapult-parts.json"),
        Record<CatapultScales>("catapult-scales.json", static (r, _) => r.Check()),
        Record<RezOdav.RezOdavSettingsData>("consent.json"),
        // A table of days, read by its own reader with options of its own rather than as a record.
        ("daily-rewards.json", [], static (t, found) => _ = DailyRewardsManager.ParseTable(t) ?? throw new InvalidDataException("it is not a table of days")),
        Record<EndlessMode.Tuning>("endless-mode.json"),
        Record<EnemyAim.File>("enemy-aim.json"),
        Record<BlastTuning.File>("explosions.json"),
        Record<FreeGiftsTemplate>("free-gifts.json", static (r, _) => FreeGifts(r)),
        Record<Assist.Tuning>("game-helper.json"),
        Record<Hats.Tuning>("hats.json"),
        Record<LevelsFile>("levels.json", static (r, found) => found.LevelDays = Levels(r)),
        Record<LoadoutFile>("loadout.json", static (r, _) => Loadout(r)),
        Record<MapLayout>("map.json", static (r, found) => found.MapDays = Map(r)),
        Record<MissileTuning.File>("missiles.json"),
        ("offers.json", [typeof(OffersFile)], static (t, found) => _ = found.Shop is { } products ? OffersCatalogue.Build(TextAsset.FromText("offers.json", t), products) : (object)Json.Read<OffersFile>(t)),
        Record<Model.ProjectilesDamageData>("projectile-damage.json"),
        Record<RainTuning.File>("rains.json"),
        Record<Shields.Tuning>("shields.json", static (r, _) => Shield(r)),
        // A row left null is a missing one: the ship sails on the built-in row.
        Record<ShipBalance.Rows>("ships.json", static (r, _) => Speeds(r.Where(static row => row.Value is not null)!)),
        ("shop.json", [typeof(CatalogueFile)], static (t, found) => found.Shop = Shop(t)),
        Record<ShotTuning.File>("shots.json"),
        Record<SkillEffects>("skill-effects.json"),
        Record<SkillUpgrades>("skill-upgrades.json"),
        Record<SpikeWall.Tuning>("spike-wall.json"),
        Record<StickmansHpSettings>("stickmen-health.json"),
        Record<StoreAddresses>("store-links.json"),
        Record<Towers.HealthFile>("tower-health.json"),
        Record<WaterTuning>("water.json", static (r, _) => Water(r)),
        Record<WheelManager.WheelPrizeData>("wheel.json"),
    ];

    // A file read as one record, then held to what the game asks of the record beyond reading.
    static (string, Type[], Action<string, Findings>) Record<T>(string file, Action<T, Findings>? check = null) where T : new()
    {
        void Read(string text, Findings found)
        {
            var record = Json.Read<T>(text);
            check?.Invoke(record, found);
        }
        return (file, [typeof(T)], Read);
    }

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

    /// <summary>The data files with the records each is read as, in order: none for one read apart from <see cref="Json"/>.</summary>
    internal static IEnumerable<(string File, Type[] Records)> FileRecords => Files.Select(static f => (f.File, f.Records));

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
    static int Levels(LevelsFile file)
    {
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
    static void Water(WaterTuning water)
    {
        if (water.resolution < 1) throw new InvalidDataException($"\"resolution\" is {water.resolution}: below 1, the sea has no column");
        if (!(MathF.Round(water.width, MidpointRounding.ToEven) >= 1)) throw new InvalidDataException($"\"width\" is {water.width}: below 1, the sea has no column");
    }

    // The free gift's amounts, one drawn at each claim: every list it may draw from has one.
    static void FreeGifts(FreeGiftsTemplate gifts)
    {
        if (gifts._defaultGifts.Length == 0) throw new InvalidDataException("\"_defaultGifts\" is empty: a claim has no amount to draw");
        for (var i = 0; i < gifts._overrides.Length; i++)
            if (gifts._overrides[i]._gifts.Length == 0) throw new InvalidDataException($"override {i + 1} has no \"_gifts\": a claim in its levels has no amount to draw");
    }

    // The map as the map scene lays it: at least one day, since its end is placed past the last.
    static int Map(MapLayout layout)
    {
        if (layout.days < 1) throw new InvalidDataException($"\"days\" is {layout.days}: below 1, the map has no day to lay");
        return layout.days;
    }

    // The shields as the catapult raises them: every kind the shop sells is tuned.
    static void Shield(Shields.Tuning tuning)
    {
        foreach (var kind in Enum.GetValues<ShieldTypes>())
            if (kind != ShieldTypes.None) tuning.For(kind);
    }

    // The loadout as the player's data reads it: each kind a projectile's name, and at least one.
    static void Loadout(LoadoutFile loadout)
    {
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
