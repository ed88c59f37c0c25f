using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Time;

public sealed class FrameProfileTests : EngineFixture
{
    /// <summary>A clock that moves one tick each time it is read, and further when told to.</summary>
    sealed class TickingClock : TimeProvider
    {
        long now;

        public void Advance(long ticks) => now += ticks;

        public override long GetTimestamp() => ++now;
    }

    sealed class Host : Component;

    static IEnumerator<Wait?> SpawnEachFrame(Template<Body> ship)
    {
        while (true)
        {
            ship.Spawn(Vector3.Zero);
            yield return null;
        }
    }

    [Fact]
    public void A_frame_names_its_slowest_copy_and_routine_and_counts_its_bodies_and_nothing_without_a_timer()
    {
        var clock = new TickingClock();
        // A ship with a boat inside: the boat's copy counts with the ship's, and both bodies count.
        var boat = new Template<Body>("boat", root =>
        {
            root.Add<BoxCollider>();
            return root.Add<Body>();
        });
        var ship = new Template<Body>("ship", root =>
        {
            clock.Advance(1000);
            root.Add<BoxCollider>();
            boat.Spawn(root.Transform);
            return root.Add<Body>();
        });
        var host = new SceneObject("waves").Add<Host>();
        Frames(1);
        host.StartRoutine(SpawnEachFrame(ship));

        Frames(1);
        var profile = Runtime.Profile;
        Assert.Equal(0, profile.Spawns);
        Assert.Null(profile.SlowestSpawn);

        Runtime.Profile.Timer = clock;
        Frames(1);
        Assert.Equal(1, profile.Spawns);
        Assert.Equal("ship", profile.SlowestSpawn);
        Assert.InRange(profile.SlowestSpawnTicks, 1000, 1100);
        Assert.Equal("waves", profile.SlowestRoutine);
        Assert.InRange(profile.SlowestRoutineTicks, 1000, 1100);
        Assert.Equal(2, profile.BodiesAdded);
        // The copy was made as the routine resumed, and that phase carries its time.
        var phases = profile.Phases.ToArray();
        Assert.InRange(phases[(int)FramePhase.Routines], 1000, 1100);
        Assert.Equal(FramePhase.Routines, (FramePhase)Array.IndexOf(phases, phases.Max()));
    }
}
