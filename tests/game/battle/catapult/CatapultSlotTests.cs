/*
 * Checks how the selected weapon slot decides what the catapult loads and how long it waits
 * between shots. Each test builds the battle through one helper, which seeds the store, loads the
 * scene and fills the item bar's tables, then changes the slot through the global logic and works
 * the catapult with the pointer. The cases cover a slot running empty, a swap while a shot is
 * loaded, a change with the spoon empty, a pointer resting on a button, and shield calls with no
 * shield present.
 */
using Brinehold.Game.Tests.Weapons;
using Logic;
using static Brinehold.Game.Tests.Battle.Catapult.CatapultRig;

namespace Brinehold.Game.Tests.Battle.Catapult;

/// <summary>The catapult in the battle scene, where the item bar's selected slot chooses its shot.</summary>
public sealed class CatapultSlotTests
{
    /// <summary>
    /// The store is filled before the scene loads because the loadout reads it when it begins;
    /// counts set afterwards would be missed. The tables come last, once the item bar's instance
    /// exists.
    /// </summary>
    static CatapultLogic Battle(Testing.Game game, int steelBalls)
    {
        CatapultLogic? catapult = null;
        // The loadout reads its counts and slots from the store: steel balls (index 1) in weapon slot 0.
        game.Store.SetInt("projectile_1", steelBalls);
        game.Store.SetInt("weaponSlot_0", 1);
        game.Load("GameScene", () =>
        {
            MainCamera();
            new SceneObject("battle").Add<GlobalLogic>();
            Loadout();
            new SceneObject("item bar").Add<IngameShop>();
            catapult = Build();
        });
        game.Frames(2);
        // The bar's buttons would fill these from the loadout; the catapult reads only the tables.
        IngameShop.instance!.projectileInSlotPrefabs = [ShotRig.Stone, ShotRig.SteelBall, null];
        // Both tables are shifted by one from the slot numbers: slot -1, the default stone, is
        // entry 0 with 0.5 s, and slot 0 is entry 1, the steel ball with 1 s.
        IngameShop.instance.poolRechargeTime = [0.5f, 1f, 0f];
        return catapult!;
    }

    [Fact]
    public void The_last_shot_of_a_slot_flies_on_while_the_bar_falls_back_to_the_default_stone()
    {
        Sandbox.Run(static game =>
        {
            var catapult = Battle(game, steelBalls: 1);
            GlobalLogic.instance!.ChangeProjectile(0);
            Assert.Equal(1f, catapult.minWaitTimeToShoot);

            game.DragWorld(Grip, Grip + new Vector2(8f, 0f), 0.1f);
            // Read straight after the release, while the catapult still lists the ball it has just
            // thrown.
            var ball = Assert.IsAssignableFrom<Projectile>(catapult.PlayerProjectiles[0]);
            Assert.Equal(ProjectileType.SteelBall, ball.projectileType);
            // The slot emptied and the bar chose the default projectile, with its own wait.
            Assert.Equal(-1, GlobalLogic.instance._currentProjectileSlot);
            Assert.Equal(0, ProjectileControl.instance!.GetProjectileCount(0));
            Assert.Equal(0.5f, catapult.minWaitTimeToShoot);

            game.Seconds(0.3f);
            // Falling back to the stone must not pull the thrown ball into the pool or switch it
            // off in mid-flight.
            Assert.False(ball.IsInPool);
            Assert.True(ball.Object.IsOn);
            Assert.True(ball.Body!.Velocity.X > 10f, "still in flight");

            // With the 0.3 s above, 0.8 s have passed since the launch, more than the default
            // stone's 0.5 s wait.
            game.Seconds(0.5f);
            game.PressWorld(Grip);
            Assert.Equal(ProjectileType.SimpleStone, catapult.LoadedProjectile!.projectileType);
            game.Release();
        });
    }

