/*
 * Runs three developer components in bare scenes, without the game's data or debug panel. The
 * shooter and the spinner are driven by letting game time pass and are checked by what then stands
 * in the scene. The graph is built by a direct call from components whose Requires attributes form
 * a small known tree, and both its nodes and its logged text are compared.
 */
using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>The developers' test components that do something in the game: the test shooter, the spinner test and the components graph.</summary>
public sealed class DeveloperComponentsTests
{
    [Fact]
    public void The_test_shooter_throws_at_its_target_every_half_second_and_takes_each_shot_away_after_three_seconds() =>
        Sandbox.Run(static game =>
        {
            var target = new SceneObject("target").Transform;
            target.Position = new Vector3(-20f, -4f, 0f);
            var ball = new Template<Body>("ball", static o =>
            {
                o.Add<CircleCollider>(c => c.Radius = 0.5f);
                // Without gravity the shot keeps the velocity it was thrown with, so its direction
                // can still be read some frames later.
                return o.Add<Body>(b => b.GravityScale = 0f);
            });
            var shooter = new SceneObject("shooter").Add<test>(t => { t.target = target; t.shot = ball; });
            // Neither the target nor the shooter has a Body, so the bodies in the scene are
            // exactly the shots.
            int Shots() => Runtime.Require.Scenes.Active.FindAll<Body>().Count;

            // The two waits bracket the first throw: none at 0.45 seconds, one at 0.55.
            game.Seconds(0.45f);
            Assert.Equal(0, Shots());
            game.Seconds(0.1f);
            Assert.Equal(1, Shots());
            // Thrown down-range at a target to the left and below: leftwards, and up the arc.
            Assert.InRange(shooter.angle, -60f, -15f);
            game.Frames(3);
            var first = Runtime.Require.Scenes.Active.FindAll<Body>()[0];
            Assert.True(first.Velocity.X < 0f && first.Velocity.Y > 0f, $"The shot flies {first.Velocity}.");
            game.Seconds(3f);
            // Shots thrown at 0.5 .. 3.5 s; the one of 0.5 s has gone at 3.5 s.
            Assert.InRange(Shots(), 6, 7);
            Assert.True(first.IsDestroyed);
        });

    [Fact]
    public void The_spinner_test_rings_its_images_whole_degrees_apart_turns_them_on_the_space_key_and_clears_them_when_disabled() =>
        Sandbox.Run(static game =>
        {
            var canvas = new SceneObject("canvas") { Layer = Layers.Ui }.Add<UiCanvas>();
            var ring = new SceneObject("ring", canvas.Transform) { Layer = Layers.Ui };
            ring.Add<UiRect>().Size = new Vector2(400f, 400f);
            var spinner = new SceneObject("spinner", canvas.Transform).Add<Test_Loading>(t =>
            {
                t.parent = ring.Transform;
                t.numObjects = 7;
                t.radius = 3f;
                t.speed = 90f;
                t.spriteSize = new Vector2(20f, 20f);
            });
            // The images are made once the component runs, so a frame passes before they are
            // counted.
            game.Frames(1);
            Assert.Equal(7, spinner.objects.Count);
            Assert.Equal("Loading indicator_6", spinner.objects[6].Object.Name);
            // 360 / 7 is 51 whole degrees: the last image stands at 306°, not 308.6°.
            var centre = spinner.Transform.Position;
            var last = spinner.objects[6].Transform.Position - centre;
            // Atan2 gives -180 to 180, so 306° comes back as -54°. Adding 360 and taking the
            // remainder brings it into 0 to 360.
            Assert.Equal(306f, (MathF.Atan2(last.Y, last.X) * 180f / MathF.PI + 360f) % 360f, 1);
            Assert.Equal(3f, new Vector2(last.X, last.Y).Length(), 2);

            game.PressKey(Key.Space);
            game.Seconds(1f);
            // One second at a speed of 90 turns the ring by about 90°, with 10° of slack either
            // way for frame timing.
            Assert.InRange(ring.Transform.LocalAngle, 80f, 100f);
            // The same key stops the turning, and the angle must then stay exactly equal.
            game.PressKey(Key.Space);
            var stopped = ring.Transform.LocalAngle;
            game.Seconds(0.5f);
            Assert.Equal(stopped, ring.Transform.LocalAngle);

            spinner.Enabled = false;
            game.Frames(1);
            Assert.Empty(spinner.objects);
            // Inactive images are searched too, so merely hiding them would fail.
            Assert.Empty(ring.GetAllInChildren<UiImage>(includeInactive: true));
        });

    [Fact]
    public void The_components_graph_hangs_what_needs_others_under_its_root_logs_it_and_takes_its_components_away() =>
        Sandbox.Run(static game =>
        {
            var o = new SceneObject("parts");
            var wheel = o.Add<Wheel>();
            var axle = o.Add<Axle>();
            var cart = o.Add<Cart>();
            var flag = o.Add<Flag>();
            var graph = new ComponentsGraph { components = [wheel, axle, cart, flag] };
            graph.Build();

            // Only the cart hangs at the root: the axle and the wheel are needed by others, and
            // the flag neither needs nor is needed, so it is left out.
            var top = Assert.Single(graph.root.requiredNodes);
            Assert.Same(cart, top.component);
            Assert.Equal([typeof(Axle), typeof(Wheel)], top.requiredTypes);
            // Children come in the order the components were given.
            Assert.Equal([wheel, axle], top.requiredNodes.Select(n => n.component));
            var axleNode = top.requiredNodes[1];
            // The axle also requires a Transform, but none was among the components given, so the
            // wheel is its only child.
            Assert.Same(wheel, Assert.Single(axleNode.requiredNodes).component);
            // The wheel hangs under both the cart and the axle, and its node lists both as
            // parents.
            Assert.Equal(2, axleNode.requiredNodes[0].parents.Count);
            var logged = Assert.Single(game.Logged, e => e.Message.Contains("\"type\": \"root\"", StringComparison.Ordinal)).Message;
            // The text is matched with "\r\n" line ends on every platform.
            Assert.Contains("\"type\": \"Cart\",\r\n\"reqTypes\": [\"Axle\", \"Wheel\"],\r\n\"nodes\": [", logged);

            // Only components in the tree are destroyed, so the flag survives on the same object.
            graph.DestroyImmediate();
            game.Frames(1);
            Assert.True(cart.IsDestroyed && axle.IsDestroyed && wheel.IsDestroyed);
            Assert.False(flag.IsDestroyed);
        });

    sealed class Wheel : Component;

    [Requires(typeof(Wheel), typeof(Transform))]
    sealed class Axle : Component;

    /// <summary>
    /// The order of the two attributes is the order expected in requiredTypes and in the log.
    /// </summary>
    [Requires(typeof(Axle))]
    [Requires(typeof(Wheel))]
    sealed class Cart : Component;

    sealed class Flag : Component;
}
