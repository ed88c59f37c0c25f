/*
 * Checks the collision table that each new runtime gets from the game's start-up. Install runs
 * once, then two runtimes are made in turn and their physics matrices are compared with the pairs
 * listed here, which must collide, and with Layers.MustNotMeet, which must not. A pair in neither
 * list goes unchecked.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation;

public sealed class LayersTests
{
    // The pairs that the game's rules need to meet.
    static readonly (int A, int B)[] MustMeet =
    [
        (Layers.PlayerShots, Layers.EnemyShots), (Layers.PlayerShots, Layers.PlayerShots),
        (Layers.PlayerShots, Layers.ShipParts), (Layers.PlayerShots, Layers.ShipCannons), (Layers.PlayerShots, Layers.Hulls),
        (Layers.PlayerShots, Layers.EnemyCrew), (Layers.PlayerShots, Layers.AirshipCrew),
        (Layers.PlayerShots, Layers.Default), (Layers.PlayerShots, Layers.Water),
        (Layers.EnemyShots, Layers.Crew), (Layers.EnemyShots, Layers.Catapult), (Layers.EnemyShots, Layers.Tower),
        (Layers.EnemyShots, Layers.Default), (Layers.EnemyShots, Layers.Water),
        (Layers.LooseDebris, Layers.Water),
        (Layers.Walls, Layers.PlayerShots), (Layers.Walls, Layers.EnemyShots), (Layers.Walls, Layers.Debris),
        (Layers.Walls, Layers.LooseDebris), (Layers.Walls, Layers.EnemyCrew), (Layers.Walls, Layers.Wreckage),
        (Layers.Walls, Layers.Catapult),
    ];

    [Fact]
    public void Every_runtime_of_the_game_starts_with_the_rules_pairs_apart_and_the_others_meeting()
    {
        Sandbox.Run(static () =>
        {
            GameStartup.Install();
            // The second runtime takes the table from the start-up, not from the first one's world.
            for (var i = 0; i < 2; i++)
            {
                // Disposed at the end of each pass, so the first runtime is gone before the second
                // is made.
                using var runtime = new Runtime();
                var m = runtime.Physics.Matrix;
                // Both orders are tested, so an entry set for (a, b) but not for (b, a) fails
                // here, and one left colliding either way fails below.
                foreach (var (a, b) in MustMeet) Assert.True(m.Collides(a, b) && m.Collides(b, a), $"{a} with {b}");
                foreach (var (a, b) in Layers.MustNotMeet) Assert.False(m.Collides(a, b) || m.Collides(b, a), $"{a} with {b}");
            }
        });
    }
}
