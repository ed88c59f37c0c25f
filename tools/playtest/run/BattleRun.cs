using System.Diagnostics;
using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Content.Battle;
using Brinehold.Content.Persistence;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// One battle played by a bot on a runtime it is given (headless, or inside a window for pictures):
/// the outfit and the hand go into the store, the battle scene opens, and then each frame the
/// player acts on the pointer before the frame runs. It ends won, lost or stuck, or fails when no
/// battle shows up.
/// </summary>
sealed class BattleRun
{
    /// <summary>Game seconds the opened scene may take to show a battle.</summary>
    const float BattleShowsWithin = 5f;

    /// <summary>Frames between two looks at the battle's progress mark.</summary>
    const int MarkEveryFrames = 10;

    readonly Runtime runtime;
    readonly BattleSetup setup;
    readonly ErrorWatch errors;
    readonly IPlayer player;
    readonly ProgressWatch progress;
    readonly Stopwatch wall = new();
    readonly Pointer pointer = new();
    readonly LiveObjects? live;
    readonly BossesMet bosses = new();
    Battlefield? field;
    Outcome? outcome;
    string? failure;
    string? stuck;
    float coins;
    Outfit? outfit;
    // The day before, started to use up the assist's first start, until it is left. The game second this run began at, or, once
    // the day before is left, the one the measured level was started at.
    int warmLevel;
    float warmSceneSince = -1f;
    float startedAt;
    bool assisted;
    int warmed;
    // The measured level has started: from then on the assist's state is this battle's.
    bool measuring;
    IReadOnlyList<string> afloat = [];

    public BattleRun(Runtime runtime, BattleSetup setup, ErrorWatch errors)
    {
        this.runtime = runtime;
        this.setup = setup;
        this.errors = errors;
        player = Players.Make(setup.Player, setup.Seed);
        progress = new ProgressWatch(setup.StuckAfterSeconds);
        if (setup.CountEverySeconds > 0f) live = new LiveObjects(setup.CountEverySeconds);
    }

    public bool IsOver => outcome is not null || failure is not null;

    /// <summary>Game seconds since the measured level was started (the day before, when it was played first, not counted).</summary>
    public float GameSeconds => runtime.Clock.Time - startedAt;

    /// <summary>Game seconds the day before stays up before it is left: its battle scene has begun and started the level.</summary>
    const float WarmSeconds = 0.5f;

    /// <summary>Whether the last frame was one of the battle itself: the battle is found and no loading screen stands over it.</summary>
    public bool InBattle { get; private set; }

    /// <summary>Stopwatch ticks the last frame of the game took, the player's thinking left out.</summary>
    public long LastFrameTicks { get; private set; }

    /// <summary>
    /// Bytes the last frame of the game allocated, on every thread (the views are filled on a worker),
    /// counted by the blocks the collector hands out: one frame may read a block high or low, and a
    /// run's sum is a little above the bytes used, by the ends of the blocks left unfilled.
    /// </summary>
    public long LastFrameBytes { get; private set; }

    /// <summary>
    /// Registers the game's scenes, writes the outfit and opens the battle scene (or the scene the setup
    /// names) directly, as a start would open it. Then the level is started as the level map starts it,
    /// through the level progress store, with the kept holders of progress in place as the menus leave
    /// them, which reloads the battle through the loading screen.
    /// </summary>
    public void Begin(string? audioCache)
    {
        wall.Start();
        startedAt = runtime.Clock.Time;
        GameAudio.CacheFolder = audioCache;
        ContentScenes.Register(runtime.Scenes);
        EventManager.ZEMEvents.OnLevelStarts += OnLevelStarts;
        if (setup.Ships.Count > 0)
        {
            if (ChosenWave.Unknown(setup.Ships) is { Count: > 0 } unknown)
            {
                failure = "no ship template named " + string.Join(", ", unknown);
                return;
            }
            ChosenWave.Register(runtime.Scenes, setup.Ships);
        }
        var kinds = Array.ConvertAll(Json.Read<LoadoutFile>(Progress.LoadoutAsset.Text).projectiles, static p => Enum.Parse<ProjectileType>(p.kind));
        outfit = Gear.For(setup.Gear, setup.Level).Carrying(setup.Ammo).Bringing(setup.Catapult).Wearing(setup.Shield).Slotting(setup.Skills, Gear.PlentyOfCharges, SkillsControl.MaxUpgradeLevel).WithoutSkills(setup.NoSkills);
        outfit.WriteTo(runtime.Store, kinds, setup.Level, setup.Hand == Hand.Right ? ControlType.RightHand : ControlType.LeftHand);
        // A battle after another on the same runtime finds the kept holders of the shots and skills up
        // already, with what the last battle left them: they read the outfit again, or the stock would run
        // down from battle to battle.
        if (ProjectileControl.instance.IsAlive()) ProjectileControl.instance.LoadProjectileData();
        if (SkillsControl.instance.IsAlive()) SkillsControl.instance.CheckSkillsPurchases();
        runtime.Scenes.Load(setup.Scene ?? BattleScene.Name);
        if (!LevelManager.Instance.IsAlive()) Progress.Place();
        if (setup.InCampaign && !setup.Endless && setup.Level > 1) warmLevel = setup.Level - 1;
        if (setup.Endless) StartEndless();
        else LevelManager.Instance!.LoadLevel(warmLevel > 0 ? warmLevel : setup.Level);
        if (!runtime.Scenes.IsLoading) runtime.Scenes.Load(setup.Scene ?? BattleScene.Name);
    }

