using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using static Logic.EventManager.ZEMEvents;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class GameHelperTests
{
    /// <summary>A weapon as the assist sees it: two constraints and its settings.</summary>
    sealed class Gun : IShooter
    {
        public bool CanShoot { get; set; }
        public RandomizerConstraint HitConstraint { get; set; } = new(5, 10, 0.5f, null);
        public RandomizerConstraint CritHitConstraint { get; set; } = new(5, 20, 0.25f, null);
        public ShipPropertiesTemplate.CannonData Settings { get; set; } = new()
        {
            CannonHealth = 20f,
            MinStartShootDelay = 1f,
            MaxStartShootDelay = 2f,
            MinRepeatShootDelay = 3f,
            MaxRepeatShootDelay = 4f,
            _additionalDamagePercentage = 0.4f,
        };
        public CannonType Type => CannonType.SingleNormalCannon;
    }

    static LevelManager Levels(Testing.Game game)
    {
        ProgressRig.Boot(game);
        return LevelManager.Instance!;
    }

    static void Start(LevelManager levels, int level)
    {
        levels.ToggleLevelMode(true);
        levels.CurrentLevel = level;
        FireOnLevelStartsEvent();
    }

    static void Lose(int times = 1)
    {
        for (var i = 0; i < times; i++) FireOnLevelCompletedEvent(false);
    }

    // The first campaign level after the assist is made is helped on every attempt until it is passed;
    // another level is helped only from the start after its minimum of failures in a row, and once on it
    // stays on through later attempts; a pass resets the count and the help.
    [Fact]
    public void The_first_level_is_assisted_until_passed_and_another_from_its_failures_on() =>
        Sandbox.Run(static game =>
        {
            var levels = Levels(game);
            var helper = GameHelper.Instance;
            helper.Settings = new GameHelperSettings { _minimumFailuresCountToActivateGameHelper = 2, _maximumFailuresCountToActivateGameHelper = 2 };
            var switches = new List<bool>();
            helper.Activated += switches.Add;

            Start(levels, 3);
            Assert.True(helper.IsActive);
            Assert.False(helper.IsFirstLevelHandled);
            Lose();
            Start(levels, 3);
            Assert.True(helper.IsActive);
            FireOnLevelCompletedEvent(true);
            Assert.False(helper.IsActive);

            Start(levels, 4);
            Lose();
            Start(levels, 4);
            Assert.Equal((false, 1), (helper.IsActive, helper.FailureCount));
            Lose();
            Start(levels, 4);
            Assert.True(helper.IsActive);
            Lose(3);
            Start(levels, 4);
            Assert.True(helper.IsActive);

            // Leaving mid-level switches off; a pass starts the count again from nothing.
            FireOnLevelInterruptedEvent();
            Assert.False(helper.IsActive);
            FireOnLevelCompletedEvent(true);
            Start(levels, 4);
            Lose();
            Assert.Equal(1, helper.FailureCount);
            Assert.Equal([true, false, true, false], switches);
        });

    // A first battle in the endless mode uses the first-level help up, and counts nothing there.
    [Fact]
    public void An_endless_battle_first_uses_up_the_first_level_help() =>
        Sandbox.Run(static game =>
        {
            var levels = Levels(game);
            var helper = GameHelper.Instance;
            levels.ToggleLevelMode(false);
            FireOnLevelStartsEvent();
            Lose();
            Assert.Equal((false, 0), (helper.IsActive, helper.FailureCount));
            Start(levels, 2);
            Assert.False(helper.IsActive);
            Assert.True(helper.IsFirstLevelHandled);
        });

    // While the assist is on every weapon's hit and critical shares fall to 0.6, waits 1.4 times as long and adds 0.75 of
    // its extra damage, whether it was there when the help came or came later; off, or leaving while
    // on, it gets what it had back.
    [Fact]
    public void Weapons_are_weakened_while_the_assist_is_on_and_restored_after() =>
        Sandbox.Run(static game =>
        {
            Levels(game);
            var helper = GameHelper.Instance;
            helper.Settings = new GameHelperSettings();
            var early = new Gun();
            var late = new Gun();
            var original = early.Settings;
            helper.RegisterShooter(early);
            helper.IsActive = true;
            helper.RegisterShooter(late);
            foreach (var gun in new[] { early, late })
            {
                Assert.Equal((3, 10), (gun.HitConstraint.GuaranteedCount, gun.HitConstraint.OfCount));
                Assert.Equal((3, 20), (gun.CritHitConstraint.GuaranteedCount, gun.CritHitConstraint.OfCount));
                var s = gun.Settings;
                Assert.Equal((1.4f, 2.8f, 4.2f, 5.6f, 0.3f, 20f), (s.MinStartShootDelay, s.MaxStartShootDelay, s.MinRepeatShootDelay, s.MaxRepeatShootDelay, s._additionalDamagePercentage, s.CannonHealth), new Near());
            }
            helper.UnregisterShooter(late);
            Assert.Equal((5, 10), (late.HitConstraint.GuaranteedCount, late.HitConstraint.OfCount));
            Assert.Equal(original, late.Settings);
            Assert.DoesNotContain(late, helper.Shooters);

            helper.IsActive = false;
            Assert.Equal((5, 10, 5, 20), (early.HitConstraint.GuaranteedCount, early.HitConstraint.OfCount, early.CritHitConstraint.GuaranteedCount, early.CritHitConstraint.OfCount));
            Assert.Equal(original, early.Settings);
        });

    // A kamikaze boat that sails in while the assist is on goes at half its speed; losing the help mid-level
    // leaves it so, and unregistering while on gives it its own speed back.
    [Fact]
    public void Kamikaze_boats_sail_at_half_speed_while_the_assist_is_on() =>
        Sandbox.Run(static game =>
        {
            Levels(game);
            var helper = GameHelper.Instance;
            helper.Settings = new GameHelperSettings();
            ShipMain Boat(ShipMain.ShipCategory category, float? multiplier)
            {
                var root = new SceneObject("boat");
                var ship = root.Add<DrownShip>(s => s.shipCategory = category);
                ship.shipMovementController = new SceneObject("mover", root.Transform).Add<ShipMovementController>();
                if (multiplier is { } m) ship.shipMovementController.MovementSettings = new ShipMovementOverrideSettings { movementSpeedMultiplier = m };
                return ship;
            }
            helper.IsActive = true;
            var bare = Boat(ShipMain.ShipCategory.WaterKamikadze, null);
            var tuned = Boat(ShipMain.ShipCategory.WaterKamikadze, 1.5f);
            var sloop = Boat(ShipMain.ShipCategory.Water, null);
            foreach (var ship in new[] { bare, tuned, sloop }) helper.RegisterShip(ship);
            Assert.Equal(0.5f, bare.shipMovementController!.MovementSettings!.movementSpeedMultiplier);
            Assert.Equal(0.75f, tuned.shipMovementController!.MovementSettings!.movementSpeedMultiplier);
            Assert.Null(sloop.shipMovementController!.MovementSettings);

            helper.UnregisterShip(tuned);
            Assert.Equal(1.5f, tuned.shipMovementController.MovementSettings!.movementSpeedMultiplier);
            helper.IsActive = false;
            Assert.Equal(0.5f, bare.shipMovementController.MovementSettings.movementSpeedMultiplier);
        });

    sealed class Near : IEqualityComparer<(float, float, float, float, float, float)>
    {
        public bool Equals((float, float, float, float, float, float) a, (float, float, float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-4f
            && MathF.Abs(a.Item4 - b.Item4) < 1e-4f && MathF.Abs(a.Item5 - b.Item5) < 1e-4f && MathF.Abs(a.Item6 - b.Item6) < 1e-4f;

        public int GetHashCode((float, float, float, float, float, float) obj) => 0;
    }
}
