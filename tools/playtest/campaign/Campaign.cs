using System.Diagnostics;
using System.Numerics;
using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Engine;
using Logic;
using View;
using ZEM.Shop.UI;

namespace Brinehold.Playtest;

/// <summary>One campaign run: who plays, from which seed, and up to which level.</summary>
public sealed record CampaignSetup
{
    public int Seed { get; init; } = 1;

    public PlayerKind Player { get; init; } = PlayerKind.Careful;

    /// <summary>The last level to win; none plays the whole campaign, as many days as the game's data has.</summary>
    public int? StopAfter { get; init; }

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
sealed class Campaign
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

    /// <summary>Plays the campaign on a fresh in-memory store; the attempts' lines go to <paramref name="lines"/> as they come.</summary>
    public static CampaignReport Play(CampaignSetup setup, TextWriter lines, string? artCache, string? soundCache)
    {
        var wall = Stopwatch.StartNew();
        using var errors = new ErrorWatch();
        using var runtime = new Runtime(new RuntimeOptions { Seed = setup.Seed, Art = Headless.Art(artCache) });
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

    // ---- The map and its shop

    void OnMap()
    {
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        var panel = runtime.Scenes.Active.Find<IngameShopUI>();
        var shop = panel?.GetInChildren<ShopUI>(includeInactive: true);
        var open = panel is not null && panel.Object.IsOnInTree;
        if (open && shop is not null)
        {
            visit ??= new ShopVisit(shopper);
            if (visit.Act(runtime, hand, shop, out var what) is { } gesture) hand.Start(gesture, what);
            return;
        }
        if (visit is { Leaving: true })
        {
            if (attempt is not null) attempt.Bought.AddRange(visit.Bought);
            visit = null;
            wantsShop = false;
        }
        if (wantsShop)
        {
            ClickFirst("wallet");
            return;
        }
        TapToday();
    }

    void TapToday()
    {
        if (runtime.Scenes.Active.Find<LevelMapInitializator>() is not { } map || Camera.Main is not { } camera) return;
        var day = Math.Clamp(LevelManager.LastUnlockedLevel, 1, map._levels.Length);
        var at = camera.WorldToScreen(map._levels[day - 1].Transform.Position2 + new Vector2(0f, 2f));
        if (at.X < 0f || at.X >= Camera.ReferenceWidth || at.Y < 0f || at.Y >= Camera.ReferenceHeight)
        {
            // Out of sight: the green button brings the map back to the day.
            foreach (var (button, where) in Reachable.Buttons(runtime))
                if (button.Object.Name.StartsWith("Day ", StringComparison.Ordinal))
                {
                    hand.Start(hand.Click(where), "back to today");
                    return;
                }
            return;
        }
        hand.Start(hand.Click(at), $"tap day {day}");
    }

    // ---- The battle

    void InBattle()
    {
        if (GlobalLogic.instance is not { } now || !now.IsAlive() || now.Object.Scene != runtime.Scenes.Active) return;
        if (now != battle) Begin(now);
        if (field is null || Camera.Main is not { } camera) return;
        if (attempt!.Outcome is null && field.Outcome is { } outcome)
        {
            attempt.Outcome = outcome;
            attempt.Seconds = runtime.Clock.Time - attempt.Start;
            battleSeconds += attempt.Seconds;
            hand.Pointer.Release();
            endSeen = (float)(frames / 60.0);
            Trace($"level {attempt.Level} {outcome} after {attempt.Seconds:0.0} s: {field.ShotsFired - attempt.ShotsBefore} shots, {field.ShipsSunk - attempt.SunkBefore} ships sunk, {battle!.oneGameCoins:0} coins earned, {Coins:0} in the purse");
            if (outcome == Outcome.Won && attempt.Level >= lastLevel)
            {
                attempt.Earned = (int)battle!.oneGameCoins;
                Over = true;
                return;
            }
        }
        if (attempt.Outcome is null)
        {
            Fight(camera);
            return;
        }
        attempt.Earned = (int)battle!.oneGameCoins;
        Leave();
    }

    void Begin(GlobalLogic now)
    {
        battle = now;
        field = Battlefield.Find(runtime, LevelManager.Instance!.CurrentLevel);
        Settle(final: false);
        var number = settled.Count + 1;
        attempt = new Attempt { Number = number, Level = LevelManager.Instance.CurrentLevel, Start = runtime.Clock.Time, ShotsBefore = field?.ShotsFired ?? 0, SunkBefore = field?.ShipsSunk ?? 0 };
        player = Players.Make(setup.Player, setup.Seed * 1000 + number);
        steady = null;
        Trace($"attempt {number}: level {attempt.Level}, {Coins:0} coins");
    }

    void Fight(Camera camera)
    {
        var menu = GameMenuControl.instance;
        // The revive is a video: declined. Offers too.
        if (menu is { } m && m.IsAlive() && m.revivePanel is { } revive && revive.Object.IsOnInTree)
        {
            ClickFirst("No");
            return;
        }
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        if (Lessons.Waiting(camera) is { } lesson)
        {
            var gesture = lesson.To is { } to ? hand.Drag(lesson.From, to, 0.45f) : hand.Click(lesson.From);
            // The hand comes back over the sea: a pointer resting on the item bar holds the catapult's wait.
            if (field!.CatapultPosition is { } catapult) gesture = hand.Then(gesture, Pull.Anchor(camera.WorldToScreen(catapult)));
            hand.Start(gesture, lesson.To is null ? "the lesson's button" : "the lesson's drag");
            return;
        }
        player!.Act(field!, hand.Pointer, camera, runtime.Clock.Time);
    }

    /// <summary>
    /// The end screen: a pop-up over it declined first; then on to the shop by the map when something
    /// is worth buying with the purse and the day's coins, else the next day after a win and the same
    /// day again after a loss. A lesson that blocks the map leaves only its own button.
    /// </summary>
    void Leave()
    {
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        // The day's coins are in the purse once the end screen shows.
        if (!attempt!.Told)
        {
            attempt.Told = true;
            shopper.Paid(attempt.Earned);
        }
        wantsShop = shopper.Next(Brinehold.Content.Economy.ShopCatalogue.Products.Tabs, Coins, Coins, 0f, new HashSet<ZEM.Shop.ShopProduct>()) is not null;
        var onward = attempt!.Outcome == Outcome.Won ? "Next" : "Try again";
        // The end panel's buttons come in one after another: the wanted one is waited for a while.
        var waited = frames / 60.0 - endSeen > 4.0;
        if (wantsShop) ClickFirst(waited ? ["map", onward] : ["map"]);
        else ClickFirst(waited ? [onward, "map"] : [onward]);
    }

    // ---- Settling and reporting

    /// <summary>The attempt before is settled once the next begins (or the run ends): the purse then is what the shopping left.</summary>
    void Settle(bool final)
    {
        if (attempt is not { } a || settled.Any(s => s.Attempt == a.Number)) return;
        if (a.Outcome is null)
        {
            if (!final) return;
            a.Outcome = Outcome.Stuck;
            a.Seconds = runtime.Clock.Time - a.Start;
            // A battle given up on still paid what its ships and birds paid before it stood still.
            if (battle.IsAlive()) a.Earned = (int)battle.oneGameCoins;
        }
        var report = new AttemptReport
        {
            Attempt = a.Number,
            Level = a.Level,
            Outcome = a.Outcome.Value,
            Seconds = Math.Round(a.Seconds, 1),
            CoinsEarned = a.Earned,
            CoinsAfterShopping = (int)Coins,
            Bought = [.. a.Bought],
        };
        settled.Add(report);
        lines.WriteLine(report.ToLine());
        lines.Flush();
    }

    CampaignReport Report(double wallSeconds, ErrorWatch errors)
    {
        var byLevel = settled.GroupBy(a => a.Level).OrderBy(g => g.Key)
            .Select(g => new LevelFigures(g.Key, g.Count(), [.. g.Select(a => a.Seconds)], [.. g.Select(a => a.CoinsEarned)], g.Any(a => a.Outcome == Outcome.Won)))
            .ToList();
        var hours = frames / 60.0 / 3600.0;
        return new CampaignReport
        {
            Seed = setup.Seed,
            Player = setup.Player.ToString().ToLowerInvariant(),
            CampaignLevels = campaignLevels,
            LastLevel = lastLevel,
            LevelsWon = byLevel.Count(l => l.Won),
            Attempts = settled.Count,
            MaxAttemptsOnOneLevel = byLevel.Count == 0 ? 0 : byLevel.Max(l => l.Attempts),
            GameHours = Math.Round(hours, 3),
            BattleHours = Math.Round(battleSeconds / 3600.0, 3),
            WallSeconds = Math.Round(wallSeconds, 1),
            WallSecondsPerGameHour = hours > 0 ? Math.Round(wallSeconds / hours, 1) : 0,
            CoinsEarned = settled.Sum(a => a.CoinsEarned),
            Coins = (int)Coins,
            Errors = errors.Count,
            FirstErrors = [.. errors.Errors.Take(10)],
            Stuck = stuck,
            Levels = byLevel,
        };
    }

    // ---- Buttons

    /// <summary>
    /// Clicks the first of the named buttons a person could press now, once it has held still over two
    /// frames (a button swelling in moves off the finger); nothing when none is there yet.
    /// </summary>
    void ClickFirst(params string[] names)
    {
        var reachable = Reachable.Buttons(runtime);
        foreach (var name in names)
        {
            foreach (var (button, at) in reachable)
            {
                if (button.Object.Name != name) continue;
                if (steady is { } s && s.Name == name && s.At == at && s.Frames >= 2)
                {
                    steady = null;
                    hand.Start(hand.Click(at), $"click '{name}'");
                    return;
                }
                steady = steady is { } same && same.Name == name && same.At == at ? (name, at, same.Frames + 1) : (name, at, 1);
                return;
            }
        }
    }

    /// <summary>What the screen shows, for telling a stuck: the lesson on, the pop-up, the clock, the buttons in reach.</summary>
    string Shows()
    {
        var parts = new List<string>();
        if (TutorialManager.Instance is { } tutorial && tutorial.IsAlive() && tutorial.currentStep != TutorialManager.TutorialSteps.None)
            parts.Add($"lesson {tutorial.currentStep}");
        if (PopupMenuManager.instance is { currentPopup: { } popup }) parts.Add($"pop-up '{popup.Object.Name}'");
        if (GameMenuControl.instance is { } menu && menu.IsAlive())
        {
            if (menu.tutorialClickHand is { IsOnInTree: true }) parts.Add("the click hand");
            if (menu.tutorialHand is { IsOnInTree: true }) parts.Add("the drag hand");
            if (menu.gameEnd) parts.Add("the end screen");
        }
        if (field is not null && attempt?.Outcome is null)
        {
            var ships = runtime.Scenes.Active.FindAll<ShipMain>().Where(s => !s.IsDrowned && !s.IsBeingRemoved)
                .Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Object.Name} at {s.Transform.Position2.X:0.#},{s.Transform.Position2.Y:0.#}"));
            parts.Add($"ships {string.Join(", ", ships)}; {field.Targets.Count} in view to aim at; the catapult {(field.ReadyToShoot ? "ready" : "not ready")}; pointer {(hand.Pointer.IsDown ? "down" : "up")} at {hand.Pointer.Position}");
            if (battle is { } b && b.IsAlive())
            {
                var c = b.playerCatapult;
                parts.Add($"battle ended {b.isGameEnded}, won {b.IsWin}, ending {b.willEndGame}, paused {b.isPaused}; catapult on {c?.IsEnabledAndOn}, destroyed {c?.IsCatapultDestroyed}, wait {c?.waitTime:0.##} of {c?.minWaitTimeToShoot:0.##}");
            }
            if (TutorialManager.Instance is { } t && t.IsAlive())
                parts.Add($"tutorial {(t.isInTutorial ? "on" : "off")}, queue {(t.IsTutorialQeueExecuting ? "playing" : "still")}, next {t.PeekNextStep()}");
        }
        parts.Add($"time scale {runtime.Clock.Scale}");
        parts.Add("buttons in reach: " + string.Join(", ", Reachable.Buttons(runtime).Select(b => $"'{b.Button.Object.Name}'")));
        return string.Join("; ", parts);
    }

    void Trace(string what)
    {
        if (setup.Trace) Console.Error.WriteLine($"[{runtime.Clock.Frame}] {what}");
    }
}
