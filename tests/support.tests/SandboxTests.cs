/*
 * Checks the isolation a sandbox gives: statics of the engine, the fixture and this test assembly
 * start fresh in each run, also when runs overlap. It also pins down which arguments may cross the
 * boundary and that a body capturing locals is refused.
 */
using Brinehold.Engine;
using Brinehold.Testing.Fixture;
using Xunit.Sdk;

namespace Brinehold.Testing.Tests;

public sealed class SandboxTests
{
    /// <summary>
    /// Lives in the test assembly itself, so reading 1 after one increment shows that this assembly
    /// is loaded anew as well.
    /// </summary>
    static int ownStatic;

    public enum Mood { Calm, Stormy }

    // Two facts that would each see the other's counts if statics were shared.
    [Fact]
    public void Statics_start_fresh_in_one_test() => Sandbox.Run(static game => AssertFresh());

    [Fact]
    public void Statics_start_fresh_in_another_test() => Sandbox.Run(static game => AssertFresh());

    static void AssertFresh()
    {
        Assert.Equal(1, Counter.Next());
        Assert.Equal(1, ++ownStatic);
        Assert.Equal(1, new SceneObject("first").Id);
    }

    [Fact]
    public async Task Parallel_sandboxes_keep_their_own_statics_and_runtimes()
    {
        const int Sandboxes = 4;
        // Made outside and handed in as the argument, so all four sandboxes meet at the same
        // barrier.
        using var together = new Barrier(Sandboxes);
        var runs = Enumerable.Range(0, Sandboxes)
            .Select(_ => Task.Run(() => Sandbox.Run(together, static (game, barrier) =>
            {
                for (var i = 1; i <= 50; i++)
                {
                    // Every sandbox counts in the same round; one that failed leaves the others waiting.
                    Assert.True(barrier.SignalAndWait(TimeSpan.FromSeconds(10)), "another sandbox stopped counting");
                    // With a shared counter the first round alone would hand out 1 to 4, and three
                    // of the sandboxes would fail.
                    Assert.Equal(i, Counter.Next());
                    game.Frames(1);
                    Assert.Equal(i, game.Clock.Frame);
                }
            })))
            .ToArray();
        await Task.WhenAll(runs);
    }

    [Fact]
    public void Plain_values_and_enums_cross_into_the_sandbox_and_captures_are_refused()
    {
        Sandbox.Run((Name: "brig", Guns: 3), static (game, arg) => Assert.Equal(("brig", 3), arg));
        Sandbox.Run(Mood.Stormy, static (game, mood) => Assert.Equal(Mood.Stormy, mood));

        var captured = 3;
        var refused = Assert.Throws<ArgumentException>(() => Sandbox.Run(game => Assert.Equal(3, captured)));
        Assert.Contains("captures nothing", refused.Message);
        // A bare enum value crosses, but an array of that enum is refused, as its element type
        // belongs to an assembly the sandbox loads again.
        var fresh = Assert.Throws<ArgumentException>(() => Sandbox.Run(new[] { Mood.Calm }, static (game, moods) => { }));
        Assert.Contains("loaded afresh", fresh.Message);
    }
}
