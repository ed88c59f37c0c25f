using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

/// <summary>
/// A level's factor on a weapon's repeat delays slows it exactly once: whether the ship gives the
/// weapon its record before or after the level's override, and however often the assist weakens and
/// restores it.
/// </summary>
public sealed class WeaponSlowingTests
{
    static readonly ShipPropertiesTemplate.CannonData Record = new()
    {
        CannonHealth = 30f,
        MinStartShootDelay = 1f,
        MaxStartShootDelay = 2f,
        MinRepeatShootDelay = 3f,
        MaxRepeatShootDelay = 4f,
    };

    /// <summary>The three kinds of weapon a level slows, each with the record it fires by.</summary>
    static (IShooter Weapon, Func<ShipPropertiesTemplate.CannonData> Firing) Weapon(string kind)
    {
        switch (kind)
        {
            case "cannon":
                var cannon = new SceneObject("cannon").Add<BigCannonLogic>();
                return (cannon, () => cannon.ShootingSettings);
            case "bow":
                var bow = new SceneObject("bow").Add<EnemyAimingD>();
                return (bow, () => bow.ShootingSettings);
            default:
                var launcher = new SceneObject("launcher").Add<ProjectileLauncher>(l => l._iProjectilePrefab = ShotRig.Stone);
                return (launcher, () => launcher.ShootingSettings);
        }
    }

    static void Delays(ShipPropertiesTemplate.CannonData s, float start, float repeat)
    {
        float[] want = [1f * start, 2f * start, 3f * repeat, 4f * repeat];
        float[] got = [s.MinStartShootDelay, s.MaxStartShootDelay, s.MinRepeatShootDelay, s.MaxRepeatShootDelay];
        for (var i = 0; i < want.Length; i++) Assert.True(MathF.Abs(want[i] - got[i]) < 1e-4f, $"delays {string.Join(", ", got)}, not {string.Join(", ", want)}");
    }

    [Theory]
    [InlineData("cannon", true)]
    [InlineData("cannon", false)]
    [InlineData("bow", true)]
    [InlineData("bow", false)]
    [InlineData("launcher", true)]
    [InlineData("launcher", false)]
    public void A_levels_factor_slows_the_repeat_delays_once_in_either_order_and_through_the_assist(string kind, bool recordFirst)
    {
        Sandbox.Run($"{kind} {recordFirst}", static (game, text) =>
        {
            var args = text.Split(' ');
            ProgressRig.Boot(game);
            IShooter? weapon = null;
            Func<ShipPropertiesTemplate.CannonData>? firing = null;
            game.Load("deck", () => (weapon, firing) = Weapon(args[0]));
            game.Frames(1);
            var slowing = new WeaponOverrideSettings(weapon!.Type) { shootCooldown = 2f };
            if (bool.Parse(args[1]))
            {
                weapon.Settings = Record;
                ((IWeapon)weapon).WeaponOverrideSettings = slowing;
            }
            else
            {
                ((IWeapon)weapon).WeaponOverrideSettings = slowing;
                weapon.Settings = Record;
            }
            Delays(firing!(), 1f, 2f);
            // What the weapon hands out is the record as given, so writing it back changes nothing.
            Assert.Equal(Record, weapon.Settings);
            weapon.Settings = weapon.Settings;
            Delays(firing(), 1f, 2f);

            // The assist lengthens all four delays by 1.4 on top of the level's factor, and gives back what was there.
            var helper = GameHelper.Instance;
            helper.Settings = new GameHelperSettings();
            helper.RegisterShooter(weapon);
            for (var round = 0; round < 2; round++)
            {
                helper.IsActive = true;
                Delays(firing(), 1.4f, 2.8f);
                helper.IsActive = false;
                Delays(firing(), 1f, 2f);
                Assert.Equal(Record, weapon.Settings);
            }

            // Taking the override away leaves the record's own delays.
            ((IWeapon)weapon).WeaponOverrideSettings = null;
            Delays(firing(), 1f, 1f);
            helper.UnregisterShooter(weapon);
        });
    }

    // The cannon's next wait is drawn from the slowed delays, however often its record is set again.
    [Fact]
    public void A_slowed_cannon_waits_longer_between_shots() =>
        Sandbox.Run(static game =>
        {
            BigCannonLogic? cannon = null;
            game.Load("deck", () => cannon = new SceneObject("cannon").Add<BigCannonLogic>());
            game.Frames(1);
            var quick = Record with { MinRepeatShootDelay = 0.25f, MaxRepeatShootDelay = 0.25f };
            cannon!.Settings = quick;
            Assert.Equal(0.25f, cannon.GetDelayBetweenShots(), 4);
            cannon.WeaponOverrideSettings = new WeaponOverrideSettings(cannon.Type) { shootCooldown = 1.6f };
            Assert.Equal(0.4f, cannon.GetDelayBetweenShots(), 4);
            for (var i = 0; i < 3; i++) cannon.Settings = cannon.Settings;
            Assert.Equal(0.4f, cannon.GetDelayBetweenShots(), 4);
        });
}
