using System.Diagnostics;
using System.Numerics;
using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Playtest;

/// <summary>One campaign run: who plays, from which seed, and up to which level.</summary>
public sealed record CampaignSetup
{
    public int Seed { get; init; } = 1;

    public PlayerKind Player { get; init; } = PlayerKind.Careful;

    /// <summary>The last level to win; none plays the whole campaign, as many days as the game's data has.</summary>
    public int? StopAfter { get; init; }

    /// <summary>A data folder to keep the store in (an empty one for a new player), to open afterwards in the window; none keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seconds (frames of 1/60 s) in which nothing moved on that make the run stuck.</summary>
    public float StuckAfterSeconds { get; init; } = 120f;

    /// <summary>Game seconds after which a battle still going counts as stuck.</summary>
    public float LongestBattleSeconds { get; init; } = 1200f;

    /// <summary>Each scene change and gesture goes to standard error too.</summary>
    public bool Trace { get; init; }
}

/// <summary>
/// The whole campaign from an empty store, headless, through the real screens and the pointer alone:
/// the consent, the intro, the first day and its lessons, each battle's end screen, the map, the shop
/// between days, the next day after a win and the same day again after a loss. It shops only with
/// the coins the battles paid, takes no video and no timed gift, and declines every offer. Each
/// attempt is told in a line as it is settled; the report sums the run up.
/// </summary>
sealed partial class Campaign
{
    readonly Runtime runtime;
    readonly CampaignSetup setup;
    readonly TextWriter lines;
    readonly CampaignHand hand;
    readonly Shopper shopper;
    readonly List<AttemptReport> settled = [];
    readonly List<StuckReport> stuck = [];
    readonly ProgressWatch watch;

    /// <summary>
    /// How a pop-up is answered, first found first: an offer or a video declined, a question said no to,
    /// a message or a list of goods received taken note of.
    /// </summary>
    static readonly string[] Declines = ["Not now", "No", "close", "Stay", "OK", "Collect"];

    /// <summary>Frames between two looks at whether the run moves on.</summary>
    const int MarkEvery = 10;
    readonly int campaignLevels;
    readonly int lastLevel;
    long frames;
    double battleSeconds;
    string lastScene = "";

    // The battle under way, and the attempt it is.
    GlobalLogic? battle;
    Battlefield? field;
    IPlayer? player;
    Attempt? attempt;
    ShopVisit? visit;
    bool wantsShop;
    float endSeen = float.NaN;
    (string Name, Vector2 At, int Frames)? steady;

    sealed class Attempt
    {
        public int Number;
        public int Level;
        public float Start;
        public Outcome? Outcome;
        public double Seconds;
        public int Earned;
        public int ShotsBefore;
        public int SunkBefore;
        public bool Told;
        public readonly List<string> Bought = [];
    }

    Campaign(Runtime runtime, CampaignSetup setup, TextWriter lines)
    {
        this.runtime = runtime;
        this.setup = setup;
        this.lines = lines;
        shopper = new Shopper(setup.Seed);
        hand = new CampaignHand(setup.Trace ? what => Trace(what) : null);
        watch = new ProgressWatch(setup.StuckAfterSeconds);
        campaignLevels = CampaignDays();
        lastLevel = Math.Min(setup.StopAfter ?? campaignLevels, campaignLevels);
    }

    public bool Over { get; private set; }

    /// <summary>Plays the campaign on a fresh in-memory store (or the store in the setup's data folder); the attempts' lines go to <paramref name="lines"/> as they come.</summary>
    public static CampaignReport Play(CampaignSetup setup, TextWriter lines, string? artCache, string? soundCache)
    {
        var wall = Stopwatch.StartNew();
        using var errors = new ErrorWatch();
        using var runtime = new Runtime(new RuntimeOptions { Seed = setup.Seed, Art = Headless.Art(artCache), DataFolder = setup.DataFolder });
        GameAudio.CacheFolder = soundCache;
        ContentScenes.Register(runtime.Scenes);
        runtime.Scenes.Load(ContentScenes.First);
        var run = new Campaign(runtime, setup, lines);
        while (!run.Over && !runtime.HasQuit)
        {
            run.BeforeFrame();
            runtime.Frame();
            run.AfterFrame();
        }
        run.Settle(final: true);
        var report = run.Report(wall.Elapsed.TotalSeconds, errors);
        runtime.Quit();
        // Errors of the closing count too.
        return report with { Errors = errors.Count, FirstErrors = [.. errors.Errors.Take(10)] };
    }

    /// <summary>The campaign's days as the game's data counts them: the map's days.</summary>
    static int CampaignDays() => Brinehold.Content.Map.MapLayout.Shipped.days is > 0 and var days ? days : LevelManager.CampaignLevelsCount;

    static float Coins => NewDataController.instance.IsAlive() ? NewDataController.instance.GetMoney() : 0f;

    string Scene => runtime.Scenes.Active.Name;

    bool Loading => runtime.Scenes.IsLoading || LoadingScreen.Instance is { IsShown: true };

    void BeforeFrame()
    {
        frames++;
        if (!hand.Busy && !Loading) Decide();
        hand.Feed(runtime.Input);
    }

    void AfterFrame()
    {
        if (Scene != lastScene)
        {
            lastScene = Scene;
            Trace($"scene {Scene}");
        }
        // Looked at a few times a second: the battle's mark walks every object that has health.
        if (frames % MarkEvery != 0) return;
        var mark = $"{Scene} {Loading} {settled.Count} {attempt?.Outcome} {Coins:0.##} {visit?.Bought.Count} {(attempt?.Outcome is null ? field?.ProgressMark : null)}";
        if (watch.IsStuck(mark, frames / 60f))
            Stop($"nothing moved on for {setup.StuckAfterSeconds} s");
        else if (attempt is { Outcome: null } a && battle.IsAlive() && runtime.Clock.Time - a.Start > setup.LongestBattleSeconds)
            Stop($"the battle still went on after {setup.LongestBattleSeconds} s of game time");
    }

    void Stop(string what)
    {
        what += "; " + Shows();
        stuck.Add(new StuckReport(Scene, what, Math.Round(frames / 60.0, 1), [.. hand.Recent]));
        Console.Error.WriteLine($"[{runtime.Clock.Frame}] stuck in {Scene}: {what}; last gestures: {string.Join("; ", hand.Recent)}");
        if (attempt is { Outcome: null } a)
        {
            a.Outcome = Outcome.Stuck;
            a.Seconds = runtime.Clock.Time - a.Start;
        }
        Over = true;
    }

    // The loading bar and the intro play themselves out; every other screen is answered.
    void Decide()
    {
        switch (Scene)
        {
            case "GDPR_Scene":
                ClickFirst("Continue", "Keep Log");
                break;
            case "MainScene":
                // The day's chests and the banner are closed unopened, offers declined; then the campaign.
                ClickFirst("Not now", "close", "Campaign");
                break;
            case "MapScene":
                OnMap();
                break;
            case "GameScene":
                InBattle();
                break;
        }
    }

    void Trace(string what)
    {
        if (setup.Trace) Console.Error.WriteLine($"[{runtime.Clock.Frame}] {what}");
    }
}
