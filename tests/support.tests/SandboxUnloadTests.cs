using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Brinehold.Engine;

namespace Brinehold.Testing.Tests;

/// <summary>
/// An ended sandbox must unload: a test process runs thousands of them, and every one kept holds its
/// copies of the game's assemblies and everything the game built.
/// </summary>
public sealed class SandboxUnloadTests
{
    public sealed class Ledger
    {
        public int Coins;
        public string Ship = "";
    }

    /// <summary>Keeps its ledger in the store as JSON, as the game's saved records are kept.</summary>
    sealed class Purser : Component
    {
        protected override void OnTick()
        {
            var store = Runtime.Require.Store;
            var ledger = Json.Read<Ledger>(store.GetString("ledger"));
            ledger.Coins++;
            ledger.Ship = "brig";
            store.SetString("ledger", Json.Write(ledger));
        }
    }

    [Fact]
    public void Ended_games_release_their_load_contexts()
    {
        const int Games = 3;
        var contexts = new WeakReference[Games];
        for (var i = 0; i < Games; i++) contexts[i] = PlayOne();

        // A store writer thread may still be ending as the sandbox closes; a kept context stays for good.
        for (var i = 0; i < 100 && contexts.Any(static c => c.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (contexts.Any(static c => c.IsAlive)) Thread.Sleep(50);
        }
        Assert.All(contexts, static c => Assert.False(c.IsAlive, "an ended sandbox's load context is still reachable"));
    }

    // Apart, so that no local of the caller's frame keeps the sandbox's objects reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayOne()
    {
        var context = new WeakReference?[1];
        Sandbox.Run(context, static (game, context) =>
        {
            context[0] = new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Purser).Assembly), trackResurrection: true);
            Assert.True(AssemblyLoadContext.GetLoadContext(typeof(Purser).Assembly)!.IsCollectible);
            new SceneObject("purser").Add<Purser>();
            game.Frames(5);
            var ledger = Json.Read<Ledger>(game.Store.GetString("ledger"));
            Assert.Equal(5, ledger.Coins);
            // Values compared as a shared interface, one of them of a type the test assembly defines (as a
            // collection expression makes), the other of another type.
            IReadOnlyList<string> ships = [ledger.Ship];
            Assert.Equal<IReadOnlyList<string>>(new[] { "brig" }, ships);
        });
        return context[0]!;
    }
}
