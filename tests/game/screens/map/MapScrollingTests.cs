/*
 * Checks how the map camera moves: by dragging, gliding after a release, scrolling to a given
 * position, edge arrows and the button that leads back to the current day. The tests open the map
 * through MapRig, drive the scroller by pointer input or direct calls, step frames and compare the
 * camera's position with the scroller's own clamping and page functions. Seen decides whether an
 * arrow is visible. The camera is expected to keep y at 0 whatever height is asked for.
 */
using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapScrollingTests
{
    [Fact]
    public void A_drag_past_the_threshold_moves_the_map_with_the_finger_and_raises_the_scrolling_events_once()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            var scroller = MapRig.Scroller;
            var starts = 0;
            var ends = 0;
            scroller.OnStartScrolling += () => starts++;
            scroller.OnEndScrolling += () => ends++;
            var x0 = scroller.Transform.Position.X;

            // A move of 5 pixels stays below the drag threshold, so neither the camera nor the
            // events may react, even after 20 more frames.
            game.Drag(new Vector2(1200f, 700f), new Vector2(1195f, 700f), 0.2f);
            game.Frames(20);
            Assert.Equal((x0, 0, 0), (scroller.Transform.Position.X, starts, ends));

            // Pulling the map 800 pixels to the left carries the camera to the right, hence the
            // larger x.
            game.Drag(new Vector2(1500f, 700f), new Vector2(700f, 700f), 0.5f);
            game.Frames(30);
            Assert.True(scroller.Transform.Position.X > x0 + 20f, $"the camera stands at {scroller.Transform.Position.X}, from {x0}");
            Assert.Equal((1, 1, 0f), (starts, ends, scroller.Transform.Position.Y));
        });
    }

    [Fact]
    public void The_camera_stays_between_the_map_ends_glides_a_quarter_second_after_a_release_and_jumps_in_a_quarter_second()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            var scroller = MapRig.Scroller;
            // Targets far beyond the map show where clamping stops the camera. The y of 5 also has
            // to come back as 0.
            var leftmost = scroller.ClampScrollPosition(new Vector3(-1000f, 5f, -10f));
            Assert.Equal((leftmost.X, 0f), (scroller.Transform.Position.X, leftmost.Y));
            // Day 1 is current, so the camera stands at the left end: pulling the map right moves nothing.
            game.Drag(new Vector2(400f, 700f), new Vector2(1500f, 700f), 0.3f);
            game.Frames(20);
            Assert.Equal((leftmost.X, 0f, true), (scroller.Transform.Position.X, scroller.Transform.Position.Y, scroller.isOnMaxLeft));

            game.Press(new Vector2(1500f, 700f));
            // One move a frame for twelve frames, released without a pause, so the map still has
            // speed to glide on with.
            for (var x = 1450f; x >= 900f; x -= 50f)
            {
                game.Move(new Vector2(x, 700f));
                game.Frames(1);
            }
            game.Release();
            var frames = 0;
            var last = scroller.Transform.Position.X;
            for (var i = 0; i < 60; i++)
            {
                game.Frames(1);
                // Remembers the last frame in which the camera moved, so the result is the length
                // of the glide. At 60 frames a second a quarter second is 15 frames, and the limit
                // leaves one more.
                if (scroller.Transform.Position.X != last) frames = i + 1;
                last = scroller.Transform.Position.X;
            }
            Assert.InRange(frames, 1, 16);

            var rightmost = scroller.ClampScrollPosition(new Vector3(1000f, 0f, -10f));
            var arrived = false;
            // Scrolling by the player is switched off first, to show that a scroll started by code
            // still runs and does not switch it back on when it arrives.
            scroller.canScroll = false;
            scroller.ScrollToPosition(new Vector3(1000f, 3f, -10f), false, true, () => arrived = true, false);
            // The two waits bracket the quarter second: not there after 0.2 seconds, there after
            // 0.3.
            game.Seconds(0.2f);
            Assert.False(arrived);
            game.Seconds(0.1f);
            Assert.Equal((true, rightmost.X, 0f, false), (arrived, scroller.Transform.Position.X, scroller.Transform.Position.Y, scroller.canScroll));
        });
    }

    // On and not faded out by any group over it.
    static bool Seen(Component c)
    {
        if (!c.Object.IsOnInTree) return false;
        // The walk starts at the object itself and goes up to the root, since a group at any level
        // with an alpha of zero or less hides what is below it. A group that is only half faded
        // still counts as seen.
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<UiGroup>() is { Alpha: <= 0f }) return false;
        return true;
    }

    [Fact]
    public void An_edge_arrow_moves_the_map_while_held_and_hides_at_the_map_end_it_points_to()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            var scroller = MapRig.Scroller;
            // Opened on the first page, it never shows an arrow off the map's end, not even before it judges them;
            // the arrow on, ready to press, comes with the judging.
            for (var i = 0; i < 30; i++)
            {
                Assert.False(Seen(scroller.leftButton!), $"the left arrow shows on the first page {i} frames after the map opened");
                game.Frames(1);
            }
            Assert.Equal((false, true), (Seen(scroller.leftButton!), Seen(scroller.rightButton!)));
            Assert.True(UiGroup.AllowsInteraction(scroller.rightButton!.Object));
            var starts = 0;
            scroller.OnStartScrolling += () => starts++;
            var x0 = scroller.Transform.Position.X;
            scroller.ToggleMoveRight(true);
            game.Frames(10);
            // The speed is counted per frame: ten frames with the arrow held move the camera by
            // ten times moveSpeed.
            Assert.Equal(x0 + 10 * scroller.moveSpeed, scroller.Transform.Position.X, 2);
            scroller.ToggleMoveRight(false);
            game.Frames(20);
            // Holding and letting go counts as one scroll, and the left arrow is on now that the
            // camera has left the left end.
            Assert.Equal((1, false, true), (starts, scroller.IsScroling, scroller.leftButton!.Object.IsOn));
            // Let go, the map goes on to the middle of the page it moved into, the next one.
            Assert.Equal(scroller.PageCentre(x0) + scroller.pageWidth, scroller.Transform.Position.X, 2);
            scroller.ToggleMoveLeft(true);
            // A single frame of holding is enough to turn back a page: the camera settles on the
            // page it was opened on.
            game.Frames(1);
            scroller.ToggleMoveLeft(false);
            game.Frames(20);
            Assert.Equal(scroller.PageCentre(x0), scroller.Transform.Position.X, 2);

            // The pointer over the current day is replaced, never doubled, and floats at most 7.5 above its day.
            var day = LevelManager.Instance!.lastOpenLevel!;
            scroller.CreateMapLevelPointer(day.Transform);
            scroller.CreateMapLevelPointer(day.Transform);
            Assert.InRange(scroller.particlePointer!.Transform.LocalPosition.Y, 0f, 7.5f);
            // The pointers are counted after a frame has run, when only the one made last may
            // remain.
            game.Frames(1);
            Assert.Single(game.Runtime.Scenes.Active.FindAll<Brinehold.Content.Map.Bob>());

            // Over every boss day the arrow keeps off the sign, whose skull and word it would hide, and off
            // the other pictures (on the bottom row the top row's barrels and ships reach down to the sign),
            // within the view all the way of its bobbing.
            var scene = game.Runtime.Scenes.Active;
            foreach (var boss in scene.FindAll<MapLevel>().Where(static l => l._bossIndicator is { IsOnInTree: true }))
            {
                scroller.ScrollToPosition(boss.Transform.Position, false, true, null, true);
                game.Frames(2);
                scroller.CreateMapLevelPointer(boss.Transform);
                game.Frames(1);
                var bob = scene.FindAll<Brinehold.Content.Map.Bob>().Single();
                var arrow = bob.Object.Get<SpriteVisual>()!.WorldBounds;
                // The box at rest joined with the same box shifted by the bob's height. An arrow
                // from y 10 to 13 with a height of 2 sweeps 10 to 15; adding both corners also
                // covers a negative height.
                var reach = arrow.Encapsulate(arrow.Min + new Vector2(0f, bob.Height)).Encapsulate(arrow.Max + new Vector2(0f, bob.Height));
                var sign = boss._bossIndicator!.GetAllInChildren<Visual>().Aggregate(Bounds.Empty, static (b, v) => b.Encapsulate(v.WorldBounds));
                Assert.False(reach.Intersects(sign), $"day {boss.level}: the arrow {reach} covers the boss sign {sign}");
                // The boss day's own barrel is left out, since the pointer belongs over it. Ships
                // are not filtered, so the one beside this day counts too.
                var others = scene.FindAll<MapFloatingObject>().Where(f => f != boss).Select(static f => f.Object)
                    .Concat(scene.FindAll<MapShip>().Select(static s => s.Object));
                var covered = others.Where(o => o.GetAllInChildren<Visual>().Any(v => v.WorldBounds.Intersects(reach))).Select(static o => o.Name).ToList();
                Assert.True(covered.Count == 0, $"day {boss.level}: the arrow {reach} covers {string.Join(", ", covered)}");
                // Screen y may run against world y, so the two ends are ordered before they are
                // held against the 1080 pixels of the view.
                var (low, high) = (game.ScreenOf(reach.Min).Y, game.ScreenOf(reach.Max).Y);
                Assert.True(Math.Min(low, high) >= 0f && Math.Max(low, high) <= 1080f, $"day {boss.level}: the arrow leaves the view, {low:F0} to {high:F0} px");
            }
        });
    }

    [Fact]
    public void Out_of_sight_of_the_current_day_a_button_naming_it_brings_the_map_back()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // With days 1 to 77 passed, day 78 is the current one, far from day 10, where the
            // camera is sent below.
            var map = MapRig.Open(game, Enumerable.Range(1, 77).ToArray());
            var scroller = MapRig.Scroller;
            var trigger = scroller.Object.Get<CurrentLevelVisibilityTrigger>()!;
            var canvas = game.Runtime.Scenes.Active.Find<UiCanvas>()!;
            // Single throws when no label or more than one starts with "Day", so this also proves
            // that there is just one. Absence therefore needs the separate check below.
            UiText Today() => canvas.Object.GetAllInChildren<UiText>().Single(t => t.Text.StartsWith("Day", StringComparison.Ordinal));
            game.Frames(2);
            Assert.True(trigger.IsCurrentLevelVisible);
            Assert.DoesNotContain(canvas.Object.GetAllInChildren<UiText>(), t => t.Text.StartsWith("Day", StringComparison.Ordinal));

            scroller.ScrollToPosition(MapRig.Day(map, 10).Transform.Position, true, true, null, true);
            game.Frames(2);
            Assert.False(trigger.IsCurrentLevelVisible);
            Assert.Equal("Day 78", Today().Text);
            Assert.Empty(LabelFit.Clipped(canvas.Object));
            Today().GetInParent<UiButton>()!.Click();
            // Longer than the quarter second a scroll takes, so the camera has arrived when its
            // position is compared.
            game.Seconds(0.4f);
            // The camera goes to the middle of the page that holds day 78, not to the day itself,
            // and is clamped to the map's ends.
            Assert.Equal(scroller.ClampScrollPosition(MapRig.Day(map, 78).Transform.Position with { X = scroller.PageCentre(MapRig.Day(map, 78).Transform.Position.X) }).X, scroller.Transform.Position.X, 3);
            Assert.True(trigger.IsCurrentLevelVisible);
        });
    }
}
