/*
 * Checks what reaches the analytics event file, and when. Start brings the service up in a scene,
 * and Sent reads the file back as JSON for the tests to compare. Events logged before the start
 * wait in a cache and are flushed after it, while the installation's identifier event has its own
 * stored mark, which is set only once the event is written. Tests that follow this mark across
 * runs share a GameFolder; the last one drives LocalAnalytics alone, without a game.
 */
using System.Text.Json;
using Logic;

namespace Brinehold.Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>A scene that starts the analytics service, as the start-up scene does.</summary>
    internal static void Start(Brinehold.Testing.Game game, bool waitForStart = true)
    {
        DRUAnalyticsManager.Time = game.Time;
        game.Load("Start", () => new SceneObject("analytics").Add<AnalyticsInitializator>());
        if (waitForStart) game.ForService(() => FirebaseRootWrap.IsInitialized, "the start");
    }

    /// <summary>
    /// Lines without an "event" field, such as the one naming the user, are left out, and a null
    /// name returns every event in file order. The cast requires the local service to be the one in
    /// use.
    /// </summary>
    internal static List<JsonElement> Sent(string? name = null) =>
        ((LocalAnalytics)FirebaseRootWrap.Service).ReadLines()
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("event", out var n) && (name is null || n.GetString() == name))
            .ToList();

    static string Names(IEnumerable<JsonElement> events) => string.Join(" ", events.Select(e => e.GetProperty("event").GetString()));

    [Fact]
    public void An_installation_makes_its_identifier_once_and_sends_it_once_after_the_first_successful_start()
    {
        using var lives = new GameFolder();
        // The callbacks are static and cannot capture, so a one-element array carries the
        // identifier from the first run to the second.
        var first = new string[1];
        lives.Run(first, static (game, first) =>
        {
            Start(game);
            game.WaitUntil(() => game.Store.Has("drucustomuserid"), 1f);
            var id = DRUAnalyticsManager.GetUserID;
            var seconds = game.Time.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The identifier is the Unix time in seconds, a 1 and seven more digits. The last two
            // digits of the time are left open because the clock has moved since it was made:
            // 1234567890 would be matched as 12345678, any two digits, 1 and seven digits.
            Assert.Matches("^" + seconds[..^2] + @"\d{2}1\d{7}$", id);
            Assert.Equal(id, game.Store.GetString("useidanalytics"));
            var sent = Assert.Single(Sent("drucustomuserid"));
            Assert.Equal(id, sent.GetProperty("params").GetProperty("customkey").GetString());
            // Then the service is told the identifier.
            var lines = ((LocalAnalytics)FirebaseRootWrap.Service).ReadLines().ToList();
            // Takes the line right after the only one that mentions the event and expects the user
            // entry there, so the order in the file is checked too.
            Assert.Contains("\"user\":\"" + id + "\"", lines[lines.IndexOf(lines.Single(l => l.Contains("drucustomuserid", StringComparison.Ordinal))) + 1]);
            first[0] = id;
        });
        lives.Run(first, static (game, first) =>
        {
            Start(game);
            game.Frames(10);
            Assert.Equal(first[0], DRUAnalyticsManager.GetUserID);
            // The file still holds the first run's event, so a single entry means that this run
            // added none.
            Assert.Single(Sent("drucustomuserid"));
        });
    }

    [Fact]
    public void A_failed_start_is_reported_and_sends_nothing_keeping_the_queue_and_leaving_the_identifier_event_for_a_later_run()
    {
        using var lives = new GameFolder();
        // A folder where the event file should be: the service cannot write, so its start fails.
        Directory.CreateDirectory(Path.Combine(lives.DataFolder, LocalAnalytics.FileName));
        lives.Run(static game =>
        {
            game.ExpectError("Could not resolve all Firebase dependencies: StorageUnavailable");
            // Logged before the start, so it goes to the cache, and as the start fails it is still
            // the one event counted there.
            FirebaseEvents.Gameplay.LogLevelBegan();
            Start(game, waitForStart: false);
            // Waits for the logged error, as IsInitialized stays false here and cannot serve as
            // the signal.
            game.ForService(() => game.Logged.Any(e => e.Message.StartsWith("Could not resolve", StringComparison.Ordinal)), "the failed start");
            game.Seconds(1f);
            Assert.False(FirebaseRootWrap.IsInitialized);
            Assert.Equal(1, FirebaseEvents.CachedCount);
            Assert.False(game.Store.Has("drucustomuserid"));
        });
        Directory.Delete(Path.Combine(lives.DataFolder, LocalAnalytics.FileName));
        lives.Run(static game =>
        {
            Start(game);
            game.WaitUntil(() => game.Store.Has("drucustomuserid"), 1f);
            // Only the identifier event is written: its mark was never stored, so this run sends
            // it. The level event cached in the first run does not carry over.
            Assert.Equal("drucustomuserid", Names(Sent()));
        });
    }

    [Fact]
    public void The_identifier_event_counts_as_sent_only_once_written_so_a_refused_log_sends_it_at_the_next_keep() =>
        Sandbox.Run(static game =>
        {
            // Refused before the service starts, so the start succeeds while nothing is written
            // and the mark stays unset.
            game.Store.SetInt(EventLogConsent.Key, 0);
            Start(game);
            game.Frames(5);
            Assert.False(game.Store.Has("drucustomuserid"));
            Assert.Empty(Sent());

            EventLogConsent.Answer(keep: true);
            game.WaitUntil(() => game.Store.Has("drucustomuserid"), 1f);
            Assert.Single(Sent("drucustomuserid"));

            // Refusing erases the journal with the event in it: the next keep writes it again, once.
            EventLogConsent.Answer(keep: false);
            // The mark goes together with the erased journal; if it stayed, the next keep would
            // take the event for sent and leave it out.
            Assert.False(game.Store.Has("drucustomuserid"));
            EventLogConsent.Answer(keep: true);
            // Answering twice in a row must not write the event twice.
            EventLogConsent.Answer(keep: true);
            game.WaitUntil(() => game.Store.Has("drucustomuserid"), 1f);
            game.Frames(3);
            Assert.Equal("drucustomuserid", Names(Sent()));
        });

    [Fact]
    public void Events_built_before_the_start_are_sent_once_after_it_in_order_and_later_ones_at_once_each_parameter_in_its_kind()
    {
        Sandbox.Run(static game =>
        {
            FirebaseEvents.Gameplay.LogLevelBegan();
            FirebaseEvents.Scenes.LogEndlessModeProposed();
            FirebaseEvents.Ads.LogCoinsMultiplierAdProposedToUser(120, 2f, levelSuccess: false);
            FirebaseEvents.Gameplay.LogFailureReason(FirebaseEvents.FailureReason.DestroyedTower, 3, new FirebaseEvents.Gameplay.AliveEnemies());
            Start(game);
            game.ForService(() => FirebaseEvents.CachedCount == 0, "the flush");
            // The mode is set after the flush and before the scene types, so the cached coins
            // event says Unknown while the scene entrances say Endless. Setting it logs no event
            // of its own.
            GameSceneObserver.Instance.GameMode = FirebaseEvents.PlayerGameMode.Endless;
            GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.Map;
            // The same type again on purpose: every assignment logs an entrance, changed or not.
            // With the setter's call that makes three.
            GameSceneObserver.Instance.SceneType = FirebaseEvents.SceneType.Map;
            new SceneObject("setter").Add<SceneObserverSceneTypeSetter>(s => s._scene = FirebaseEvents.SceneType.Shop).SetCachedSceneType();

            // The identifier event is sent on its own schedule, so it is taken out before the
            // order is compared.
            var events = Sent().Where(e => e.GetProperty("event").GetString() != "drucustomuserid").ToList();
            Assert.Equal("LogLevelBegan LogEndlessModeProposed LogCoinsMultiplierAdProposedToUser LogFailureReason LogSceneEntrance LogSceneEntrance LogSceneEntrance", Names(events));

            // Each parameter in order, as its kind: "name:kind:value".
            static string Shape(JsonElement e) => string.Join(" ", e.GetProperty("params").EnumerateObject().Select(p => p.Name + ":" + p.Value.ValueKind + ":" + p.Value.GetRawText()));
            Assert.Equal("CurrentLevel:Number:0 LastUnlockedLevel:Number:1 PlayerMoney:Number:0 CurrentCatapultType:String:\"SimpleCatapult\"", Shape(events[0]));
            // A parameter's kind belongs to its event: PlayerMoney is text here but a number in
            // the first and third events.
            Assert.Equal("LastUnlockedLevel:Number:1 PlayerMoney:String:\"0\"", Shape(events[1]));
            Assert.Equal("currentOneGameCoinsCount:Number:120 coinsScaler:Number:2.0 levelSuccess:String:\"False\" GameMode:String:\"Unknown\" PlayerMoney:Number:0 CurrentLevel:Number:0 LastUnlockedLevel:Number:1", Shape(events[2]));
            // The enemies travel as JSON inside a text value, which is why their quotes are
            // escaped in the raw text.
            Assert.Equal("CurrentLevel:Number:0 failureReason:String:\"DestroyedTower\" spawnerWave:Number:3 aliveEnemies:String:\"{\\\"enemies\\\":[]}\"", Shape(events[3]));
            Assert.Equal("SceneType:String:\"Map\" LastUnlockedLevel:Number:1 GameMode:String:\"Endless\"", Shape(events[4]));
            Assert.Equal("SceneType:String:\"Shop\"", Shape(events[6]).Split(' ')[0]);
        });
    }

    [Fact]
    public void A_paid_impression_reported_before_the_start_is_sent_once_it_has_started() =>
        Sandbox.Run(static game =>
        {
            var sdk = RewardedVideoTests.Facade(game);
            // Reported from a worker while no analytics service has been started, so the
            // impression has to be held and not lost.
            ScriptedVideoSdk.FromWorker(() => sdk.Pay(new AdImpression("Local", "unit", "REWARDED", 0.0125)));
            game.Frames(3);
            Assert.Empty(Sent("ad_impression"));
            new SceneObject("analytics").Add<AnalyticsInitializator>();
            game.ForService(() => Sent("ad_impression").Count == 1, "the impression");
            // Three more frames give a second copy the time to show up before the event is
            // counted.
            game.Frames(3);
            var sent = Assert.Single(Sent("ad_impression"));
            // The platform and the currency are not among the values passed to AdImpression; they
            // are added on the way to the event.
            Assert.Equal("ad_platform:\"AppLovin\" ad_source:\"Local\" ad_unit_name:\"unit\" ad_format:\"REWARDED\" value:0.0125 currency:\"USD\"",
                string.Join(" ", sent.GetProperty("params").EnumerateObject().Select(p => p.Name + ":" + p.Value.GetRawText())));
        });

    [Fact]
    public void The_event_file_keeps_under_its_cap_by_dropping_the_oldest_whole_lines()
    {
        var folder = Directory.CreateTempSubdirectory("brinehold-analytics-").FullName;
        try
        {
            // The cap is far below what 200 events need, so the file has to be trimmed while it is
            // being written.
            var service = new LocalAnalytics(folder, TimeProvider.System, capBytes: 4000);
            for (var i = 0; i < 200; i++) service.LogEvent("tick", [AnalyticsParameter.Of("n", (long)i)]);
            Assert.InRange(new FileInfo(service.Path!).Length, 1, 4000);
            var numbers = service.ReadLines().Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32()).ToList();
            Assert.Equal(199, numbers[^1]);
            // An unbroken row up to 199 shows that lines leave only from the front. A line cut in
            // half would already have failed to parse above.
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
            // Trimming must keep a useful stretch of recent events and not empty the file each
            // time the cap is met.
            Assert.True(numbers.Count > 10);

            // One event larger than the whole cap is refused, and the file keeps its lines.
            service.LogEvent("huge", [AnalyticsParameter.Of("text", new string('x', 5000))]);
            Assert.InRange(new FileInfo(service.Path!).Length, 1, 4000);
            Assert.Equal(numbers, service.ReadLines().Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
