using Brinehold.Content.Waves;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// One ship kind sent alone as a battle's wave, watched frame by frame from outside the game: whether it
/// arrives, stays where the player can reach it, hurts the player's side, is paid for and ends its wave.
/// The idle trial never touches the pointer, in the starting gear; a catapult trial is the careful player
/// with that catapult at its top and everything else of the shop but the skills, so that only the
/// catapult's shots destroy the ship.
/// </summary>
sealed class FleetTrial
{
    // Margin around the view, world units, within which an arrived ship still counts as in reach.
    const float ReachMargin = 2f;
    // Game seconds a ship may spend out of the view before it counts as out of reach.
    const float OutOfReachGrace = 12f;
    float? outSince;

    readonly Runtime runtime;
    readonly BattleRun run;
    ShipMain? ship;
    float coinsBeforeFrame;
    float peakHealth;
    float peakParts;
    float peakCrew;
    float crewShotDown;
    float peakHold;

    public int Spawned { get; private set; }
    public bool Arrived { get; private set; }
    public string? OutOfReach { get; private set; }
    /// <summary>The ship has been in the camera's view.</summary>
    public bool Seen { get; private set; }
    public float PlayerHealthLost { get; private set; }
    /// <summary>
    /// What the tower's and the catapult's parts and the crew lost to fire: the door, which only boarders
    /// break, is left out, and so is the crew once a boarder stands on the tower.
    /// </summary>
    public float FireHealthLost { get; private set; }
    /// <summary>What the tower's hold against kamikaze blasts lost.</summary>
    public float BlastTaken { get; private set; }
    /// <summary>Game seconds at which the ship first arrived.</summary>
    public float ArrivedAt { get; private set; } = float.PositiveInfinity;
    public float Seconds => runtime.Clock.Time;
    public int Destroyed { get; private set; }
    public float Paid { get; private set; }
    public string Name { get; }

    FleetTrial(Runtime runtime, BattleRun run, string name)
    {
        this.runtime = runtime;
        this.run = run;
        Name = name;
        WavesSpawner.Spawned += OnSpawned;
    }

    /// <summary>The template the trial sends, for its per-kind facts.</summary>
    public ShipMain Specimen => ShipCatalogue.Find(Name)!.Specimen;

    public BattleReport? Report { get; private set; }

