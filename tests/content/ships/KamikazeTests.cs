/*
 * Checks the bomb-carrying boats of the Kamikaze family from their make-up to their blast. Names
 * feeds the theories, Named() turns a name back into its template, and Afloat() loads the battle
 * and sets the boat on its waterline. One test inspects the boat as spawned, one sends it off with
 * MoveToPlayerTower() and follows it through leap, grounding, blast and payment, and one sinks it
 * at sea. The tower's kamikadzeExplosionHoldFactor, read before and after the blast, shows whether
 * the tower was hurt.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class KamikazeTests : ContentFixture
{
    public static TheoryData<string> Names => [.. Kamikaze.All.Select(t => t.Name)];

    /// <summary>
    /// Single throws when no template or more than one bears the name, so names must be unique
    /// within Kamikaze.All.
    /// </summary>
    static Template<ShipMain> Named(string name) => Kamikaze.All.Single(t => t.Name == name);

    ShipMain Afloat(string name, float x)
    {
        Load(BattleScene.Name);
        // Only the boat moves: the battle's own waves and fire stay out of it.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var template = Named(name);
        var ship = AtWaterline(template, x);
        Frames(1);
        return ship;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_kamikaze_carries_an_enemy_charge_on_its_bow_and_a_rower_whom_no_passing_shot_scares(string name)
    {
        var boat = Afloat(name, 10f);
        var kamikaze = boat.Object.Require<KamikadzeShip>();
        Assert.True(boat.isKamikadze);
        Assert.Equal(ShipMain.ShipCategory.WaterKamikadze, boat.shipCategory);
        var bomb = kamikaze.kamikadzeBomb!;
        Assert.Equal(ProjectileType.KamikadzeBomb, bomb.projectileType);
        Assert.Equal(GameSides.AI, bomb.launchFrom);
        Assert.Equal(Utilities.TAGS.KAMIKADZE, bomb.Object.Tag);
        Assert.NotNull(bomb.MainCollider);
        // The charge is no part of the hull: it takes no share of the ship's health.
        Assert.Null(bomb.Object.Get<ShipScrap>());
        Assert.NotEmpty(boat.enemies);
        Assert.Same(boat.enemies[0].CharacterLogic, kamikaze.characterLogic);
        Assert.All(boat.enemies, e =>
        {
            var rower = e.CharacterLogic!;
            Assert.Equal(StickmanAnimationController.StickmanType.KamikadzeRower, rower.stickmanAnimationController!.stickmanType);
            Assert.Equal(CharacterLogic.EnemyType.KamikadzeRower, rower.enemyType);
            Assert.Null(rower.stickmanAnimationController.scareTrigger);
            Assert.Empty(rower.Object.GetAllInChildren<ScareTrigger>(includeInactive: true));
        });
        // The engine sound must exist exactly when the boat has an engine: both sides true or both
        // false.
        Assert.Equal(kamikaze.hasEngine, kamikaze.engineAudioSource is not null);
    }

    // Before the shore the rower leaps off; the boat runs on and blows up at the shore, once: when its
    // lost rower leaves it empty, or the delay after its first touch, whichever comes first. With the
    // rower gone, either blast is a blow at the tower.
    [Theory]
    [MemberData(nameof(Names))]
    public void Sent_at_the_tower_a_kamikaze_loses_its_rower_before_the_shore_runs_onto_it_and_blows_up_on_the_tower_once_and_pays_once(string name)
    {
        var boat = Afloat(name, 0f);
        var kamikaze = boat.Object.Require<KamikadzeShip>();
        var rower = kamikaze.characterLogic!.stickmanAnimationController!;
        var tower = UpgradesControl.instance!.towerInGame!;
        Frames(2);
        var holds = tower.kamikadzeExplosionHoldFactor;
        // With a hold of zero to begin with, the comparison after the blast could not show a fall.
        Assert.True(holds > 0f);
        var blasts = 0;
        // Counting starts before the boat moves and runs to the end of the test, so a second blast
        // at any stage would spoil the final count of 1.
        kamikaze.kamikadzeBomb!.OnExplosion += _ => blasts++;
        kamikaze.MoveToPlayerTower();
        // Ends at the leap or the grounding, whichever comes first, within 25 seconds; the two
        // checks below then prove that the leap came first.
        for (var i = 0; i < 60 * 25 && !rower.hasLeftShip && !kamikaze.hitGround; i++) Frames(1);
        Assert.True(rower.hasLeftShip, $"{name}'s rower is still aboard at {boat.shipMovementController!.Transform.Position}");
        Assert.False(kamikaze.hitGround);
        var jumpedAt = boat.shipMovementController!.Transform.Position.X;
        Assert.True(jumpedAt < -15f, $"{name}'s rower leapt off at {jumpedAt}, far out at sea");
        for (var i = 0; i < 60 * 5 && !kamikaze.hitGround; i++) Frames(1);
        Assert.True(kamikaze.hitGround, $"{name} stopped at {boat.shipMovementController.Transform.Position}");
        Assert.False(kamikaze.didExplode);
        // The shore touched again changes nothing.
        kamikaze.OnGroundHit();
        // Read after the grounding but before the blast, so the later difference holds only what
        // is paid from here on: with a prize of 50 it must be 100.
        var coins = GlobalLogic.instance!.oneGameCoins;
        // The extra 0.2 seconds, or 12 frames, are slack over the delay that began at the first
        // touch. An earlier blast simply ends the loop sooner.
        for (var i = 0; i < 60 * (kamikaze.explosionDelay + 0.2f) && !kamikaze.didExplode; i++) Frames(1);
        Assert.True(kamikaze.didExplode);
        var bombAt = kamikaze.kamikadzeBomb.Transform.Position2;
        Frames(2);
        // A tower brought down by the blast counts as hit too, whatever its hold then reads.
        Assert.True(tower.isTowerDestroyed || tower.kamikadzeExplosionHoldFactor < holds,
            $"{name}'s blast left the tower's hold at {tower.kamikadzeExplosionHoldFactor}, the charge at {bombAt}");
        Seconds(1f);
        Assert.True(boat.isDrowned);
        var paid = GlobalLogic.instance.oneGameCoins - coins;
        Assert.Equal(2f * boat.shipProperties.destroyShipPrize, paid);
        Seconds(8f);
        Assert.True(boat.IsDestroyed);
        Assert.Equal(1, blasts);
        Assert.Equal(paid, GlobalLogic.instance.oneGameCoins - coins);
    }

    // The boat lost on the water sets its charge off at once; it is a blow at the tower only when the
    // rower had already jumped off.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kamikaze_sunk_on_the_water_sets_its_charge_off_at_once_and_hits_the_tower_only_with_its_rower_gone(bool rowerJumped)
    {
        var boat = Afloat("bomb-boat", 8f);
        var kamikaze = boat.Object.Require<KamikadzeShip>();
        Seconds(1f);
        var rower = kamikaze.characterLogic!;
        // Only the flag is set and the rower makes no leap, so the two cases differ in nothing
        // else.
        if (rowerJumped) rower.stickmanAnimationController!.hasLeftShip = true;
        var blasts = new List<bool>();
        var bomb = kamikaze.kamikadzeBomb!;
        bomb.OnExplosion += _ => blasts.Add(true);
        var tower = UpgradesControl.instance!.towerInGame!;
        var holds = tower.kamikadzeExplosionHoldFactor;
        // Taken before the sinking starts, because it is used afterwards to pick out this charge's
        // blast as the nearest explosion.
        var at = bomb.Transform.Position2;
        boat.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        Frames(1);
        Assert.True(kamikaze.didExplode);
        Assert.Single(blasts);
        var blast = Runtime.Scenes.Active.FindAll<ProjectileExplosion>().MinBy(e => Vector2.Distance(e.Transform.Position2, at))!;
        Assert.Equal(rowerJumped, blast.isKamikadzeExplosion);
        // In both cases the hold is unchanged one frame after the blast, so isKamikadzeExplosion
        // marks the kind of blast and does not by itself cost the tower anything at once.
        Assert.Equal(holds, tower.kamikadzeExplosionHoldFactor);
        Assert.True(boat.isDrowned);
    }
}