    /// <summary>
    /// What the main menu's endless start does: no debug battle, a fresh score and upgrades, no pause,
    /// level mode off, then the battle scene through the loading screen.
    /// </summary>
    static void StartEndless()
    {
        if (NewDataController.instance.IsAlive())
        {
            NewDataController.instance.debug_mode = false;
            NewDataController.instance.SetGameMode(GameMode.Single);
        }
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        LevelManager.Instance!.ToggleLevelMode(false);
        if (View.LoadingScreen.Instance.IsAlive()) View.LoadingScreen.Instance.LoadScene(BattleScene.Name);
    }

    /// <summary>Plays one frame; false once the battle is over.</summary>
    public bool Step()
    {
        if (IsOver) return false;
        // Starting the level reloads the battle through the loading screen: read the scene once it is in.
        if (View.LoadingScreen.Instance is { IsLoading: true })
        {
            pointer.Feed(runtime.Input);
            InBattle = false;
            TimedFrame();
            return true;
        }
        if (warmLevel > 0)
        {
            Warm();
            return !IsOver;
        }
        field ??= Battlefield.Find(runtime, setup.Level);
        if (field is null && GameSeconds > BattleShowsWithin)
        {
            failure = $"no battle in scene: the opened scene, '{runtime.Scenes.Active.Name}', shows none after {BattleShowsWithin} s";
            return false;
        }
        if (field is not null && Camera.Main is { } camera) player.Act(field, pointer, camera, GameSeconds);
        pointer.Feed(runtime.Input);
        InBattle = field is not null;
        TimedFrame();
        if (field is null) return true;

        if (measuring) assisted |= GameHelper.Instance.IsActive;
        live?.Watch(runtime);
        bosses.Watch(field, GameSeconds);
        if (GlobalLogic.instance.IsAlive()) coins = GlobalLogic.instance.oneGameCoins;
        outcome = field.Outcome;
        if (outcome is null && setup.Endless && GameSeconds > setup.LongestSeconds) outcome = Outcome.Survived;
        // The mark walks every object that has health: looked at a few times a second, which is plenty for a patience of seconds.
        else if (outcome is null && runtime.Clock.Frame % MarkEveryFrames == 0 && progress.IsStuck(field.ProgressMark, GameSeconds))
        {
            outcome = Outcome.Stuck;
            stuck = $"nothing happened for {progress.PatienceSeconds} s of game time";
        }
        else if (outcome is null && GameSeconds > setup.LongestSeconds)
        {
            outcome = Outcome.Stuck;
            stuck = $"still going after {setup.LongestSeconds} s of game time";
        }
        if (outcome == Outcome.Stuck) afloat = Afloat();
        return !IsOver;
    }

    void OnLevelStarts()
    {
        if (warmLevel == 0) measuring = true;
    }

