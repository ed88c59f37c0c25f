using Brinehold.Game.Tests.Battle.Skills;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class HidingSubmarineTests
{
    /// <summary>
    /// A cruiser holed along its middle and stern, its crew and deck gun lost with it and knocked onto its
    /// side, floats so low that it no longer comes up when it should show itself; its two tubes are whole.
    /// It must founder, go down whole and count as sunk, not hang under the surface for ever, diving and
    /// surfacing out of sight and reach, with the battle never ending.
    /// </summary>
    [Fact]
    public void A_cruiser_holed_past_floating_up_goes_down_whole_and_counts_as_sunk() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 2);
            var spawner = game.Runtime.Scenes.Active!.Find<ShipSpawnerManager>()!;
            var ship = spawner.AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Brinehold.Content.Ships.Submarines.Cruiser })!;
            var hiding = ship.Require<HidingSubmarine>();
            game.WaitUntil(() => hiding.IsRunning, 30f);
            game.Seconds(1f);
            var sunk = 0;
            ship.AnyDestroyed += _ => sunk++;
            foreach (var entry in ship.enemies)
                entry.CharacterLogic?.StickmanDeath(null);
            ship.Object.GetInChildren<BigCannonLogic>()!.CannonDestroyed();
            // Everything but the critical parts of the middle and the stern, which would sink it at once.
            foreach (var part in new[] { ShipModule.DrownShipSide.Center, ShipModule.DrownShipSide.Right }
                .SelectMany(side => ship.GetModule(side)!.scrapParts).Where(p => p.scrapPartType != ScrapPartType.Critical))
                part.DestroyPart();
            ship.rigidBody2D!.Rotation = -80f;
            game.Frames(3);
            Assert.True(ship.IsAlive() && !ship.isDrowned && !ship.drownShip!.drown, "the holed boat went down at once: the test shows nothing");
            Assert.Contains(ship.enemies, e => e.Launcher is not null && !e.IsDead);
            game.WaitUntil(() => !ship.IsAlive(), 4f * (hiding._showingDuration + hiding._hidingDuration) + ship.destroyTime + 5f);
            Assert.Equal(1, sunk);
        });
    /// <summary>
    /// A midget submarine that has lost its driver still has its torpedo tube, so it fights on and does not
    /// go down. Knocked off its place past the right edge of the view after it arrived, it must come back
    /// into view, where it can be fought, instead of surfacing and diving out of reach for ever.
    /// </summary>
    [Fact]
    public void A_submarine_knocked_out_of_view_after_arriving_comes_back_into_view() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 2);
            var spawner = game.Runtime.Scenes.Active!.Find<ShipSpawnerManager>()!;
            var ship = spawner.AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Brinehold.Content.Ships.Submarines.Midget })!;
            var hiding = ship.Require<HidingSubmarine>();
            var mover = ship.shipMovementController!;
            game.WaitUntil(() => hiding.IsRunning, 30f);
            var place = mover.PositionToMove;
            foreach (var entry in ship.enemies)
                entry.CharacterLogic?.StickmanDeath(null);
            game.Frames(3);
            Assert.Contains(ship.enemies, e => e.Launcher is not null && !e.IsDead);
            var right = Camera.Main!.GetBounds().Max.X;
            ship.Transform.Position += new Vector3(right + 10f - mover.Transform.Position.X, 0f, 0f);
            game.Frames(3);
            Assert.False(mover.IsShipFullyVisible(out _), "the boat was not moved out of view: the test shows nothing");
            var cycle = hiding._showingDuration + hiding._hidingDuration;
            game.WaitUntil(() => mover.IsShipFullyVisible(out _) && mover.IsArrivedAtDestinationPoint, 2f * cycle + 20f);
            Assert.True(ship.IsAlive() && !ship.drownShip!.drown && hiding.IsRunning);
            Assert.True(mover.Transform.Position.X < right, $"the boat stopped at x {mover.Transform.Position.X}, the view ends at {right}");
            Assert.True(MathF.Abs(mover.Transform.Position.X - place.X) < 1f, $"the boat stopped at x {mover.Transform.Position.X}, its place is at {place.X}");
        });
}
