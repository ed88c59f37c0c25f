using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class LauncherTests
{
    /// <summary>A loading motion of a fixed natural length that notes when each reload starts and how long it was given.</summary>
    sealed class StopwatchReloader : AProjectileReloader
    {
        public readonly List<(float At, float Duration)> Reloads = [];
        Action<IProjectile?>? _onReload;

        /// <summary>
        /// Keeps whatever it is given, with no scaling or floor, so the logged length is the
        /// launcher's own choice.
        /// </summary>
        public override float ReloadingDuration { get; set; }

        public override float DefaultReloadingDuration => 2f;

        public override void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile)
        {
            Reloads.Add((Runtime.Require.Clock.Time, ReloadingDuration));
            _onReload = onReload;
            // Hands over null, so no projectile is needed for the cycle to go on. The callback is
            // read from the field when the time is up, so a Restore before then leaves nothing to
            // call.
            Utilities.InvokeDelayed(this, () => _onReload?.Invoke(null), ReloadingDuration);
        }

        public override void Restore() => _onReload = null;

        public override void InterruptReloading() => StopAllRoutines();
    }

    /// <summary>
    /// With a natural reload of 2 s, a rate of 5 leaves 3 s of waiting. A rate of 1.5 keeps a wait
    /// of 1 s and squeezes the motion to 0.5 s. A rate of 0.5 still gets 1 s and 0.1 s, so that
    /// cycle lasts 1.1 s, longer than the rate asked.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.1f)]
    public void A_launcher_waits_out_what_its_rate_leaves_beside_the_reload_and_squeezes_the_reload_into_the_rest(float rate, float wait, float motion)
    {
        Sandbox.Run($"{rate} {wait} {motion}", static (game, text) =>
        {
            var n = text.Split(' ').Select(float.Parse).ToArray();
            StopwatchReloader? reloader = null;
            ProjectileLauncher? launcher = null;
            game.Load("GameScene", () =>
            {
                var catapult = new SceneObject("catapult").Add<CatapultLogic>();
                new SceneObject("battle").Add<GlobalLogic>();
                reloader = new SceneObject("reloader").Add<StopwatchReloader>();
                launcher = new SceneObject("launcher").Add<ProjectileLauncher>(l =>
                {
                    l._reloader = reloader;
                    l._iProjectilePrefab = ShotRig.Stone;
                    l._shootProperties = new ShootRangeProperties();
                });
            });
            game.Frames(1);
            GlobalLogic.instance!.playerCatapult = Runtime.Require.Scenes.Active.Find<CatapultLogic>();
            GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
            launcher!.Settings = new ShipPropertiesTemplate.CannonData
            {
                MinStartShootDelay = n[0],
                MaxStartShootDelay = n[0],
                MinRepeatShootDelay = n[0],
                MaxRepeatShootDelay = n[0],
            };
            var start = Runtime.Require.Clock.Time;
            launcher.CanShoot = true;
            // Covers two whole cycles and half a second more. The maximum matters in the last row,
            // where the cycle of 1.1 s outlasts the rate of 0.5 s.
            game.Seconds(2f * MathF.Max(n[0], n[1] + n[2]) + 0.5f);
            var reloads = reloader!.Reloads;
            Assert.True(reloads.Count >= 2, $"{reloads.Count} reloads");
            Assert.Equal(n[1], reloads[0].At - start, 1);
            Assert.Equal(n[2], reloads[0].Duration, 3);
            // The next cycle begins when the reload ends: one cycle lasts its wait and its motion.
            Assert.Equal(n[1] + n[2], reloads[1].At - reloads[0].At, 1);
        });
    }
}