    /// <summary>
    /// Plays the kind's battle as the campaign's <paramref name="level"/>: frames until <paramref name="enough"/>
    /// holds or the battle is over or <paramref name="seconds"/> of game time pass. Errors the game logs fail
    /// the trial through the report. <paramref name="inCampaign"/> starts the day before first, so the
    /// difficulty assist's first start is spent there as in a running campaign.
    /// </summary>
    public static FleetTrial Play(string ship, int level, PlayerKind player, CatapultType catapult, GearKind gear, float seconds, Func<FleetTrial, bool> enough, string artCache, bool inCampaign = false)
    {
        using var errors = new ErrorWatch(echo: false);
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(artCache) });
        var setup = new BattleSetup { Level = level, Ships = [ship], Catapult = catapult, Gear = gear, NoSkills = true, Player = player, StuckAfterSeconds = seconds, LongestSeconds = seconds, InCampaign = inCampaign };
        var run = new BattleRun(runtime, setup, errors);
        run.Begin(null);
        var trial = new FleetTrial(runtime, run, ship);
        while (!enough(trial) && trial.Step()) { }
        trial.Report = run.Report([]) with { Errors = errors.Count, FirstErrors = [.. errors.Errors.Take(10)] };
        runtime.Quit();
        WavesSpawner.Spawned -= trial.OnSpawned;
        return trial;
    }

    bool Step()
    {
        coinsBeforeFrame = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.oneGameCoins : 0f;
        var going = run.Step();
        // The battle's own holders appear after the loading screen: measure the player's side from then.
        // The player's side is measured from its highest, since its health is given out as the battle sets up.
        if (GlobalLogic.instance.IsAlive())
        {
            var now = PlayerSideHealth();
            peakHealth = Math.Max(peakHealth, now);
            PlayerHealthLost = Math.Max(PlayerHealthLost, peakHealth - now);
            // Once a boarder stands on the tower, the crew's losses are its blows: from then on fire is read off the parts alone.
            var parts = PartsHealth();
            peakParts = Math.Max(peakParts, parts);
            if (!runtime.Scenes.Active.FindAll<EnemyMeleeAttack>().Any(static w => w.isOnTower))
            {
                var crew = CrewHealth();
                peakCrew = Math.Max(peakCrew, crew);
                crewShotDown = Math.Max(crewShotDown, peakCrew - crew);
            }
            FireHealthLost = Math.Max(FireHealthLost, peakParts - parts + crewShotDown);
            var hold = runtime.Scenes.Active.FindAll<TowerLogic>().Sum(static t => t.kamikadzeExplosionHoldFactor);
            peakHold = Math.Max(peakHold, hold);
            BlastTaken = Math.Max(BlastTaken, peakHold - hold);
        }
        Watch();
        return going;
    }

    void OnSpawned(ShipMain spawned)
    {
        Spawned++;
        ship = spawned;
        spawned.FullyDestroyed += OnDestroyed;
    }

    void OnDestroyed(ShipMain destroyed)
    {
        Destroyed++;
        // A kamikaze boat ends at the shore: going off there is its arrival.
        if (!Arrived && destroyed.Object.GetInChildren<KamikadzeShip>(true) is { didExplode: true }) Arrive();
        Paid += (GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.oneGameCoins : 0f) - coinsBeforeFrame;
    }

    void Watch()
    {
        if (ship is null || !ship.IsAlive()) return;
        // A kamikaze boat ends at the shore: going off there is its arrival, even when the loss of its
        // rower, who leapt off before the shore, sank it the moment before.
        if (!Arrived && ship.Object.GetInChildren<KamikadzeShip>(true) is { didExplode: true }) Arrive();
        if (ship.IsDrowned || ship.IsBeingRemoved) return;
        if (ship.shipMovementController is { hasBeenSeenByCamera: true }) Seen = true;
        if (!Arrived && ship.IsArrivedAtDestinationPoint) Arrive();
        if (!Arrived || OutOfReach is not null || Camera.Main is not { } camera) return;
        var view = camera.ViewBounds;
        var at = ship.Transform.Position2;
        if (at.X < view.Min.X - ReachMargin || at.X > view.Max.X + ReachMargin || at.Y < view.Min.Y - ReachMargin || at.Y > view.Max.Y + ReachMargin)
        {
            // A periscope submarine dives out of sight to reload and comes back: only a ship that stays away is out of reach.
            outSince ??= runtime.Clock.Time;
            if (runtime.Clock.Time - outSince > OutOfReachGrace)
                OutOfReach = $"alive at {at} after arriving, outside the view {view} since {outSince:0.0} s, at {runtime.Clock.Time:0.0} s";
        }
        else outSince = null;
    }

    void Arrive()
    {
        Arrived = true;
        ArrivedAt = Seconds;
    }

    /// <summary>The health of the tower, the catapult and the player's crew, its door, and what the tower can still take of a kamikaze's blast.</summary>
    float PlayerSideHealth()
    {
        var sum = PartsHealth() + CrewHealth();
        foreach (var tower in runtime.Scenes.Active.FindAll<TowerLogic>()) sum += tower.kamikadzeExplosionHoldFactor + tower.doorCurrentHP;
        return sum;
    }

    /// <summary>The health of the tower's and the catapult's parts.</summary>
    float PartsHealth()
    {
        var scene = runtime.Scenes.Active;
        var sum = 0f;
        foreach (var part in scene.FindAll<TowerComponent>()) sum += part.Health;
        foreach (var part in scene.FindAll<CatapultComponent>()) sum += part.Health;
        return sum;
    }

    /// <summary>The health of the player's crew.</summary>
    float CrewHealth()
    {
        var sum = 0f;
        foreach (var man in runtime.Scenes.Active.FindAll<CharacterLogic>())
            if (!man.shipMain.IsAlive() && man.playerSide != GameSides.AI) sum += man.Health;
        return sum;
    }
}
