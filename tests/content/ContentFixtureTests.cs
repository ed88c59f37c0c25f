using System.Numerics;
using System.Reflection;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests;

public sealed class ContentFixtureTests
{
    // A battle with a water ship and an airship, their guns, crews and launchers on the game's events.
    sealed class Battle : ContentFixture
    {
        public void Play()
        {
            Load(BattleScene.Name);
            Content.Ships.Ships.Sloop.Spawn(new Vector3(-8f, 0f, 0f));
            Airships.Admiral.Spawn(new Vector3(10f, 20f, 0f));
            Seconds(1f);
            GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        }
    }

    // Handlers left on the game's static events outlive their game and are called by the next test's.
    static List<string> Handlers() =>
        [.. typeof(GlobalLogic).Assembly.GetTypes()
            .SelectMany(t => t.GetEvents(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Select(e => (t, e, field: t.GetField(e.Name, BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))))
            .Where(x => x.field?.GetValue(null) is Delegate)
            .SelectMany(x => ((Delegate)x.field!.GetValue(null)!).GetInvocationList().Select(d => $"{x.t.Name}.{x.e.Name} -> {d.Method.DeclaringType?.Name}.{d.Method.Name}"))];

    // The run's own singletons (the difficulty assist, the analytics start) hold theirs for good, once;
    // every handler a component added is gone with its game, so a second battle leaves what the first did.
    [Fact]
    public void A_content_test_ends_through_the_game_s_quit_and_leaves_no_handler_on_its_static_events()
    {
        using (var first = new Battle()) first.Play();
        var kept = Handlers();
        Assert.DoesNotContain(kept, h => h.StartsWith("GlobalLogic.OnEnemyShootingAllowed", StringComparison.Ordinal));
        var second = new Battle();
        second.Play();
        Assert.Contains(Handlers(), h => h.StartsWith("GlobalLogic.OnEnemyShootingAllowed", StringComparison.Ordinal));
        second.Dispose();
        Assert.Equal(kept, Handlers());
    }
}
