using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Engine;
using Logic;
using Type = Logic.StickmanAnimationController.StickmanType;

namespace Brinehold.Content.Tests.Ships;

public sealed class FleeingCrewTests : ContentFixture
{
    bool RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60f && !done(); i++) Frames(1);
        return done();
    }

    // A crewman who abandons his water ship lands in the sea, swims off seaward beyond the view (a
    // cannoneer to his own, deeper escape point) and is gone once he gets there.
    [Theory]
    [InlineData("rowboat", Type.Rower, false)]
    [InlineData("rowboat", Type.Archer, true)]
    [InlineData("brig", Type.Cannoneer, true)]
    public void A_crewman_who_jumps_from_a_water_ship_swims_off_out_of_sight_and_is_gone(string kind, Type type, bool forced)
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var template = Content.Ships.Fleet.All.Single(t => t.Name == kind);
        var ship = AtWaterline(template, 10f);
        Frames(30);
        var crewman = ship.enemies.Select(e => e.CharacterLogic?.stickmanAnimationController).First(c => c?.stickmanType == type)!;
        var swim = crewman.GetSwimController();
        Assert.NotNull(swim);
        var references = ReferencesHolder.Instance!;
        var escape = type == Type.Cannoneer ? references.escapePosition2! : references.escapePosition!;
        Assert.Same(escape, swim.positionToMove);
        Assert.True(escape.Position.X > Utilities.OffsetFromCamera(0f).Right, "the escape point lies in view");

        crewman.GetDecision(forced);
        Assert.True(crewman.hasLeftShip || crewman.getDecision);
        Assert.True(RunUntil(() => swim.IsSwimming, 5f), $"{type} never took to the water: at {crewman.Transform.Position}, in {crewman.animator?.CurrentState}");
        Assert.Null(crewman.GetInParent<ShipMain>(true));
        var from = crewman.Transform.Position.X;
        Frames(60);
        Assert.True(crewman.Transform.Position.X > from + 2f, $"{type} does not swim seaward: {from} -> {crewman.Transform.Position.X}");
        Assert.True(RunUntil(() => crewman.Object.IsDestroyed, 60f), $"{type} swims on at {crewman.Transform.Position} toward {escape.Position}");
        Assert.True(swim.arriveAtDestinationPoint);
    }

    // A crewman who leaps is held where his leap began while his limbs carry him over the side: an
    // archer from the start, a cannoneer, whom no one told to track, only from when he leaves the deck.
    [Theory]
    [InlineData("rowboat", Type.Archer, true)]
    [InlineData("brig", Type.Cannoneer, false)]
    public void A_crewman_leaping_overboard_stays_where_his_leap_began_while_his_limbs_move(string kind, Type type, bool heldAtOnce)
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var ship = AtWaterline(Content.Ships.Fleet.All.Single(t => t.Name == kind), 10f);
        Frames(30);
        var crewman = ship.enemies.Select(e => e.CharacterLogic?.stickmanAnimationController).First(c => c?.stickmanType == type)!;
        var waist = crewman.Object.Find(Characters.StickmanRigPaths.Waist)!.Transform;
        crewman.GetDecision(true);
        Frames(6);
        var began = crewman.Transform.LocalPosition;
        var limbs = waist.LocalPosition;
        // Knocked aside a moment into the leap, before he leaves the deck.
        crewman.Transform.LocalPosition = began + new Vector3(0.5f, 0f, 0f);
        Frames(1);
        Assert.Equal(heldAtOnce ? began : began + new Vector3(0.5f, 0f, 0f), crewman.Transform.LocalPosition);
        Frames(16);
        var left = crewman.Transform.LocalPosition;
        crewman.Transform.LocalPosition = left + new Vector3(0f, 0.5f, 0f);
        Frames(1);
        Assert.Equal(left, crewman.Transform.LocalPosition);
        Assert.True(Vector3.Distance(limbs, waist.LocalPosition) > 1f, $"the leap did not move his limbs: {limbs} -> {waist.LocalPosition}");
    }
}
