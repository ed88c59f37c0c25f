using Brinehold.Content.Ships;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// Every ship kind of the fleet, one row each, sent alone as a battle's wave: an idle player sees it
/// arrive and stay within reach, and its attack, where the kind carries one, reach the player's side;
/// the careful player destroys it with each of the three catapults at its top, without skills, it pays once, and its wave ends
/// with the battle won. The rows come from <see cref="Fleet.All"/>, and what a kind carries is read off
/// its template.
/// </summary>
public sealed class FleetTableTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    // Game seconds an idle battle may take for the ship to arrive and strike, and that it is then watched on.
    const float IdleLimit = 150f;
    const float WatchedAfterArrival = 20f;
    // Game seconds a careful player may take to destroy the ship.
    const float CarefulLimit = 300f;

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var ship in Fleet.All) data.Add(ship.Name);
        return data;
    }

    public static TheoryData<string, string> KindsAndCatapults()
    {
        var data = new TheoryData<string, string>();
        foreach (var ship in Fleet.All)
            foreach (var catapult in Enum.GetNames<CatapultType>()) data.Add(ship.Name, catapult);
        return data;
    }

    [Fact]
    public void Every_kind_of_the_fleet_has_a_name_of_its_own() =>
        Assert.Equal(Fleet.All.Count, Fleet.All.Select(static t => t.Name).Distinct().Count());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_arrives_and_stays_in_reach_and_its_attack_reaches_an_idle_player(string kind) =>
        Sandbox.Run((kind, ArtCache), static arg =>
        {
            var trial = FleetTrial.Play(arg.kind, PlayerKind.Idle, CatapultType.SimpleCatapult, GearKind.Start, IdleLimit,
                static t => t.Arrived && t.Seconds > t.ArrivedAt + WatchedAfterArrival && (!Attacks(t.Specimen) || t.PlayerHealthLost > 0f), arg.ArtCache);
            Assert.Equal([], trial.Report!.FirstErrors);
            Assert.Equal(1, trial.Spawned);
            // A ship whose attack defeats the idle player before it reaches its place has come as far as it needs to.
            Assert.True(trial.Arrived || trial.Report.Outcome == Outcome.Lost && trial.Seen, $"{arg.kind} never arrived in {trial.Seconds:0} s ({trial.Report.Outcome})");
            Assert.Null(trial.OutOfReach);
            if (Attacks(trial.Specimen))
                Assert.True(trial.PlayerHealthLost > 0f, $"{arg.kind} carries an attack, but the player's side lost nothing in {trial.Seconds:0} s");
        });

    [Theory]
    [MemberData(nameof(KindsAndCatapults))]
    public void Each_catapult_destroys_each_kind_which_pays_once_and_ends_its_wave(string kind, string catapult) =>
        Sandbox.Run((kind, catapult, ArtCache), static arg =>
        {
            var trial = FleetTrial.Play(arg.kind, PlayerKind.Careful, Enum.Parse<CatapultType>(arg.catapult), GearKind.Max, CarefulLimit, static _ => false, arg.ArtCache);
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

    // A kind attacks when it carries a shooter (a gun, a launcher, an archer) or is a kamikaze boat.
    static bool Attacks(ShipMain specimen) =>
        specimen.isKamikadze || specimen.Object.GetAllInChildren<IShooter>(true).Count > 0;
}
