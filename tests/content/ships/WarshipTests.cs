/*
 * Plays the warships in a battle scene with the regular waves switched off and checks that they
 * sail in, fire, sink and come apart as they should. The theories run over names taken from the
 * list of warships, which Named turns back into templates. Afloat puts a ship on the waterline
 * with enemy fire on or off, and SailIn builds on it to send the ship to a lane block. The
 * remaining tests each take one ship and break or use a special part of it: a trebuchet, a boss
 * gun, a gun tower or a shield.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class WarshipTests : ContentFixture
{
    /// <summary>
    /// Passes names instead of templates, so a test case can be told by the ship it runs.
    /// </summary>
    public static TheoryData<string> Names => [.. Warships.All.Select(t => t.Name)];

    // The kinds that fight with guns of their own; the longboat's boarders fight ashore.
    public static TheoryData<string> Gunned => [.. Warships.All.Where(t => Guns(t.Specimen).Count > 0).Select(t => t.Name)];

    /// <summary>
    /// Single makes a missing name fail, and also two ships that share one.
    /// </summary>
    static Template<ShipMain> Named(string name) => Warships.All.Single(t => t.Name == name);

    ShipMain Afloat(Template<ShipMain> template, float x, bool fire)
    {
        // Comes before the load, so that the battle starts with the tutorial already behind it.
        PastTheTutorial();
        Load(BattleScene.Name);
        // Only this ship sails: the battle's own waves stay in port.
        Runtime.Scenes.Active.Find<WavesSpawner>()?.Object.SetOn(false);
        // Set before the ship exists, so with fire off it can't get a shot in while a test
        // prepares.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(fire);
        var ship = AtWaterline(template, x);
        Frames(1);
        return ship;
    }

    /// <summary>The ship's own weapons beside its archers: cannons, boss guns and launchers.</summary>
    static List<IShooter> Guns(ShipMain ship) =>
        [.. ship.GetAllInChildren<IShooter>(includeInactive: true).Where(s => s is CannonMain { } c and not BossCannonComponent || s is AProjectileLauncher)];

    /// <summary>The ship sails in from beyond the right edge to a lane block, as the spawners send it.</summary>
    ShipMain SailIn(Template<ShipMain> template, int block)
    {
        // Fire is on from the beginning, because the ship has to be free to shoot as soon as it is
        // in range.
        var ship = Afloat(template, 34f, fire: true);
        var target = new SceneObject($"target {template.Name}");
        target.Transform.Position = new Vector3(ShipTrials.Block(block), 0f);
        // The target is given before the start, as the movement needs somewhere to go.
        ship.shipMovementController!.SetPositionToMove(target.Transform);
        ship.shipMovementController.StartMove();
        return ship;
    }

    [Theory]
    [MemberData(nameof(Gunned))]
    public void Each_fighting_ship_sails_in_and_fires_its_own_guns_at_the_catapult(string name)
    {
        var ship = SailIn(Named(name), 8);
        var guns = Guns(ship);
        Assert.NotEmpty(guns);
        // Just the number of entries matters; the vectors are all zero.
        var shots = new List<Vector2>();
        foreach (var gun in guns)
        {
            if (gun is CannonMain cannon) cannon.OnShoot.Add(() => shots.Add(Vector2.Zero));
            if (gun is AProjectileLauncher launcher) launcher.OnLaunchedEngineEvent.Add(() => shots.Add(Vector2.Zero));
        }
        var enemyShots = new HashSet<IProjectile>();
        // Waits up to 30 s for the first shot from any gun, which covers the voyage as well as the
        // aiming.
        for (var i = 0; i < 30 * 60 && shots.Count == 0; i++) Frames(1);
        Assert.True(shots.Count > 0, $"{name} never fired: {string.Join("; ", guns.Select(g => g is CannonMain c ? $"{c.Name} target {c.target} can {c.CanShoot} ok {c.IsCanShoot()} wet {c.onWaterHit} dead {c.isDead} ended {GlobalLogic.instance?.isGameEnded} gunner {c.cannonier?.isKilled} hp {c.currentHp} t {Runtime.Clock.Time}" : g.ToString()))}");
        // The shot leaves towards the shore: find the enemy's fresh projectiles flying left (a missile
        // handed over by its launcher waits a moment before it lights).
        List<Projectile> Flying() => Runtime.Scenes.Active.FindAll<Projectile>()
            .Where(p => p.launchFrom == GameSides.AI && p.Object.IsOnInTree && p.Body is { IsKinematic: false }).ToList();
        Seconds(0.6f);
        // Polls for up to 3 s more, since the shot may need time to get moving. The shore lies to
        // the left, so a horizontal speed below -1 means a projectile on its way there.
        for (var i = 0; i < 3 * 60 && !Flying().Any(p => p.Velocity.X < -1f); i++) Frames(1);
        Assert.Contains(Flying(), p => p.Velocity.X < -1f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_fighting_ship_broken_amidships_sinks_ends_once_and_is_gone(string name)
    {
        var ship = Afloat(Named(name), 10f, fire: false);
        var ended = 0;
        ship.FullyDestroyed += _ => ended++;
        // Lets the ship settle afloat first, so that it sinks from a normal state.
        Seconds(2f);
        ship.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        var mover = ship.shipMovementController!.Transform;
        Seconds(4f);
        Assert.True(mover.Position.Y < WaterTuning.Shipped.level - 1f, $"{name} still floats at {mover.Position.Y}");
        // The cast can't fail, because Guns lets through nothing but cannons and launchers. The
        // check comes while the ship is sinking but not yet removed.
        Assert.All(Guns(ship), g => Assert.False(g is CannonMain c ? c.IsCanShoot() : ((AProjectileLauncher)g).IsShooting, $"{g} still fires from a sunk ship"));
        Seconds(8f);
        Assert.True(ship.IsDestroyed, $"{name} is still there");
        // Checked 12 s after the breaking, so an end reported a second time on removal would be
        // counted too.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_trebuchet_barge_torn_down_whole_takes_its_arm_weight_and_sling_with_it()
    {
        var ship = Afloat(Named("trebuchet-barge"), 10f, fire: false);
        var reloader = ship.GetInChildren<TrebuchetReloader>()!;
        // Collected beforehand, because the pieces can't be found through the ship once it is
        // gone, nor if they have left its hierarchy.
        SceneObject[] pieces = [reloader._arm!.Object, reloader._weight!.Object, reloader._holder!.Object];
        // Destroys from the root down, so whatever hangs anywhere in the ship's tree goes in one
        // call.
        ship.Transform.Root.Object.DestroyNow();
        Frames(1);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed, $"{p.Name} outlived its ship"));
    }

    [Fact]
    public void Marrows_barrels_are_shot_off_top_first_its_gun_then_stands_silent_and_losing_its_yoke_breaks_the_boss()
    {
        var ship = Afloat(Warships.Marrow, 14f, fire: false);
        Seconds(0.5f);
        var gun = ship.GetInChildren<BossCannon>()!;
        // Throws if two parts share a name, which would make the steps below ambiguous.
        var parts = gun.cannonComponents.ToDictionary(p => p.Name);
        // The list runs from the yoke upwards while the barrels are used from the top down, so the
        // order of firing is the reverse of this one.
        Assert.Equal(["gun-yoke", "barrel-lower", "barrel-middle", "barrel-upper"], gun.cannonComponents.Select(p => p.Name));
        Assert.Contains(gun, ship.specialWeapons);
        Assert.True(ship.Object.Require<DrownShip>().bossHitCollider.IsAlive(), "the boss has no ram");
        // Pairs each barrel with the one that must take over from it. After the lowest there is
        // none, hence the null.
        foreach (var (barrel, next) in new[] { ("barrel-upper", "barrel-middle"), ("barrel-middle", "barrel-lower"), ("barrel-lower", (string?)null) })
        {
            Assert.Same(parts[barrel], gun.currentShootingPart);
            parts[barrel].DealDamage(1000f);
            // Read straight after the damage with no frame between, so the gun has to change
            // barrels at once.
            Assert.Equal(next, gun.currentShootingPart?.Name);
        }
        // Without barrels the gun has nowhere to fire from, yet it lives on while its yoke holds,
        // and so does the ship.
        Assert.False(gun.isDead);
        Assert.Null(gun.GetProjectileSpawnPoint());
        Seconds(3f);
        Assert.False(ship.isDrowned);
        parts["gun-yoke"].DealDamage(1000f);
        Assert.True(gun.isDead);
        // The gun dies at once, but the ship is given time to drown.
        Seconds(3f);
        Assert.True(ship.isDrowned, "Marrow floats on without its gun");
    }

    [Fact]
    public void The_ironclaws_gun_goes_with_the_tower_it_stands_on_and_is_not_left_firing_in_the_air()
    {
        var ship = Afloat(Warships.Ironclaw, 14f, fire: false);
        Seconds(0.5f);
        var gun = ship.GetInChildren<BossCannon>()!;
        var tower = ship.GetAllInChildren<ShipScrap>(includeInactive: true).Single(s => s.Name == "gun-tower");
        var riders = gun.cannonComponents.Where(p => p.Name is "gun-gear" or "gun-hopper" or "gun-barrels").ToList();
        Assert.Equal(3, riders.Count);
        tower.DestroyPart();
        // No frame has run since the tower broke, so the gun and its parts have to go within that
        // same call.
        Assert.True(gun.isDead, "the gun stays where its tower stood");
        Assert.All(riders, p => Assert.True(p.isDead, $"{p.Name} stays where the tower stood"));
        // A dynamic body is moved by physics, so the loose parts fall instead of hanging where the
        // tower was.
        Assert.All(riders, p => Assert.Equal(BodyType.Dynamic, p.rigidbody2D!.Type));
        Assert.Null(gun.GetProjectileSpawnPoint());
    }

    [Fact]
    public void The_ironclads_sprung_shield_throws_a_stone_back_at_the_tower_on_the_enemys_side()
    {
        var ship = Afloat(Warships.Ironclad, 10f, fire: false);
        Seconds(1f);
        var shield = ship.GetInChildren<BouncyProjectileShield>()!;
        var at = shield.Transform.Position2;
        var stone = ObjectPools.GetOrCreate(Shots.SimpleStone);
        stone.UseLegacyPool = false;
        stone.InitAsPlayerProjectile();
        stone.Transform.Position = new Vector3(at + new Vector2(-8f, 0f), 0f);
        stone.Launch(new Vector2(25f, 0f));
        // Without gravity the stone flies level and meets the shield at its own height: 8 units at
        // 25 per second take about 0.32 s, well inside the 120 frames of the loop.
        stone.Body!.GravityScale = 0f;
        var caught = false;
        // Runs until the stone has been caught and let go again, as its speed and side are those
        // of the return flight.
        for (var i = 0; i < 120 && !(caught && shield.HeldCount == 0); i++)
        {
            Frames(1);
            // Remembers a catch even after the shield has let go, when HeldCount is back at 0.
            caught |= shield.HeldCount > 0;
        }
        Assert.True(caught, "the membrane never caught the stone");
        // The stone now counts as the enemy's, so it can harm the player's tower instead of the
        // ship.
        Assert.Equal(GameSides.AI, stone.launchFrom);
        // At half the speed it came with.
        Assert.InRange(stone.Velocity.X, -14f, -10f);
    }
}
