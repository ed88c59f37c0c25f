/*
 * Checks the aiming arithmetic against the engine itself. The shot tests ask a ShotModel for the
 * swipe that reaches a target, then fly a real body with the velocity the model gives for that
 * swipe, or expect null where no swipe can serve. The spoon test predicts where the seat will be
 * at another angle, then turns the spoon there and compares.
 */
namespace Brinehold.Playtest.Tests;

public class ShotModelTests
{
    /// <summary>
    /// The careful player's model of a flight must match the engine's own stepping: a body launched with
    /// the solved drag's velocity passes the target within a few hundredths of a unit.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 18f, -4f)]
    [InlineData(0.35f, 0.6f, 30f, -2f)]
    [InlineData(0.1f, 1.4f, 9f, 3f)]
    public void A_body_launched_with_the_solved_drag_passes_through_the_target(float drag, float gravityScale, float targetX, float targetY)
    {
        Sandbox.Run((drag, gravityScale, targetX, targetY), static (game, c) =>
        {
            game.Load("flight", static () =>
            {
                var ball = new SceneObject("ball");
                ball.Add<Body>();
                ball.Add<CircleCollider>(c => c.Radius = 0.3f);
            });
            var body = game.Runtime.Scenes.Active.Find<Body>()!;
            body.Drag = c.drag;
            body.GravityScale = c.gravityScale;
            var start = body.Position;
            // The model must get the body's own start, drag and scaled gravity and the clock's own
            // step, or the two flights part. Velocity keeps one direction and grows with the
            // swipe: speed 8 at s = 0, 19 at 0.5 and 30 at 1.
            var model = new ShotModel
            {
                Start = start,
                Velocity = s => Vector2.Normalize(new Vector2(20f, 14f)) * (8f + 22f * s),
                Gravity = game.Runtime.Physics.Gravity * c.gravityScale,
                Drag = c.drag,
                Step = game.Runtime.Clock.StepLength,
            };
            var target = new Vector2(start.X + c.targetX, start.Y + c.targetY);
            var swipe = model.SwipeFor(target, -100f);
            Assert.NotNull(swipe);

            body.Velocity = model.Velocity(swipe.Value);
            var before = body.Position;
            game.WaitUntil(() =>
            {
                // Keeps the last position short of the target's X, so that when the wait ends,
                // before and the body's position lie on either side of it.
                if (body.Position.X < target.X)
                {
                    before = body.Position;
                    return false;
                }
                return true;
            }, 20f);
            // The body moves in steps and rarely stops right at the target's X, so its height
            // there is interpolated: with steps at X 17.8 and 18.2 and the target at 18, t is 0.5
            // and the height is midway between the two.
            var t = (target.X - before.X) / (body.Position.X - before.X);
            var height = before.Y + (body.Position.Y - before.Y) * t;
            Assert.InRange(height, target.Y - 0.05f, target.Y + 0.05f);
        });
    }

    [Fact]
    public void No_drag_is_offered_for_a_target_behind_the_catapult_or_out_of_reach()
    {
        var model = new ShotModel { Velocity = s => new Vector2(10f, 10f) * (1f + s), Gravity = new Vector2(0f, -9.81f) };
        Assert.Null(model.SwipeFor(new Vector2(-5f, 0f), -50f));
        // Even without drag, a level range of 500 needs both velocity components near 49.5, as 2 ·
        // 49.5² / 9.81 is about 500; that would be s near 3.95.
        Assert.Null(model.SwipeFor(new Vector2(500f, 0f), -50f));
    }

    // A body gone to not-a-number (a spoon, a ship's part) once threw out of the careful player's aim and
    // ended the whole campaign run; it offers no path instead.
    [Fact]
    public void No_drag_is_offered_for_a_start_or_a_target_that_is_not_a_number()
    {
        var model = new ShotModel { Velocity = s => new Vector2(10f, 10f) * (1f + s), Gravity = new Vector2(0f, -9.81f) };
        Assert.Null(model.SwipeFor(new Vector2(float.NaN, 0f), -50f));
        // The with expression changes a copy, so the model itself keeps its finite start for the
        // last check.
        Assert.Null((model with { Start = new Vector2(float.NaN) }).SwipeFor(new Vector2(10f, 0f), -50f));
        // The same model answers for finite numbers, which shows that the nulls above come from
        // the NaN.
        Assert.NotNull(model.SwipeFor(new Vector2(10f, 0f), -50f));
    }
}

public class SpoonPoseTests
{
    [Theory]
    [InlineData(0f, -71f)]
    [InlineData(-40f, -27f)]
    [InlineData(15f, 30f)]
    public void The_seat_is_found_where_turning_the_spoon_puts_it(float startAngle, float chargedAngle)
    {
        Sandbox.Run((startAngle, chargedAngle), static (game, a) =>
        {
            game.Load("spoon", static () =>
            {
                var catapult = new SceneObject("catapult");
                catapult.Transform.LocalPosition = new Vector3(-30f, -10f, 0f);
                // The half turn about Y mirrors X, so the prediction has to pass through the
                // parent's rotation as well as the spoon's scale. At spoon angle 0 the seat's
                // offset scales to (-3.6, 0.48), becomes (-2.1, 2.48) in the catapult, and lands
                // at (-27.9, -7.52) in the world.
                catapult.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                var spoon = new SceneObject("spoon", catapult.Transform);
                spoon.Transform.LocalPosition = new Vector3(1.5f, 2f, 0f);
                spoon.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
                new SceneObject("seat", spoon.Transform).Transform.LocalPosition = new Vector3(-3f, 0.4f, 0f);
            });
            var scene = game.Runtime.Scenes.Active;
            var spoon = scene.FindObject("spoon")!.Transform;
            var seat = scene.FindObject("seat")!.Transform;
            spoon.LocalAngle = a.startAngle;
            // The prediction is taken while the spoon still stands at the start angle; turning it
            // first would leave nothing to predict.
            var predicted = SpoonPose.SeatAt(spoon, seat, a.chargedAngle);
            spoon.LocalAngle = a.chargedAngle;
            Assert.True(Vector2.Distance(predicted, seat.Position2) < 1e-4f, $"predicted {predicted}, seat at {seat.Position2}");
        });
    }
}
