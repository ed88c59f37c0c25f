/*
 * Exercises a hovering pod that flies between two sets of areas, and the two kinds of hose drawn
 * as lines: one curved between two ends, one whose end swings. Each test builds its objects inside
 * a scene load and runs a frame before it reads them; a pod then moves only after Launch. Areas of
 * zero size pin the flight point to one exact position, so speeds and clamping can be checked
 * without chance. Callbacks on the pod count its arrivals and its changes of area set.
 */
using System.Drawing;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class HoveringPodTests
{
    /// <summary>
    /// Builds a pod with no ship above it and returns it one frame after the load, not yet
    /// launched. The caller's settings go in last, while the component is being added, so they can
    /// override what is set here.
    /// </summary>
    static PodLevitator Pod(Testing.Game game, Action<PodLevitator> setUp, bool camera = true)
    {
        PodLevitator? pod = null;
        game.Load("Pods", () =>
        {
            if (camera) new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var frame = new SceneObject("areas");
            var o = new SceneObject("pod");
            o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.GravityScale = 0f; });
            o.Add<CircleCollider>();
            pod = o.Add<PodLevitator>(p => { p._forceApplierParent = frame.Transform; setUp(p); });
        });
        game.Frames(1);
        return pod!;
    }

    // With first areas high and second areas low, the prewarmed pod starts between them and its
    // first flight point, from the first set, comes one frame after the launch.
    [Fact]
    public void A_prewarmed_pod_starts_between_its_two_area_sets_and_heads_for_the_first_a_frame_later() =>
        Sandbox.Run(static game =>
        {
            var pod = Pod(game, p =>
            {
                p._prewarmLaunch = true;
                p._flightAreasFirst = [new RectangleF(-1f, 10f, 2f, 2f)];
                p._flightAreasSecond = [new RectangleF(-1f, -12f, 2f, 2f)];
            });
            var firsts = 0;
            pod.OnMoveToFirstAreas.Add(() => firsts++);
            pod.Launch();
            var y = pod.Pod!.Position.Y;
            // The set centres lie at y = 11 and y = -11, 22 apart; the start falls 30 to 70
            // percent of the way from the first to the second, between 4.4 and -4.4.
            Assert.InRange(y, 11f - 22f * 0.7f - 0.01f, 11f - 22f * 0.3f + 0.01f);
            // The body was built kinematic; the launch makes it dynamic.
            Assert.True(pod.Pod.IsDynamic && pod.Enabled);
            Assert.Equal(0, firsts);
            game.Frames(1);
            Assert.Equal(1, firsts);
            Assert.InRange(pod.FlightPosition.Y, 10f, 12f);
        });

    // Up at 25 toward a point above, down at 10 toward one below; the ship's speed of 5 keeps the 2.5 : 1 ratio.
    [Theory]
    [InlineData(false, 300f, 25f, 10f)]
    [InlineData(false, -300f, 25f, 10f)]
    [InlineData(true, 300f, 5f, 2f)]
    [InlineData(true, -300f, 5f, 2f)]
    public void A_pod_rises_at_its_up_speed_and_sinks_at_its_down_speed(bool onShip, float y, float up, float down) =>
        Sandbox.Run((onShip, y, up, down), static (game, arg) =>
        {
            // The lambda is static and cannot capture the row, so its values arrive packed in one
            // tuple.
            var (onShip, y, up, down) = arg;
            PodLevitator? pod = null;
            game.Load("Pods", () =>
            {
                var ship = onShip ? new SceneObject("ship") : null;
                var o = new SceneObject("pod", ship?.Transform);
                o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.GravityScale = 0f; });
                o.Add<CircleCollider>();
                pod = o.Add<PodLevitator>(p =>
                {
                    // Without the clamp the point stays 300 units off. Even at 25 a second the pod
                    // covers at most 100 in the four seconds measured, so it never arrives and
                    // changes course.
                    p._clampPositionInsideScreen = false;
                    p._distanceToChangeFlightArea = 0.1f;
                    p._flightAreasFirst = [new RectangleF(0f, y, 0f, 0f)];
                    p._flightAreasSecond = [new RectangleF(0f, y, 0f, 0f)];
                });
                if (onShip)
                {
                    o.Add<PodLevitatorAsShipMover>();
                    ship!.Add<Body>(b => b.Type = BodyType.Kinematic);
                    ship.Add<ShipHealthSystem>();
                    // Equal minimum and maximum leave a single possible ship speed, 5, and so 5 /
                    // 2.5 = 2 for sinking.
                    ship.Add<DrownShip>(s => s.shipProperties = new() { shipMoveSpeed = new() { MinSpeed = 5f, MaxSpeed = 5f } });
                }
            });
            game.Frames(1);
            Assert.Equal((up, down), (pod!.UpSpeed, pod.DownSpeed));
            pod.Launch();
            // The velocity eases toward its target with a one-second time constant: after four it is nearly there.
            game.Seconds(4f);
            // After four time constants the velocity is at 1 - e^-4, about 98 percent of its
            // target, inside the 5 percent allowed.
            Assert.Equal(y > 0 ? up : -down, pod.Pod!.Velocity.Y, (y > 0 ? up : down) * 0.05f);
            Assert.Equal(0f, pod.Pod.Velocity.X, 0.01f);
        });

    [Fact]
    public void Two_arrivals_within_one_wait_make_one_change_and_a_point_off_screen_is_clamped_to_its_edge() =>
        Sandbox.Run(static game =>
        {
            var pod = Pod(game, p =>
            {
                p._moveToNextAreaDelaySec = 1f;
                p._distanceToChangeFlightArea = 100f;
                p._flightAreasFirst = [new RectangleF(500f, 0f, 0f, 0f)];
                p._flightAreasSecond = [new RectangleF(0f, -500f, 0f, 0f)];
            });
            var arrivals = 0;
            var changes = 0;
            pod.OnArriveNextArea.Add(() => arrivals++);
            pod.OnMoveToFirstAreas.Add(() => changes++);
            pod.OnMoveToSecondAreas.Add(() => changes++);
            pod.Launch();
            game.Frames(1);
            // The first change comes within a frame of the launch, without the one-second wait.
            Assert.Equal((1, 1), (arrivals, changes));
            var view = Camera.Main!.GetBounds();
            Assert.Equal(new Vector2(view.Max.X, 0f), pod.FlightPosition);
            // Always "arrived" in a radius of 100: one request waits its second, the next frames add none.
            game.Seconds(0.5f);
            // The second arrival has been reported, but its change is still waiting.
            Assert.Equal((2, 1), (arrivals, changes));
            game.Seconds(0.6f);
            // At 1.1 s the wait is over and one change has followed; the second area's y of -500
            // is clamped to the bottom of the view.
            Assert.Equal(2, changes);
            Assert.Equal(view.Min.Y, pod.FlightPosition.Y);
        });

    [Fact]
    public void A_hose_runs_from_its_start_through_the_middle_of_its_control_points_to_its_end_and_without_an_end_is_not_drawn() =>
        Sandbox.Run(static game =>
        {
            BezierRenderer? hose = null;
            game.Load("Pods", () =>
            {
                var start = new SceneObject("start");
                var end = new SceneObject("end");
                end.Transform.Position = new Vector3(10f, 4f, 0f);
                var o = new SceneObject("hose");
                o.Add<LineVisual>();
                hose = o.Add<BezierRenderer>(b => { b._startPosition = start.Transform; b._endPosition = end.Transform; });
            });
            game.Frames(1);
            var line = hose!.Get<LineVisual>()!;
            Assert.True(line.Enabled);
            // Two curves of 25 steps each share the middle point: 25 + 25 + 1 = 51.
            Assert.Equal(51, line.PointCount);
            // Controls (2, 0) and (2, 4): the curves meet at (2, 2), half way along the line.
            Assert.Equal(Vector2.Zero, line.GetPoint(0));
            Assert.True(Vector2.Distance(new Vector2(2f, 2f), line.GetPoint(25)) < 0.001f, $"the middle is {line.GetPoint(25)}");
            Assert.Equal(new Vector2(10f, 4f), line.GetPoint(50));
            // Both points lie at t = 12 / 25 = 0.48 of their curve. On the first, from (0, 0) by
            // (2, 0) to (2, 2), x = 4t - 2t² = 1.4592 and y = 2t² = 0.4608.
            foreach (var (index, x, y) in new[] { (12, 1.4592f, 0.4608f), (37, 3.8432f, 3.4592f) })
            {
                Assert.Equal(x, line.GetPoint(index).X, 0.001f);
                Assert.Equal(y, line.GetPoint(index).Y, 0.001f);
            }
            hose.EndPosition = null;
            game.Frames(1);
            Assert.False(line.Enabled);
        });

    [Fact]
    public void A_hose_end_swings_through_half_a_turn_and_back_and_never_points_down() =>
        Sandbox.Run(static game =>
        {
            HoseJiggler? hose = null;
            game.Load("Pods", () =>
            {
                var o = new SceneObject("hose");
                o.Add<LineVisual>(l => l.SetPoints([.. Enumerable.Range(0, 19).Select(i => new Vector2(0f, i))]));
                hose = o.Add<HoseJiggler>();
            });
            var line = hose!.Get<LineVisual>()!;
            var flips = new List<float>();
            var last = hose.Direction;
            var clock = Runtime.Current!.Clock;
            // Seven seconds at 60 frames a second: with a first turn near 2 s and gaps of at most
            // 2.2 s, there is time for three turns and so two gaps to check.
            for (var i = 0; i < 60 * 7; i++)
            {
                game.Frames(1);
                var basePoint = line.GetPoint(12);
                for (var k = 13; k < 19; k++) Assert.True(line.GetPoint(k).Y >= basePoint.Y - 1e-4f, $"point {k} points down at {clock.Time}");
                // A turn is noticed only after the frame it happens in, so its time can be a frame
                // late; the 0.02 s of slack below covers that.
                if (hose.Direction != last) flips.Add(clock.Time);
                last = hose.Direction;
            }
            // With no turn recorded the index itself fails, so a hose that never swings cannot
            // pass.
            Assert.InRange(flips[0], 1.95f, 2.05f);
            for (var i = 1; i < flips.Count; i++) Assert.InRange(flips[i] - flips[i - 1], 1.6f - 0.02f, 2.2f + 0.02f);
        });
}
