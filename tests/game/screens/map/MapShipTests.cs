/*
 * Checks the ships pictured on the map, open or locked, and the small shots fired at them. Picture
 * assembles a ship from bare parts and runs its two set-up calls before switching it on; the tests
 * then lock or unlock it, move the camera or set it drifting, and read its tween, animators,
 * renderers and pods. The shot tests build a shooter or a projectile directly and count what flies
 * or which events are raised. Visibility and the view's limits depend on a main camera, which
 * those tests create first.
 */
using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapShipTests
{
    /// <summary>
    /// A ship picture of one sprite at x, with an animator and a particle emitter, as the generator sets
    /// it up; with a shape, the sheet's dark shape of one sprite beside the elements as well; with a pod,
    /// a hovering pod among the elements.
    /// </summary>
    static MapShip Picture(float x, bool shape = false, bool pod = false)
    {
        var o = new SceneObject("ship");
        // The object stays off while its parts are added, so the ship is enabled only after
        // InitByGenerator and InitRuntime have both run.
        o.SetOn(false);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        var elements = new SceneObject("elements", o.Transform);
        // Both sprites share this 64 by 64 page: the hull takes the rows from 0 to 32, the sails
        // those from 32 to 64.
        var page = new TexturePage(1, "page", 64, 64, null);
        new SceneObject("hull", elements.Transform).Add<SpriteVisual>(s => s.Sprite = new Sprite("hull", page, 0, 0, 64, 32, new Vector2(32f, 16f), 8f));
        new SceneObject("crew", elements.Transform).Add<StateAnimator>();
        new SceneObject("smoke", elements.Transform).Add<ParticleEmitter>();
        if (pod)
        {
            var hover = new SceneObject("pod", elements.Transform);
            // Without gravity the pod does not fall, so its movement comes from the levitator or
            // from a velocity a test gives it.
            hover.Add<Body>(b => b.GravityScale = 0f);
            hover.Add<CircleCollider>(c => c.Radius = 0.5f);
            hover.Add<PodLevitator>();
        }
        SceneObject? dark = null;
        if (shape)
        {
            // The dark shape is a sibling of the elements, not a child, so it can be shown or
            // hidden apart from them.
            dark = new SceneObject("dark shape", o.Transform);
            new SceneObject("sails", dark.Transform).Add<SpriteVisual>(s => s.Sprite = new Sprite("sails", page, 0, 32, 64, 32, new Vector2(32f, 16f), 8f));
        }
        var ship = o.Add<MapShip>();
        ship.InitByGenerator(ShipMain.ShipCategory.Water, false, o.Transform, elements, dark);
        ship.InitRuntime();
        o.SetOn(true);
        return ship;
    }

    [Fact]
    public void A_ship_out_of_view_pauses_its_rocking_and_resumes_it_where_it_stood_and_a_locked_one_stays_still()
    {
        Sandbox.Run(static game =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var open = Picture(0f);
            var locked = Picture(10f);
            open.UnlockSip();
            locked.LockShip();
            game.Frames(30);
            Assert.True(open._animationTween!.Value.IsPlaying);
            Assert.True(open._animators[0].Enabled);
            // The locked one rocks too, but its crew and smoke are still and it is black.
            Assert.True(locked._animationTween!.Value.IsPlaying);
            Assert.Equal((false, false), (locked._animators[0].Enabled, locked._particles[0].IsPlaying));
            Assert.Equal(Color.Black, locked._renderers[0].Color);

            camera.Transform.Position = new Vector3(500f, 0f, -10f);
            game.Frames(2);
            // Read two frames after the camera has left, when the pause has taken hold. The value
            // must then be exactly the same 30 frames later.
            var stoodAt = open._animationTween!.Value.Elapsed;
            game.Frames(30);
            Assert.Equal((false, false, stoodAt), (open.isVisible, open._animationTween.Value.IsPlaying, open._animationTween.Value.Elapsed));
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            game.Frames(2);
            Assert.True(open.isVisible && open._animationTween.Value.IsPlaying);
            // Resuming goes on from the stored time. A rocking started afresh would read less than
            // stoodAt and fall out of the range.
            Assert.InRange(open._animationTween.Value.Elapsed, stoodAt, stoodAt + 0.1f);
        });
    }

    [Fact]
    public void A_locked_ship_with_the_sheets_dark_shape_shows_the_shape_in_its_own_colours_and_blacks_out_the_rest()
    {
        Sandbox.Run(static game =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var ship = Picture(0f, shape: true);
            var hull = ship._renderers.Single(r => r.Object.Name == "hull");
            var sails = ship._renderers.Single(r => r.Object.Name == "sails");
            // Half-transparent white differs from both black and plain white, so the check notices
            // whether locking paints over the shape or resets it.
            sails.Color = Color.White.WithAlpha(0.5f);
            ship.LockShip();
            game.Frames(2);
            Assert.Equal((Color.Black, Color.White.WithAlpha(0.5f), true), (hull.Color, sails.Color, sails.Object.IsOnInTree));
            ship.UnlockSip();
            game.Frames(1);
            Assert.Equal((Color.White, false), (hull.Color, sails.Object.IsOnInTree));
        });
    }

    [Fact]
    public void A_locked_ships_pod_stops_where_it_is_and_an_open_ones_hovers()
    {
        Sandbox.Run(static game =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var open = Picture(0f, pod: true);
            var locked = Picture(10f, pod: true);
            var drifting = locked._levitators.Single().Pod!;
            // The pod is set moving and turning beforehand, so the zeros checked after locking
            // show that the lock stopped it.
            drifting.Velocity = new Vector2(3f, 1f);
            drifting.AngularVelocity = 20f;
            game.Frames(1);
            open.UnlockSip();
            locked.LockShip();
            var (hovering, hanging) = (open._levitators.Single(), locked._levitators.Single());
            Assert.Equal((true, BodyType.Dynamic), (hovering.Enabled, hovering.Pod!.Type));
            Assert.Equal((false, BodyType.Kinematic, Vector2.Zero, 0f), (hanging.Enabled, drifting.Type, drifting.Velocity, drifting.AngularVelocity));
        });
    }

    [Fact]
    public void The_mini_shot_fires_once_a_half_second_of_real_time_also_paused_and_starts_inside_the_view()
    {
        Sandbox.Run(static game =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var shots = new List<MapProjectile>();
            var template = new Template<MapProjectile>("shot", o => o.Add<MapProjectile>());
            var shooter = new SceneObject("shooter").Add<MapProjectileShooter>(s => s._projectilePrefab = template);
            game.Frames(1);
            var view = Camera.Main!.ViewBounds;
            // Game time is paused from here on, while the limit between shots has to run on real
            // time.
            PauseStack.Push();
            var ship = new SceneObject("picture").Add<MapShip>();
            // Half a unit inside the right edge of the view, so a shot that started much further
            // right would be out of sight.
            var edge = new Vector2(view.Max.X - 0.5f, 0f);
            ship.Clicked(edge);
            ship.Clicked(edge);
            game.Seconds(0.3f);
            // Two clicks and this direct call fall within 0.3 seconds and share one limit, so a
            // single projectile exists.
            shooter.Shoot(edge);
            Assert.Single(game.Runtime.Scenes.Active.FindAll<MapProjectile>());
            game.Seconds(0.3f);
            // Now 0.6 seconds have passed since the first shot, more than the half second, so a
            // second one joins it.
            shooter.Shoot(edge);
            var flying = game.Runtime.Scenes.Active.FindAll<MapProjectile>();
            Assert.Equal(2, flying.Count);
            foreach (var shot in flying) Assert.InRange(shot.Transform.Position.X, view.Min.X, view.Max.X);
            PauseStack.Pop();
            // Once the pause is released the shots run their course, and none may be left after
            // 3.2 seconds.
            game.Seconds(3.2f);
            Assert.Empty(game.Runtime.Scenes.Active.FindAll<MapProjectile>());
        });
    }

    [Fact]
    public void A_shot_that_strikes_nothing_damageable_misses_and_tells_of_the_water_under_it()
    {
        Sandbox.Run(static game =>
        {
            var water = new SceneObject("water") { Layer = Layers.Water };
            water.Add<BoxCollider>(c => { c.Size = new Vector2(10f, 4f); c.IsTrigger = true; });
            water.Add<WaterTag>();
            // Both fields are bit masks, one bit per layer. The water is on its own layer, outside
            // the mask of what can be struck, so flying into it is still a miss.
            var shot = new SceneObject("shot").Add<MapProjectile>(p => { p._waterLayer = 1 << Layers.Water; p._layer = 1 << Layers.Default; });
            var heard = new List<string>();
            shot.OnHit.Add(_ => heard.Add("hit"));
            shot.OnMiss.Add(_ => heard.Add("miss"));
            shot.OnHitWater.Add(_ => heard.Add("water"));
            game.Frames(1);
            shot.TryHit();
            // The water reaches from y -2 to 2. The first try is made inside it and raises a miss
            // and then the water event; at y 10 there is only the miss.
            shot.Transform.Position = new Vector3(0f, 10f, 0f);
            shot.TryHit();
            Assert.Equal(["miss", "water", "miss"], heard);
        });
    }
}
