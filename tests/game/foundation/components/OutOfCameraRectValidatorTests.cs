/*
 * Checks the test for whether an object's visuals lie wholly outside the camera's view. The
 * helpers make a camera with a known view and looks 2 units square, so each expected answer can be
 * worked out from positions. Validate gathers the box, stores it in Bounds, compares it with the
 * view, and passes the answer to OnValidateEvent. The tests cover the edges, hidden or destroyed
 * visuals, and objects with no visual.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class OutOfCameraRectValidatorTests
{
    // A camera whose view is x -16..16, y -9..9 around its position.
    static Camera View(Vector2 at)
    {
        var camera = new SceneObject("camera").Add<Camera>(static c => c.HalfHeight = 9f);
        camera.Transform.Position = new Vector3(at, -10f);
        return camera;
    }

    // A look 2 units square, centred on its object.
    static SpriteVisual Look(SceneObject on) =>
        on.Add<SpriteVisual>(static s => s.Sprite = new Sprite("square", new TexturePage(0, "page", 2, 2, null), 0, 0, 2, 2, Vector2.One, 1f));

    static SceneObject Thing(Vector2 at)
    {
        var thing = new SceneObject("thing");
        thing.Transform.Position = new Vector3(at, 0f);
        return thing;
    }

    [Fact]
    public void A_look_is_out_only_when_it_lies_wholly_beyond_the_view_and_touching_the_edge_is_in()
    {
        Sandbox.Run(static game =>
        {
            // The look reaches 1 unit each way. At x 17 it spans 16 to 18 and touches the edge at
            // 16, so it is in; at 17.25 it starts at 16.25 and is out. At (17, 10) just a corner
            // touches, which still counts as in.
            View(Vector2.Zero);
            (float X, float Y, bool Out)[] cases =
            [
                (0f, 0f, false), (16.5f, 0f, false), (17f, 0f, false), (17.25f, 0f, true),
                (-17.25f, 0f, true), (0f, 10f, false), (0f, -10.5f, true), (17f, 10f, false),
            ];
            foreach (var (x, y, expected) in cases)
            {
                var thing = Thing(new Vector2(x, y));
                Look(thing);
                var validator = thing.Add<OutOfCameraRectValidator>();
                Assert.True(expected == validator.Validate(), $"a look at ({x}, {y}) should be {(expected ? "out" : "in")}");
                Assert.Equal(new Bounds(new Vector2(x - 1, y - 1), new Vector2(x + 1, y + 1)), validator.Bounds);
                thing.DestroyNow();
            }
        });
    }

    [Fact]
    public void The_box_follows_the_shown_visuals_all_of_them_while_none_is_shown_and_drops_destroyed_ones()
    {
        Sandbox.Run(static game =>
        {
            var camera = View(Vector2.Zero);
            var thing = Thing(new Vector2(30f, 0f));
            Look(thing);
            var hidden = new SceneObject("hidden", thing.Transform);
            // Local -30 under a parent at 30 puts the child at the world origin, in full view of
            // the camera.
            hidden.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
            Look(hidden);
            hidden.SetOn(false);
            var validator = thing.Add<OutOfCameraRectValidator>(static v => v.OnValidateEvent += static r => Answers.Heard.Add(r));
            // The hidden child's visual is collected too, though its object was already off when
            // the validator was added.
            Assert.Equal(2, validator._renderers.Count);

            // The shown look is far out; the hidden child in view does not count.
            Assert.True(validator.Validate());
            // With nothing shown the whole look is placed, the hidden child included.
            thing.Get<SpriteVisual>()!.Enabled = false;
            Assert.False(validator.Validate());
            // Joins the child's box, -1 to 1, with the parent's, 29 to 31. The joined box crosses
            // the view, so the answer is in.
            Assert.Equal(new Bounds(new Vector2(-1f, -1f), new Vector2(31f, 1f)), validator.Bounds);

            hidden.DestroyNow();
            // The parent's visual is still disabled, but it is now the one left, so the box is 29
            // to 31 and out again.
            Assert.True(validator.Validate());
            Assert.Single(validator._renderers);
            // One answer per Validate call so far, in order, whether or not the answer changed.
            Assert.Equal([true, false, true], Answers.Heard);

            // The view moves with its camera.
            camera.Transform.Position = new Vector3(25f, 0f, -10f);
            // The view now spans x 9 to 41, which holds the look at 29 to 31.
            Assert.False(validator.Validate());
        });
    }

    [Fact]
    public void Without_any_visual_the_box_is_empty_at_the_origin_and_another_object_can_be_tested()
    {
        Sandbox.Run(static game =>
        {
            var camera = View(Vector2.Zero);
            var bare = Thing(new Vector2(100f, 0f)).Add<OutOfCameraRectValidator>();
            Assert.False(bare.Validate());
            // The object stands at x 100, but with no visual its position is not used: the box is
            // a point at the origin, which the camera sees.
            Assert.Equal(default, bare.Bounds);
            camera.Transform.Position = new Vector3(40f, 0f, -10f);
            // The view now spans 24 to 56, so the origin is outside it.
            Assert.True(bare.Validate());

            var target = Thing(new Vector2(45f, 0f));
            Look(target);
            // The watcher at the origin would itself be out; the answer is in because the target's
            // look, 44 to 46, is measured instead.
            var watcher = Thing(Vector2.Zero).Add<OutOfCameraRectValidator>(v => v._transformToCheckBounds = target.Transform);
            Assert.False(watcher.Validate());
            Assert.Same(camera, watcher._camera);
        });
    }

    static class Answers
    {
        /// <summary>
        /// Static because the handler that fills it is a static lambda and cannot capture a local
        /// list.
        /// </summary>
        public static readonly List<bool> Heard = [];
    }
}
