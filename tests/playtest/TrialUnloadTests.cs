using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// A trial's sandbox must unload once the trial ends: this process plays hundreds of whole battles, and
/// every sandbox kept holds its copies of the game's assemblies and the battle it played.
/// </summary>
public sealed class TrialUnloadTests
{
    [Fact]
    public void An_ended_fleet_trial_releases_its_load_context()
    {
        var context = PlayOne();

        for (var i = 0; i < 100 && context.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (context.IsAlive) Thread.Sleep(50);
        }
        Assert.False(context.IsAlive, "an ended trial's load context is still reachable");
    }

    // Apart, so that no local of the caller's frame keeps the sandbox's objects reachable. A short
    // catapult trial, checked as the fleet's rows check theirs.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayOne()
    {
        var context = new WeakReference?[1];
        Sandbox.Run((context, FleetRows.ArtCache), static c =>
        {
            c.context[0] = new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(FleetTrial).Assembly), trackResurrection: true);
            var trial = FleetTrial.Play("rowboat", FleetRows.CatapultLevel, PlayerKind.Careful, CatapultType.SimpleCatapult, GearKind.Max, 20f, static _ => false, c.ArtCache);
            Assert.Equal([], trial.Report!.FirstErrors);
            Assert.Equal(1, trial.Spawned);
        });
        return context[0]!;
    }
}
