/*
 * Sends boarders from a ship to the shore and checks each stage of their attack, from the leap
 * overboard to the fight at the tower. Sloop prepares a battle with one ship and one living
 * warrior, Arrive makes him jump, and RunUntil steps frames until a stage is reached or its time
 * is up. Upgrades and the level go into the store before the scene is loaded, because the battle
 * takes its walls, mines and boarders from there. Enemy fire has to be on for the warriors' blows
 * to count, so the tests switch it with care.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class BoardingTests : ContentFixture
{
    // Boarders come only from this level on.
    const int BoardersLevel = 5;

    /// <summary>
    /// Leaves enemy fire on and the sloop at x = -8 with its warrior aboard. Fire is held off while
    /// the ship settles, so nothing is shot before the rest of the crew is dead.
    /// </summary>
    ShipMain Sloop(bool spikeWall)
    {
        if (spikeWall) Runtime.Store.SetInt("upgrade_0", 1);
        PastTheTutorial();
        Runtime.Store.SetInt("ShipsCurrentLevel", BoardersLevel);
        Load(BattleScene.Name);
        // Only this sloop sails: the level's own waves bring another boarder and a rowboat whose archer
        // shoots at the crew, and how they go hangs on the difficulty assist, which helps the first level
        // a run plays and lives as long as the process: the tests that ran before would decide this one.
        Runtime.Scenes.Active.Find<WavesSpawner>()?.Object.SetOn(false);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var template = Content.Ships.Ships.Sloop;
        var ship = AtWaterline(template, -8f);
        Seconds(1f);
        // Only the boarder: the archer's arrows, turned back by the crew's helmets, would strike him.
        foreach (var entry in ship.enemies)
            if (!entry.IsWarrior) entry.CharacterLogic?.StickmanDeath(null);
        GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
        return ship;
    }

    /// <summary>
    /// Relies on there being exactly one warrior aboard; none or a second fails the assertion.
    /// </summary>
    static StickmanAnimationController Warrior(ShipMain ship) =>
        Assert.Single(ship.enemies, e => e.IsWarrior).CharacterLogic!.stickmanAnimationController!;

    // The ship has come to its place: its warrior jumps.
    static void Arrive(ShipMain ship, StickmanAnimationController warrior)
    {
        // The ship is stopped first, so that the decision is taken by a warrior whose ship has
        // come to rest.
        ship.shipMovementController!.StopShipMoving();
        warrior.GetDecision(false);
    }

    bool RunUntil(Func<bool> done, float seconds)
    {
        // The condition is tested before each frame, so one that already holds costs no time. Half
        // a second allows up to 30 frames.
        for (var i = 0; i < seconds * 60f && !done(); i++) Frames(1);
        // Asked once more, so a condition that came true on the very last frame still counts.
        return done();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_warrior_swims_ashore_hacks_through_the_spike_wall_and_the_door_climbs_the_tower_kills_the_crew_and_gloats(bool spikeWall)
    {
        var ship = Sloop(spikeWall);
        var warrior = Warrior(ship);
        var melee = warrior.Object.Require<EnemyMeleeAttack>();
        var swim = warrior.GetSwimController()!;
        var upgrades = UpgradesControl.instance!;
        var wall = upgrades.spikeWallInGame;
        // The stored upgrade alone decides whether there is a wall; without it the reference is
        // null and the wall's stage below is skipped.
        Assert.Equal(spikeWall, wall is not null);
        var tower = upgrades.towerInGame!;
        var crew = GlobalLogic.instance!.playerCatapult!._stickmans;
        Assert.NotEmpty(crew);

        Arrive(ship, warrior);
        // Leaving the ship happens within the decision itself, with no frame run in between.
        Assert.True(warrior.hasLeftShip);
        Assert.True(RunUntil(() => swim.IsSwimming, 5f), "the warrior never took to the water");
        Assert.True(RunUntil(() => swim.arriveAtDestinationPoint, 20f), $"the warrior swims at {warrior.Transform.Position} to {swim.positionToMove?.Position} {swim.positionToMove?.Object.Name} v {swim.rb?.Velocity} dead {warrior.IsStickmanDead()}");
        if (spikeWall)
        {
            Assert.True(RunUntil(() => wall!.isDead, 40f), $"the spike wall stands, the warrior at {warrior.Transform.Position} in {warrior.animator!.CurrentState}");
            // The wall comes first: when it falls the door must still stand, so the warrior cannot
            // have passed it by.
            Assert.False(tower.isDoorDestroyed);
        }
        Assert.True(RunUntil(() => tower.isDoorDestroyed, 40f), $"the door stands, the warrior at {warrior.Transform.Position} in {warrior.animator!.CurrentState}");
        Assert.True(melee.movedToDoor);
        Assert.True(RunUntil(() => melee.isOnTower, 10f), $"the warrior is not on the tower: {warrior.animator!.CurrentState}");
        Assert.True(warrior.characterLogic!.IsInTower);
        // Warrior and tower have to agree: he knows that he is in the tower, and the tower holds
        // that same warrior.
        Assert.Same(warrior.characterLogic, tower.warriorStickman);
        Assert.True(warrior.Object.IsOnInTree);
        Assert.True(RunUntil(() => crew.All(c => c.isKilled), 15f), $"the crew lives: {warrior.animator!.CurrentState} {warrior.animator.Controller?.Name} on {warrior.Object.IsOnInTree} at {warrior.Transform.Position} crew {string.Join(",", crew.Select(c => c.isKilled))}");
        // He outlives the whole crew; the gloat that follows is given one second to begin.
        Assert.False(warrior.IsStickmanDead());
        Assert.True(RunUntil(() => warrior.animator!.CurrentState == Characters.StickmanClips.Gloat, 1f), $"the warrior does not gloat: {warrior.animator!.CurrentState}");
    }

    [Fact]
    public void Resin_poured_on_a_warrior_at_the_door_scalds_him_and_takes_him_away_with_the_pour()
    {
        var ship = Sloop(spikeWall: false);
        var warrior = Warrior(ship);
        var tower = UpgradesControl.instance!.towerInGame!;
        Arrive(ship, warrior);
        // Resin poured too early would miss him, so the pour waits until he is hacking at the
        // door.
        Assert.True(RunUntil(() => warrior.animator!.CurrentState == Characters.StickmanClips.HackDoor, 40f),
            $"the warrior never reached the door: at {warrior.Transform.Position} in {warrior.animator!.CurrentState}");
        tower.EnableResin(Tower.Resin.Template);
        Assert.True(RunUntil(() => warrior.characterLogic!.HitByResin, 3f), $"unscalded at {warrior.Transform.Position}, the box {tower.resinCollider!.Bounds.Min}..{tower.resinCollider.Bounds.Max} on {tower.resinCollider.Enabled}");
        // Scalded, he strikes no more: the door keeps what it had left.
        var door = tower.doorCurrentHP;
        // Taken while the pour is still running, to see that it has listed the warrior among those
        // it hit.
        var pour = tower.currentResinParticle!.Require<TowerResin>();
        Assert.Contains(warrior.characterLogic, pour.enemiesHit);
        // The limit is the pour's own life plus one second, so he has to be gone by about the time
        // the pour ends.
        Assert.True(RunUntil(() => !warrior.IsAlive(), Tower.Resin.Template.Specimen.Get<ParticleDestroyer>()!.liveTime + 1f));
        Assert.False(tower.isDoorDestroyed);
        // The door's points were read after the scald, so a single blow struck between then and
        // his death would show.
        Assert.Equal(door, tower.doorCurrentHP);
    }

    [Fact]
    public void Each_blow_takes_one_point_from_the_spike_wall_then_from_the_door_and_none_while_enemy_fire_is_off()
    {
        var ship = Sloop(spikeWall: true);
        var melee = Warrior(ship).Object.Require<EnemyMeleeAttack>();
        var wall = UpgradesControl.instance!.spikeWallInGame!;
        var tower = UpgradesControl.instance.towerInGame!;
        var spikes = wall.Health;
        var door = tower.doorCurrentHP;
        // The blow is called directly, without walking or animation, so each call can be matched
        // to one point lost. While the wall stands it takes the blow and the door loses nothing.
        melee.WarriorAttack();
        Assert.Equal(spikes - 1f, wall.Health);
        Assert.Equal(door, tower.doorCurrentHP);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        melee.WarriorAttack();
        Assert.Equal(spikes - 1f, wall.Health);
        GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
        // Damage equal to the health it has left brings the wall down at once, leaving the door as
        // the next target.
        wall.DealDamage(wall.Health, null);
        Assert.True(wall.isDead);
        // At the door only once it has gone for it.
        melee.WarriorAttack();
        Assert.Equal(door, tower.doorCurrentHP);
        // Set by hand in place of the walk to the door. The same call that did nothing just above
        // now costs the door one point.
        melee.movedToDoor = true;
        melee.WarriorAttack();
        Assert.Equal(door - 1f, tower.doorCurrentHP);
        Assert.Same(melee, EnemyMeleeAttack.TutorialEnemy);
    }

    // A mine in the lane holds a longboat short of its place with its bow blown off: it has come as far
    // as it will, so its boarders leap off there and swim for the shore.
    [Fact]
    public void A_longboat_a_mine_stops_short_of_its_place_lets_its_warriors_leap_off_and_swim_ashore()
    {
        // This upgrade lays the mine, and has to be stored before the load; the test counts on
        // exactly one in the water.
        Runtime.Store.SetInt("upgrade_1", 1);
        Runtime.Store.SetInt("ShipsCurrentLevel", BoardersLevel);
        Load(BattleScene.Name);
        Runtime.Scenes.Active.Find<WavesSpawner>()?.Object.SetOn(false);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        Frames(30);
        var mine = Assert.Single(UpgradesControl.instance!.waterMinesInGame);
        var longboat = ShipSpawnerManager.Instance!.TrySpawnShip(Content.Ships.Warships.Longboat)!;
        var mover = longboat.shipMovementController!;
        // Its place is the lane's first block, beyond the mine.
        var place = new SceneObject("first block");
        // One unit beyond the mine as the longboat sails, toward smaller x, so it cannot reach its
        // place without meeting the mine.
        place.Transform.Position = new Vector3(mine.Transform.Position.X - 1f, WaterTuning.Shipped.level, 0f);
        mover.SetPositionToMove(place.Transform);
        mover.StartMove();
        Assert.True(RunUntil(() => !mine.IsAlive(), 30f), $"the longboat never met the mine: it is at {mover.Transform.Position}");
        Frames(2);
        Assert.False(longboat.isDrowned);
        Assert.True(mover.shipStop);
        // With the mine at x = 5 the place is at 4, and the longboat has to have stopped to the
        // right of 5.
        Assert.True(mover.Transform.Position.X > place.Transform.Position.X + 1f, $"the longboat came on to {mover.Transform.Position}");
        var warriors = longboat.enemies.Where(e => e.IsWarrior).Select(e => e.CharacterLogic!.stickmanAnimationController!).ToList();
        Assert.Equal(3, warriors.Count);
        // All three have to leap within two seconds, and no call makes them do it here: the stop
        // alone has to set them off.
        Assert.True(RunUntil(() => warriors.All(w => w.hasLeftShip), 2f), "the warriors stay aboard the stopped longboat");
        // One swimmer is enough, since the warriors need not reach the water together.
        Assert.True(RunUntil(() => warriors.Any(w => w.GetSwimController() is { IsSwimming: true }), 5f), "no warrior took to the water");
    }
}
