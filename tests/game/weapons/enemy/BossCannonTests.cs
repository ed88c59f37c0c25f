/*
 * Tests a boss gun made of several parts, from choosing which barrel fires to how the loss of
 * parts ends the gun. Build opens the enemy fire stage, hangs three parts on a still ship, links
 * them to the gun, and then gives settings and leave to fire. A listener on the gun adds the
 * muzzle of each shot to the rig's list, so the tests tell which part fired by comparing
 * transforms. The tests strike parts directly, let game time pass, and read the deaths, the
 * current shooting part and that list.
 */
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class BossCannonTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>
    /// A boss cannon on a still ship with three parts: two barrels that may fire (the later listed
    /// last) and a yoke that may not, whose muzzles stand apart so a shot tells where it left.
    /// </summary>
    sealed class Rig
    {
        public required BossCannon Gun;
        public required BossCannonComponent Lower, Upper, Yoke;
        /// <summary>The muzzle of every shot fired.</summary>
        public readonly List<Transform> Shots = [];
    }

    /// <summary>
    /// The wire callback runs once the parts and gun are linked but before the first frames, so
    /// critical flags and dependants are set before the game runs with them. The gun comes back
    /// already allowed to fire, so shots start as soon as the test lets time pass.
    /// </summary>
    static Rig Build(Brinehold.Testing.Game game, Action<Rig>? wire = null)
    {
        EnemyFireStage.Open(game);
        var ship = new SceneObject("ship");
        ship.Transform.Position = new Vector3(10f, -10f, 0f);
        ship.Add<Body>(b => b.Type = BodyType.Static);
        var drown = ship.Add<DrownShip>();
        var gunObject = new SceneObject("boss gun", ship.Transform);
        var barrel = new SceneObject("mount", gunObject.Transform);
        // The kick mark hangs from the barrel beside the part, not under it, so the two local
        // positions compare directly: the mark is 0.5 to the right at the same height. The muzzle
        // is a child of the part and moves with it.
        BossCannonComponent Part(string name, float y, bool shoots)
        {
            var o = new SceneObject(name, barrel.Transform);
            o.Transform.LocalPosition = new Vector3(0f, y, 0f);
            var muzzle = new SceneObject("muzzle", o.Transform);
            muzzle.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
            var kick = new SceneObject("kick", barrel.Transform);
            kick.Transform.LocalPosition = new Vector3(0.5f, y, 0f);
            return o.Add<BossCannonComponent>(p =>
            {
                p.isShootingPart = shoots;
                p.projectileSpawnPosition = muzzle.Transform;
                p.recoilPosition = kick.Transform;
                p.rigidbody2D = o.Add<Body>(b => b.Type = BodyType.Kinematic);
            });
        }
        var lower = Part("lower", 0f, true);
        var yoke = Part("yoke", 1f, false);
        var upper = Part("upper", 2f, true);
        var gun = gunObject.Add<BossCannon>(g =>
        {
            g._shootProps = new ShootRangeProperties();
            g.projectilePrefab = Shots.CannonBall;
            g.barrel = barrel.Transform;
            // The order matters: the gun is expected to fire from the last listed living part that
            // may shoot, so upper comes before lower, and the yoke between them must be passed
            // over.
            g.cannonComponents = [lower, yoke, upper];
        });
        foreach (var p in new[] { lower, yoke, upper }) p.bossCannon = gun;
        var rig = new Rig { Gun = gun, Lower = lower, Upper = upper, Yoke = yoke };
        wire?.Invoke(rig);
        game.Frames(2);
        drown.specialWeapons = [gun];
        // Equal minimum and maximum delays take chance out of the timing, and 0.3 s lets several
        // shots fit into a 10 s wait. Health of 50 means one blow of 100 kills a part.
        var fast = new ShipPropertiesTemplate.CannonData
        {
            CannonHealth = 50f,
            MinStartShootDelay = 0.3f,
            MaxStartShootDelay = 0.3f,
            MinRepeatShootDelay = 0.3f,
            MaxRepeatShootDelay = 0.3f,
        };
        foreach (var c in new CannonMain[] { gun, lower, yoke, upper }) c.Settings = fast;
        // The spawn point is read at the moment of the shot, because it follows the current
        // shooting part and would name another muzzle once that part is lost. Listening starts
        // before firing is allowed, so no shot is missed.
        gun.OnShoot.Add(() => rig.Shots.Add(gun.GetProjectileSpawnPoint()!));
        gun.CanShoot = true;
        return rig;
    }

    [Fact]
    public void The_later_shooting_part_fires_until_shot_off_then_the_earlier_and_with_none_left_the_standing_gun_falls_silent()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var rig = Build(game);
            var upperMuzzle = rig.Upper.projectileSpawnPosition!;
            var lowerMuzzle = rig.Lower.projectileSpawnPosition!;
            game.WaitUntil(() => rig.Shots.Count >= 3, 10f);
            Assert.All(rig.Shots, at => Assert.Same(upperMuzzle, at));
            Assert.Same(rig.Upper, rig.Gun.currentShootingPart);

            rig.Upper.DealDamage(100f);
            Assert.True(rig.Upper.isDead);
            Assert.Same(rig.Lower, rig.Gun.currentShootingPart);
            // Emptied so that the next check sees just the shots fired after the upper part was
            // lost.
            rig.Shots.Clear();
            game.WaitUntil(() => rig.Shots.Count >= 3, 10f);
            Assert.All(rig.Shots, at => Assert.Same(lowerMuzzle, at));

            rig.Lower.DealDamage(100f);
            // The yoke still lives but may not shoot, so there is no part to fire from while the
            // gun itself stands.
            Assert.Null(rig.Gun.currentShootingPart);
            Assert.False(rig.Gun.isDead);
            rig.Shots.Clear();
            // Three seconds is ten times the 0.3 s delay, long enough for a gun that still cycled
            // to show a shot.
            game.Seconds(3f);
            Assert.Empty(rig.Shots);
            // Allowed again (as after a revive), it stays silent.
            rig.Gun.CanShoot = false;
            rig.Gun.CanShoot = true;
            game.Seconds(2f);
            Assert.Empty(rig.Shots);
            Assert.False(rig.Gun.isDead);
            Assert.True(rig.Yoke.IsAlive());
        });
    }

    [Fact]
    public void A_shooting_part_kicks_back_to_its_own_mark_and_comes_home()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var rig = Build(game);
            // Both positions are read before any time passes after the leave to fire, so the part
            // is still at rest.
            var rest = rig.Upper.Transform.LocalPosition;
            var mark = rig.Upper.recoilPosition!.LocalPosition;
            var farthest = 0f;
            // The condition doubles as a sampler: it is polled while waiting and keeps the largest
            // offset seen. Waiting for the second shot leaves time for the kick of the first to
            // play out.
            game.WaitUntil(() =>
            {
                farthest = MathF.Max(farthest, rig.Upper.Transform.LocalPosition.X - rest.X);
                return rig.Shots.Count >= 2;
            }, 10f);
            // The mark lies 0.5 from rest, so the sampled peak must pass 0.4; the slack covers a
            // peak that falls between two polls.
            Assert.True(farthest > 0.8f * (mark.X - rest.X), $"the barrel kicked back {farthest}");
            // 0.15 s out and 0.25 s home.
            game.Seconds(0.45f);
            Assert.Equal(rest.X, rig.Upper.Transform.LocalPosition.X, 2);
            // The lower part has not fired, so it must not have moved, hence the tighter tolerance
            // than for the upper.
            Assert.Equal(rest.X, rig.Lower.Transform.LocalPosition.X, 3);
        });
    }

    [Fact]
    public void A_critical_part_brings_the_gun_down_with_the_last_part_and_a_cycle_of_dependants_dies_once()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var rig = Build(game, r =>
            {
                r.Yoke.isCriticalPart = true;
                // lower and upper depend on each other: the recursion must stop at the dead one.
                r.Lower.dependantParts = [r.Upper];
                // Upper also lists itself, the shortest possible cycle, so a part must already
                // count as dead when its dependants are brought down.
                r.Upper.dependantParts = [r.Lower, r.Upper];
            });
            var deaths = new Dictionary<CannonMain, int>();
            foreach (var c in new CannonMain[] { rig.Gun, rig.Lower, rig.Upper, rig.Yoke })
                c.OnDeath += _ => deaths[c] = deaths.GetValueOrDefault(c) + 1;
            // Taken while the gun stands, so the check on the ship does not rely on a link held by
            // a dead gun.
            var ship = rig.Gun.shipMain!;

            // Only the yoke is struck; the other deaths must follow from its critical flag and the
            // dependants.
            rig.Yoke.DealDamage(100f);
            Assert.True(rig.Gun.isDead);
            Assert.True(rig.Upper.isDead);
            Assert.True(rig.Lower.isDead);
            Assert.All(deaths.Values, n => Assert.Equal(1, n));
            // The check on the values alone would pass with deaths missing, since a cannon that
            // never died has no entry; four entries prove that the gun and its three parts all
            // died.
            Assert.Equal(4, deaths.Count);
            Assert.Equal(0f, rig.Lower.Health);
            // The body was built kinematic, so the change to dynamic shows that the dead part was
            // let go to fall.
            Assert.Equal(BodyType.Dynamic, rig.Upper.rigidbody2D!.Type);
            Assert.Equal(Layers.EnemyCrew, rig.Upper.Object.Layer);
            // The gun was the ship's only special weapon: its loss breaks the ship.
            Assert.True(ship.AreAllSpecialWeaponsDead());
            var fired = rig.Shots.Count;
            game.Seconds(3f);
            Assert.True(rig.Upper.Object.IsDestroyed);
            Assert.Equal(fired, rig.Shots.Count);
        });
    }
}