    /// <summary>
    /// Plays the day before until its battle has been up for <see cref="WarmSeconds"/>, nobody touching it,
    /// then starts the measured level as the end screen's next-day button does, which leaves the day before.
    /// </summary>
    void Warm()
    {
        pointer.Feed(runtime.Input);
        InBattle = false;
        if (warmSceneSince < 0f && GameMenuControl.instance.IsAlive()) warmSceneSince = runtime.Clock.Time;
        if (warmSceneSince >= 0f && runtime.Clock.Time - warmSceneSince >= WarmSeconds)
        {
            LevelManager.Instance!.LoadLevelFromInGame(setup.Level);
            startedAt = runtime.Clock.Time;
            warmed = warmLevel;
            warmLevel = 0;
        }
        else if (warmSceneSince < 0f && runtime.Clock.Time - startedAt > BattleShowsWithin)
        {
            failure = $"no battle in scene: the day before, {warmLevel}, shows none after {BattleShowsWithin} s";
            return;
        }
        TimedFrame();
    }

    /// <summary>The ships still afloat when a battle is given up, each with its weapons: what keeps it from ending.</summary>
    IReadOnlyList<string> Afloat()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var shooters = GameHelper.Instance.Shooters;
        var parts = runtime.Scenes.Active.FindAll<CatapultComponent>().Select(c => string.Create(inv, $"{c.Object.Name} {c.Health:0.#}/{c.MahHealth:0.#}"));
        return [$"catapult parts: {string.Join(", ", parts)}", .. runtime.Scenes.Active.FindAll<ShipMain>().Where(static s => !s.IsDrowned && !s.IsBeingRemoved).Select(ship =>
        {
            var guns = shooters.OfType<CannonMain>().Where(c => c.shipMain == ship)
                .Select(c => string.Create(inv, $"{c.Type}{(c.isDead ? " dead" : "")}{(c.CanShoot ? "" : " held")} at {c.Transform.Position2.X:0.#},{c.Transform.Position2.Y:0.#} aiming at {c.target?.Object.Name ?? "nothing"}"));
            return string.Create(inv, $"{ship.Object.Name} at {ship.Transform.Position2.X:0.#},{ship.Transform.Position2.Y:0.#}: {string.Join("; ", guns)}");
        })];
    }

    void TimedFrame()
    {
        var bytes = GC.GetTotalAllocatedBytes();
        var started = Stopwatch.GetTimestamp();
        runtime.Frame();
        LastFrameTicks = Stopwatch.GetTimestamp() - started;
        LastFrameBytes = GC.GetTotalAllocatedBytes() - bytes;
    }

    /// <summary>One more frame after the outcome, the pointer left as it is: the end screen comes in over the stopped battle.</summary>
    public void Linger()
    {
        pointer.Feed(runtime.Input);
        runtime.Frame();
    }

    public BattleReport Report(IReadOnlyList<string> pictures)
    {
        EventManager.ZEMEvents.OnLevelStarts -= OnLevelStarts;
        field?.StopHearing();
        if (field is not null) bosses.Settle(field, GameSeconds);
        live?.Take(runtime);
        return Compose(pictures);
    }

    BattleReport Compose(IReadOnlyList<string> pictures) => new()
    {
        Level = setup.Level,
        Seed = setup.Seed,
        Gear = Name(setup.Gear),
        Player = Name(setup.Player),
        Outfit = outfit?.Describe() ?? "",
        Hand = Name(setup.Hand),
        Scene = runtime.Scenes.Active.Name,
        Outcome = outcome,
        Failure = failure,
        Stuck = stuck,
        Assisted = assisted,
        WarmedOn = warmed,
        Afloat = afloat,
        GameSeconds = Math.Round(GameSeconds, 2),
        WallSeconds = Math.Round(wall.Elapsed.TotalSeconds, 2),
        ShipsSunk = field?.ShipsSunk ?? 0,
        ShotsFired = field?.ShotsFired ?? 0,
        SkillsUsed = field?.SkillsUsed ?? 0,
        Coins = (int)MathF.Round(coins),
        Presses = pointer.Presses,
        Aim = player is IAims aims ? AimSummary.Of(aims.Misses) : null,
        ShieldTaps = (player as IDefends)?.Defence.ShieldTaps ?? 0,
        ResinTaps = (player as IDefends)?.Defence.ResinTaps ?? 0,
        Errors = errors.Count,
        FirstErrors = [.. errors.Errors.Take(10)],
        StateHash = StateHash.Of(runtime, field?.HashParts() ?? []),
        Pictures = pictures,
        Cycles = EndlessSpawner.Instance?.Cycles ?? 0,
        LiveObjects = live?.Counts ?? [],
        Bosses = bosses.Met,
    };

    static string Name<T>(T value) where T : Enum => value.ToString().ToLowerInvariant();
}
