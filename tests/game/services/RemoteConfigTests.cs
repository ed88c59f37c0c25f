using Logic;

namespace Brinehold.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    /// <summary>A configuration service that holds each fetch until the test ends it.</summary>
    sealed class HeldService : IRemoteConfigService
    {
        public readonly List<Action<RemoteFetchOutcome>> Fetches = [];
        public RemoteFetchStatus LastFetchStatus { get; set; }
        public RemoteFetchFailure LastFailureReason { get; set; }
        public DateTimeOffset ThrottledEndTime => new(2027, 1, 2, 3, 4, 5, TimeSpan.Zero);
        public int Activations { get; private set; }

        public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done) => Task.Run(done).Wait();

        public void Fetch(TimeSpan cacheAge, Action<RemoteFetchOutcome> done)
        {
            Assert.Equal(TimeSpan.Zero, cacheAge);
            Fetches.Add(done);
        }

        public void Activate(Action done)
        {
            Activations++;
            done();
        }

        public (string Text, RemoteValueSource Source) GetValue(string key) => ("", RemoteValueSource.Static);
    }

    static void Start(Brinehold.Testing.Game game, string? file)
    {
        if (file is not null) File.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName), file);
        game.Load("Start", () =>
        {
            new SceneObject("analytics").Add<AnalyticsInitializator>();
            new SceneObject("config").Add<RemoteConfig>();
        });
    }

    static bool Logged(Brinehold.Testing.Game game, string text) => game.Logged.Any(e => e.Message.StartsWith(text, StringComparison.Ordinal));

    [Theory]
    [InlineData(null, "______________Apply fetched data", "none", false)]
    [InlineData("{\"greeting\": \"ahoy\", \"night\": true, \"waves\": 3}", "______________Apply fetched data", "ahoy", true)]
    [InlineData("{\"greeting\": \"ahoy\",", "______________Fetch was faulted: ", "none", false)]
    [InlineData("{\"greeting\": {\"nested\": 1}}", "______________Fetch was faulted: remote-config.json: \"greeting\"", "none", false)]
    [InlineData("[1, 2]", "______________Fetch was faulted: remote-config.json is not one JSON object.", "none", false)]
    public void The_local_file_is_optional_and_a_malformed_one_fails_the_fetch_and_gives_no_values(string? file, string logged, string greeting, bool night) =>
        Sandbox.Run((string[])[file ?? "", file is null ? "absent" : "", logged, greeting, night.ToString()], static (game, arg) =>
        {
            Start(game, arg[1] == "absent" ? null : arg[0]);
            game.ForService(() => RemoteConfig.IsInitialized && RemoteConfig.FetchIsCompleted, "the fetch");
            game.Frames(2);
            Assert.True(Logged(game, arg[2]), arg[2]);
            Assert.Equal(arg[3], RemoteConfig.GetString("greeting", "none"));
            Assert.Equal(bool.Parse(arg[4]), RemoteConfig.GetBool("night", false));
            Assert.Equal(arg[3] == "ahoy" ? "3" : "-", RemoteConfig.GetString("waves", "-"));
        });

    [Theory]
    [InlineData("Completed", "Success", "None", "______________Apply fetched data", false)]
    [InlineData("Completed", "Failure", "Throttled", "______________Fetch is throttled. End time: 2027-01-02 03:04:05Z", false)]
    [InlineData("Completed", "Failure", "Error", "______________Fetch completed with error: Error", false)]
    [InlineData("Completed", "Pending", "None", "______________Fetch is pending", true)]
    [InlineData("Cancelled", "Success", "None", "______________Fetch cancelled internally", false)]
    [InlineData("Faulted", "Success", "None", "______________Fetch was faulted: refused", false)]
    public void One_fetch_runs_at_a_time_from_the_service_start_and_its_end_is_read_by_how_it_ended_and_its_status(string end, string status, string reason, string logged, bool stillFetching) =>
        Sandbox.Run((string[])[end, status, reason, logged, stillFetching.ToString()], static (game, arg) =>
        {
            var service = new HeldService
            {
                LastFetchStatus = Enum.Parse<RemoteFetchStatus>(arg[1]),
                LastFailureReason = Enum.Parse<RemoteFetchFailure>(arg[2]),
            };
            RemoteConfig.Service = service;
            Start(game, null);
            // A second component removes itself; the first waits for the analytics service.
            var spare = new SceneObject("config again").Add<RemoteConfig>();
            game.Frames(1);
            Assert.True(spare.IsDestroyed);
            game.ForService(() => RemoteConfig.IsInitialized, "the defaults");
            var config = Runtime.Require.Scenes.Active.Find<RemoteConfig>()!;
            config.ForceFetch();
            Assert.Single(service.Fetches);
            Assert.False(RemoteConfig.FetchIsCompleted);

            var outcome = Enum.Parse<RemoteFetchEnd>(arg[0]);
            var ended = service.Fetches[0];
            ScriptedVideoSdk.FromWorker(() => ended(new RemoteFetchOutcome(outcome, outcome == RemoteFetchEnd.Faulted ? new InvalidOperationException("refused") : null)));
            game.Frames(2);
            Assert.True(Logged(game, arg[3]), arg[3]);
            Assert.Equal(arg[3].EndsWith("Apply fetched data", StringComparison.Ordinal) ? 1 : 0, service.Activations);
            Assert.Equal(!bool.Parse(arg[4]), RemoteConfig.FetchIsCompleted);
            config.ForceFetch();
            Assert.Equal(bool.Parse(arg[4]) ? 1 : 2, service.Fetches.Count);
        });
}