    [Fact]
    public void A_slot_change_swaps_the_loaded_shot_for_one_of_native_size_that_flies_at_the_catapults_speed()
    {
        Sandbox.Run(static game =>
        {
            var catapult = Battle(game, steelBalls: 5);
            // A steel ball that was thrown larger before goes back to its pool keeping that size.
            var used = ObjectPools.GetOrCreate(ShotRig.SteelBall);
            // The ball goes back through the pool that GetOrCreate draws from, so the swap below
            // picks up this very instance.
            used.UseLegacyPool = false;
            used.SizeScaler = 1.5f;
            used.ReturnToPool();

            game.PressWorld(Grip);
            var stone = catapult.LoadedProjectile!;
            Assert.Equal(ProjectileType.SimpleStone, stone.projectileType);
            // With a stone on the spoon, the change takes effect at once: the stone returns to its
            // pool and a ball takes its place without a new press.
            GlobalLogic.instance!.ChangeProjectile(0);
            Assert.True(stone.IsInPool);
            var ball = catapult.LoadedProjectile!;
            // Being the same instance matters: a freshly made ball would have size 1 anyway and
            // prove nothing about the reset.
            Assert.Same(used, ball);
            Assert.Equal(1f, ball.SizeScaler);
            Assert.Equal(1f, catapult.minWaitTimeToShoot);

            Vector2? velocity = null;
            // Only the first launch is kept, with its velocity read as the event is raised, before
            // gravity alters it.
            EventManager.ZEMEvents.PlayerShoot += (_, shots) => velocity ??= ((Projectile)shots[0]).Body!.Velocity;
            game.Move(game.ScreenOf(Grip + new Vector2(9f, 0f)));
            game.Frames(2);
            game.Release();
            // A drag of 9 has a power factor of about 19.5, so the ball should leave at roughly 39
            // across and 27 up.
            var expected = Expected(new Vector2(20f, 14f), 9f);
            Assert.Equal(expected.X, velocity!.Value.X, 1);
            Assert.Equal(expected.Y, velocity.Value.Y, 1);
        });
    }

    [Fact]
    public void Changing_the_slot_with_an_empty_spoon_only_sets_the_wait()
    {
        Sandbox.Run(static game =>
        {
            var catapult = Battle(game, steelBalls: 5);
            // Nothing is loaded yet, so there is nothing to swap; the choice shows only in the
            // wait until the press below loads a ball.
            GlobalLogic.instance!.ChangeProjectile(0);
            Assert.Null(catapult.LoadedProjectile);
            Assert.Equal(1f, catapult.minWaitTimeToShoot);
            GlobalLogic.instance.ChangeProjectile(-1);
            Assert.Equal(0.5f, catapult.minWaitTimeToShoot);
            GlobalLogic.instance.ChangeProjectile(0);
            game.PressWorld(Grip);
            Assert.Equal(ProjectileType.SteelBall, catapult.LoadedProjectile!.projectileType);
            game.Release();
        });
    }

    // The pointer resting on a button (the mouse over the item bar, or a finger held on it) keeps the
    // catapult's own controls off, never its reload: back on the field, the next press loads at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_catapult_loads_again_while_the_pointer_rests_over_the_interface(bool held)
    {
        // No steel balls are needed, since the default stone is enough to start a wait and test
        // the reload.
        Sandbox.Run(held, static (game, held) =>
        {
            var catapult = Battle(game, steelBalls: 0);
            var canvas = new SceneObject("bar").Add<UiCanvas>();
            var button = new SceneObject("button", canvas.Transform);
            button.Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(200f, 200f), Vector2.Zero, new Vector2(0.5f)));
            button.Add<UiImage>();
            game.Frames(1);
            // The button's centre is turned into a screen point because the pointer calls take
            // screen positions.
            var overButton = game.ScreenOf(button.Get<UiRect>()!.WorldCenter);
            GlobalLogic.instance!.ChangeProjectile(-1);
            Assert.Equal(0.5f, catapult.minWaitTimeToShoot);

            // This throw empties the spoon and starts the 0.5 s wait that has to run out while the
            // pointer is on the button.
            game.DragWorld(Grip, Grip + new Vector2(8f, 0f), 0.1f);
            Assert.NotNull(catapult.PlayerProjectiles[0]);
            Assert.Null(catapult.LoadedProjectile);
            if (held) game.Press(overButton);
            else game.Move(overButton);
            // One second is twice the wait, so a timer that stood still over the interface would
            // show in the next check.
            game.Seconds(1f);
            Assert.True(catapult.waitTime >= catapult.minWaitTimeToShoot, $"waited {catapult.waitTime:0.00} s of {catapult.minWaitTimeToShoot} s");
            // The held finger is lifted first, so that the press on the field is a new one.
            if (held) game.Release();

            game.PressWorld(Grip);
            Assert.Equal(ProjectileType.SimpleStone, catapult.LoadedProjectile?.projectileType);
            game.Release();
        });
    }

    [Fact]
    public void A_shield_button_running_out_on_a_catapult_without_a_shield_changes_nothing()
    {
        Sandbox.Run(static game =>
        {
            var catapult = Battle(game, steelBalls: 0);
            GlobalLogic.instance!.playerCatapult = catapult;
            // Each of these calls reaches a catapult whose current shield is null, and must
            // neither throw nor create one.
            IngameShop.instance!.DisableShield();
            catapult.ActivateShield();
            catapult.DeactivateShield();
            catapult.ShieldDestroy();
            Assert.Null(catapult.currentShield);
            // Loading still works afterwards, so the shield calls left the catapult's controls
            // usable.
            game.PressWorld(Grip);
            Assert.NotNull(catapult.LoadedProjectile);
            game.Release();
        });
    }
}
