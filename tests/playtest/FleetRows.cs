using Brinehold.Content.Ships;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// The fleet's table, row by row: every kind of <see cref="Fleet.All"/>, and the two trials each row is
/// put to. The idle trial and each catapult's trials live in classes of their own, which run in parallel
/// beside each other; what a kind carries is read off its template.
/// </summary>
static class FleetRows
{
    public static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    // The campaign level the idle trial plays: past the first ten, whose accuracy bands make the enemy's
    // cannons and archers miss on purpose, and past the eleventh, whose cannons hold fire until their ship
    // is in place; the level's scenario is the trial's own wave, so any level will do.
    public const int IdleLevel = 12;
    // The catapult trials play the first level, where the enemy's fire never hits and the catapult alone decides.
    public const int CatapultLevel = 1;

    // Game seconds an idle battle may take for the ship to arrive and strike, and that it is then watched
    // on. The idle trial plays its level after the day before, as a running campaign does, so the difficulty
    // assist's first start goes to that day and leaves the trial's weapons as they are; a slow, rarely
    // hitting kind (the trebuchet barge) may still need minutes.
    const float IdleLimit = 400f;
    const float WatchedAfterArrival = 20f;
    // Game seconds a careful player may take to destroy the ship.
    const float CarefulLimit = 300f;

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var ship in Fleet.All) data.Add(ship.Name);
        return data;
    }

    /// <summary>
    /// The idle player sees the kind arrive and stay within reach and, where it carries an attack, lose
    /// health to it: a shooter's fire must hit the tower, the catapult or the crew, a kamikaze's blast the player's side.
    /// </summary>
    public static void ArrivesAndStrikes(string kind) =>
        Sandbox.Run((kind, ArtCache), static arg =>
        {
            var trial = FleetTrial.Play(arg.kind, IdleLevel, PlayerKind.Idle, CatapultType.SimpleCatapult, GearKind.Start, IdleLimit,
                static t => t.Arrived && t.Seconds > t.ArrivedAt + WatchedAfterArrival && (!Attacks(t.Specimen) || Struck(t)), arg.ArtCache, inCampaign: true);
            Assert.Equal([], trial.Report!.FirstErrors);
            Assert.Equal(1, trial.Spawned);
            // A ship whose attack defeats the idle player before it reaches its place has come as far as it needs to.
            Assert.True(trial.Arrived || trial.Report.Outcome == Outcome.Lost && trial.Seen, $"{arg.kind} never arrived in {trial.Seconds:0} s ({trial.Report.Outcome})");
            Assert.Null(trial.OutOfReach);
            if (Attacks(trial.Specimen))
                Assert.True(Struck(trial), $"{arg.kind} carries an attack, but it took nothing of the player's side in {trial.Seconds:0} s (fire {trial.FireHealthLost:0.#}, all {trial.PlayerHealthLost:0.#})");
        });

    /// <summary>The careful player destroys the kind with the catapult at its top, without skills; it pays once, and its wave ends with the battle won.</summary>
    public static void DestroyedBy(string kind, CatapultType catapult) =>
        Sandbox.Run((kind, catapult: catapult.ToString(), ArtCache), static arg =>
        {
            var trial = FleetTrial.Play(arg.kind, CatapultLevel, PlayerKind.Careful, Enum.Parse<CatapultType>(arg.catapult), GearKind.Max, CarefulLimit, static _ => false, arg.ArtCache);
            var report = trial.Report!;
            Assert.Equal([], report.FirstErrors);
            Assert.True(report.Outcome == Outcome.Won, $"{arg.kind} against the {arg.catapult}: {report.Outcome} after {report.GameSeconds} s ({report.Stuck})");
            Assert.Equal(1, trial.Spawned);
            Assert.Equal(1, trial.Destroyed);
            Assert.Equal(1, report.ShipsSunk);
            Assert.Equal(2 * trial.Specimen.shipProperties.destroyShipPrize, trial.Paid);
            Assert.Null(trial.OutOfReach);
            // A kamikaze boat counts as destroyed by the catapult only when its blast never reached the tower.
            if (trial.Specimen.isKamikadze) Assert.Equal(0f, trial.BlastTaken);
        });

    // A kamikaze's attack is its blast; any other kind's is its fire, which must hit the player's side itself.
    static bool Struck(FleetTrial t) => t.Specimen.isKamikadze ? t.PlayerHealthLost > 0f : t.FireHealthLost > 0f;

    // A kind attacks when it carries a shooter (a gun, a launcher, an archer) or is a kamikaze boat.
    static bool Attacks(ShipMain specimen) =>
        specimen.isKamikadze || specimen.Object.GetAllInChildren<IShooter>(true).Count > 0;
}
