/*
 * Drives the interface's controls (buttons, groups, scrolling lists, sliders, layouts and toggles)
 * with simulated mouse and touch input and checks what they report afterwards. A test builds its
 * elements under the fixture's Canvas, works out a screen point from an element's rectangle,
 * passes a gesture to Send, and only then advances time with Frames or Settle before it asserts.
 * That order matters, since the controls react while frames run. Layout and placing tests skip the
 * input and call RefreshLayout or Refresh directly. The small components nested here act in the
 * middle of a frame or log the events they hear.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class ControlTests : UiFixture
{
    /// <summary>
    /// The log is filled by the button's own Clicked callback, so its count is the number of clicks
    /// so far. It goes through a local because a lambda cannot capture an out parameter.
    /// </summary>
    UiButton MakeButton(out List<string> clicks)
    {
        var image = Panel("button", Canvas.Transform, new(0.5f), new(240, 90));
        var button = image.Object.Add<UiButton>();
        var log = new List<string>();
        button.Clicked.Add(() => log.Add("click"));
        clicks = log;
        return button;
    }

    /// <summary>
    /// The first column is more than a label: the test compares it with "outside it" to pick the
    /// release point, so rewording that row here alone would turn it into a release over the
    /// button.
    /// </summary>
    public static TheoryData<string, bool, int> Releases => new()
    {
        { "over the button", true, 1 },
        { "outside it", true, 0 },
        { "over it while not interactable", false, 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_button_clicks_once_on_a_press_and_release_over_it_while_interactable(string where, bool interactable, int clicks)
    {
        var button = MakeButton(out var log);
        button.Interactable = interactable;
        var at = ScreenOf(button.Object.Get<UiRect>()!);
        // The button is 240 wide, so its edge is 120 from the middle and a release 400 to the
        // right is well clear of it.
        var release = where == "outside it" ? at + new Vector2(400, 0) : at;
        // Press and release are handed over together, with no frame run between them, so the click
        // has to come from the order of the events and not from states seen on separate frames.
        Send(s => s.MoveMouse(at).PressMouse().MoveMouse(release).ReleaseMouse());
        Settle();
        Assert.Equal(clicks, log.Count);
    }

    /// <summary>
    /// The group sits on the canvas, above the button, and is switched off in both cases. HoldsLook
    /// alone decides the look: false shows the button Disabled, true leaves it Normal, and neither
    /// lets a click through.
    /// </summary>
    [Theory]
    [InlineData(false, UiState.Disabled)]
    [InlineData(true, UiState.Normal)]
    public void A_group_that_is_not_interactable_stops_the_buttons_below_and_greys_them_unless_it_only_holds_them(bool holdsLook, UiState shown)
    {
        var button = MakeButton(out var log);
        var group = Canvas.Object.Add<UiGroup>(g => (g.Interactable, g.HoldsLook) = (false, holdsLook));
        var at = ScreenOf(button.Object.Get<UiRect>()!);
        Send(s => s.MoveMouse(at).PressMouse());
        Frames(1);
        // Held under the pointer, the button neither swells into its hover nor sinks into its press.
        Assert.Equal(shown, button.State);
        Send(s => s.ReleaseMouse());
        Settle();
        Assert.Empty(log);
        Assert.Equal(shown, button.State);
        Assert.Equal(holdsLook ? button.NormalColor : button.DisabledColor, button.Target!.Tint);
        // The button's own flag still greys it when the group holds the look: with holdsLook true
        // the state goes from Normal to Disabled here.
        button.Interactable = false;
        Frames(1);
        Assert.Equal(UiState.Disabled, button.State);
        button.Interactable = true;

        group.Interactable = true;
        Frames(1);
        // The pointer still rests on the button, so the test asks only that it is no longer
        // Disabled and does not insist on Normal.
        Assert.NotEqual(UiState.Disabled, button.State);
    }

    /// <summary>A list of 1000 units in a 300-unit view, at its top.</summary>
    (UiScroll Scroll, UiRect Content, UiRect View) List(Action<UiScroll>? set = null)
    {
        // Content hangs from the view's top by anchor and pivot, so Offset.Y is 0 at the top and
        // grows as the list scrolls down. Its end is 1000 - 300 = 700.
        var view = Panel("view", Canvas.Transform, new(0.5f), new(400, 300));
        var content = Element("content", view.Transform, new(0.5f, 1f), new(400, 1000));
        content.Pivot = new Vector2(0.5f, 1f);
        // The caller's settings run after Content is assigned, so they can rely on it or replace
        // it.
        var scroll = view.Object.Add<UiScroll>(s => { s.Content = content; set?.Invoke(s); });
        return (scroll, content, view.Rect);
    }

    /// <summary>A finger goes down at <paramref name="at"/>, moves by <paramref name="step"/> a frame for <paramref name="frames"/> frames and lifts.</summary>
    void Swipe(Vector2 at, Vector2 step, int frames)
    {
        Send(s => s.TouchDown(1, at));
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            // Each position is measured from the starting point. With a step of (0, -12) and 6
            // frames the finger passes -12, -24 and so on to -72, and lifts at -72, so the release
            // adds no movement.
            var to = at + step * i;
            Send(s => s.TouchMove(1, to));
            Frames(1);
        }
        Send(s => s.TouchUp(1, at + step * frames));
        Frames(1);
    }

    /// <summary>
    /// Wheel notches are multiplied by WheelStep: -2 notches at 100 scroll down 200, which is
    /// 200/700 of the way. The next -20 ask for 2000 more and stop at 700, and 30 back ask for 3000
    /// and stop at 0.
    /// </summary>
    [Fact]
    public void The_mouse_wheel_scrolls_a_list_and_stops_at_its_ends()
    {
        var (scroll, content, view) = List(s => s.WheelStep = 100f);
        scroll.Object.Add<UiClip>();
        var at = ScreenOf(view);
        Send(s => s.MoveMouse(at).ScrollWheel(-2f));
        Frames(2);
        Assert.Equal(200f, content.Offset.Y, 3);
        Assert.Equal(200f / 700f, scroll.Position.Y, 3);

        Send(s => s.ScrollWheel(-20f));
        Frames(2);
        Assert.Equal(700f, content.Offset.Y, 3);
        Send(s => s.ScrollWheel(30f));
        Frames(2);
        Assert.Equal(0f, content.Offset.Y, 3);
    }

    /// <summary>
    /// Switches its target on from inside a tick, then forgets it, so the switch happens once and
    /// later ticks do nothing.
    /// </summary>
    sealed class Opener : Component
    {
        public SceneObject? Target;

        protected internal override void OnTick()
        {
            Target?.SetOn(true);
            Target = null;
        }
    }

    /// <summary>A list hidden before the canvas first placed it, and shown in the middle of a frame (as a tab's click shows its page).</summary>
    [Fact]
    public void A_list_first_shown_in_the_middle_of_a_frame_opens_at_its_top()
    {
        var (scroll, content, _) = List();
        // Hidden before the first frame runs, so the two frames that follow pass without the list
        // taking part in them.
        scroll.Object.SetOn(false);
        Frames(2);
        Canvas.Object.Add<Opener>(o => o.Target = scroll.Object);
        // Many frames are run because a wrong first placing could also show as a slow slide; the
        // list must be at its top after all of them.
        Frames(30);
        Assert.Equal(0f, content.Offset.Y, 3);
    }

    /// <summary>
    /// Records the pointer events in the order they arrive, so a test can check their sequence as
    /// well as their presence.
    /// </summary>
    sealed class Handle : Component, IUiPointerDown, IUiDragStart, IUiDrag
    {
        public readonly List<string> Heard = [];
        public void OnPointerDown(UiPointer pointer) => Heard.Add("down");
        public void OnDragStart(UiPointer pointer) => Heard.Add("drag start");
        public void OnDrag(UiPointer pointer) => Heard.Add("drag");
    }

    /// <summary>
    /// A quick hand presses on an element and has moved well off it before the frame begins: the
    /// press is still the element's, its drag starts in that frame, and the pointer counts as over
    /// the interface, so nothing in the world behind takes the press.
    /// </summary>
    [Fact]
    public void A_press_that_moves_off_in_its_own_frame_is_taken_where_it_went_down()
    {
        var handle = Panel("handle", Canvas.Transform, new(0.5f), new(80, 80)).Object.Add<Handle>();
        var at = ScreenOf(handle.Object.Get<UiRect>()!);
        // The handle reaches 40 from its middle and the pointer ends 300 across and 200 down, so
        // by the frame's end it is far outside. Only the place of the press ties it to the handle.
        Send(s => s.MoveMouse(at).PressMouse().MoveMouse(at + new Vector2(300, 200)));
        Frames(1);
        Assert.Equal(["down", "drag start", "drag"], handle.Heard);
        Assert.True(Runtime.Ui.IsPointerOverUi(InputSystem.MouseFingerId));
        Assert.True(Runtime.Ui.Pointer(InputSystem.MouseFingerId)!.IsDragging);
    }

    /// <summary>A list whose first row is a button: its content, where the row shows on the screen, and the row's clicks.</summary>
    (UiRect Content, Vector2 Row, List<string> Clicks) ListWithAButton()
    {
        var (_, content, _) = List();
        // The row is 100 tall and its middle lies 50 below the content's top, so it fills the
        // first 100 units. The returned point is where the row starts out; it does not follow the
        // list.
        var row = Panel("row", content.Transform, new(0.5f, 1f), new(400, 100), new(0, -50));
        var clicks = new List<string>();
        row.Object.Add<UiButton>().Clicked.Add(() => clicks.Add("click"));
        return (content, ScreenOf(row.Rect), clicks);
    }

    [Fact]
    public void Dragging_a_list_takes_the_press_from_the_button_under_the_finger()
    {
        var (content, at, clicks) = ListWithAButton();
        Send(s => s.TouchDown(1, at));
        Frames(1);
        for (var i = 1; i <= 4; i++)
        {
            // Screen Y grows downwards, so subtracting moves the finger up and pulls the content
            // up, towards a larger Offset.Y.
            Send(s => s.TouchMove(1, at - new Vector2(0, 20 * i)));
            Frames(1);
        }
        Send(s => s.TouchUp(1, at - new Vector2(0, 80)));
        Settle();
        Assert.Empty(clicks);
        // The finger travels 80 in all. Half of that is enough here, so the test does not fix how
        // much is spent before the drag takes hold.
        Assert.True(content.Offset.Y > 40f, $"content moved {content.Offset.Y}");
    }

    /// <summary>
    /// Three lists are flung alike and differ only in their settings. A higher DecelerationRate
    /// keeps more of the speed, so 0.135 must glide further than 0.001, and without inertia the
    /// list must not move at all after the lift.
    /// </summary>
    [Fact]
    public void A_flung_list_glides_on_and_slows_to_a_stop_as_its_deceleration_says()
    {
        // How far the list goes on after the finger lifts, once it has come to rest.
        float Glide(bool inertia, float deceleration)
        {
            var (scroll, content, view) = List(s => (s.Inertia, s.DecelerationRate) = (inertia, deceleration));
            Swipe(ScreenOf(view), new Vector2(0, -12), 6);
            // Read after the frame that handled the lift, so only movement in later frames counts
            // as glide.
            var lifted = content.Offset.Y;
            Frames(300);
            var rest = content.Offset.Y;
            Frames(30);
            // Compared exactly, without a tolerance: after 300 frames the list must be truly at
            // rest and not just creeping.
            Assert.Equal(rest, content.Offset.Y);
            // Removed at once, since the next call builds its list in the same place and a
            // leftover one could take the swipe.
            scroll.Object.DestroyNow();
            return rest - lifted;
        }

        var (slow, quick, none) = (Glide(true, 0.135f), Glide(true, 0.001f), Glide(false, 0.135f));
        Assert.True(slow > quick && quick > 1f, $"glides {slow} and {quick}");
        Assert.Equal(0f, none);
    }

    /// <summary>
    /// The finger pulls down 200 from the top, which would put Offset.Y below 0. A stiff list stays
    /// at 0 throughout; an elastic one goes negative while held and is back at 0 within 60 frames
    /// of the lift.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_pulled_past_its_top_gives_way_and_springs_back_unless_it_is_stiff(bool elastic)
    {
        var (_, content, view) = List(s => s.Elastic = elastic);
        var at = ScreenOf(view);
        Send(s => s.TouchDown(1, at));
        Frames(1);
        for (var i = 1; i <= 5; i++)
        {
            var to = at + new Vector2(0, 40 * i);
            Send(s => s.TouchMove(1, to));
            Frames(1);
        }
        var pulled = content.Offset.Y;
        Send(s => s.TouchUp(1, at + new Vector2(0, 200)));
        Frames(60);
        // Elastic, it gives way less the further it is pulled, never by a whole view.
        if (elastic) Assert.InRange(pulled, -300f, -5f);
        else Assert.Equal(0f, pulled, 3);
        Assert.Equal(0f, content.Offset.Y, 2);
    }

    /// <summary>
    /// The finger starts at the middle of a row 100 tall and moves at most 40, less than the 50 to
    /// its edge. A lost click is therefore due to the list taking the press, not to the finger
    /// leaving the row.
    /// </summary>
    [Theory]
    [InlineData(10f, 6f, 1)]    // a wobble under the threshold is still a tap on the row
    [InlineData(10f, 40f, 0)]   // past it the list takes the press
    [InlineData(60f, 40f, 1)]   // a higher threshold forgives more
    public void A_press_drags_only_once_it_has_moved_the_drag_threshold(float threshold, float moved, int clicks)
    {
        Runtime.Ui.DragThreshold = threshold;
        var (_, at, clicked) = ListWithAButton();
        Send(s => s.TouchDown(1, at));
        Frames(1);
        Send(s => s.TouchMove(1, at - new Vector2(0, moved)));
        Frames(1);
        // Checked while the finger is still down, because the release ends the drag.
        Assert.Equal(clicks == 0, Runtime.Ui.Pointer(1)!.IsDragging);
        Send(s => s.TouchUp(1, at - new Vector2(0, moved)));
        Settle();
        Assert.Equal(clicks, clicked.Count);
    }

    /// <summary>
    /// The track is square and pressed a quarter along both axes. The value comes from the
    /// horizontal place alone, and the fill's anchors run from (0, 0) to (0.25, 1), so it spans the
    /// full height.
    /// </summary>
    [Fact]
    public void A_slider_takes_the_value_pressed_along_it_and_fills_from_its_left_end_to_there()
    {
        var track = Panel("track", Canvas.Transform, new(0.5f), new(400, 400));
        var fill = Element("fill", track.Transform, new(0.5f), Vector2.Zero);
        var slider = track.Object.Add<UiSlider>(s => s.FillRect = fill);
        // The press point is worked out from the track's rectangle and transform, so these must be
        // placed first.
        Runtime.Ui.RefreshLayout();
        // A quarter of the way in from the left and from the bottom.
        var rect = track.Rect;
        var at = Camera.WorldToScreen(rect.Transform.PointToWorld(rect.Min + (rect.Max - rect.Min) * 0.25f));
        Send(s => s.Click(at));
        Settle();
        Assert.Equal(0.25f, slider.Value, 2);
        Assert.Equal((0f, 0f, 0.25f, 1f), (Round(fill.AnchorMin.X), Round(fill.AnchorMin.Y), Round(fill.AnchorMax.X), Round(fill.AnchorMax.Y)));

        // Tuples are compared exactly, so the anchors are rounded to two places to absorb the
        // error of going to the screen and back.
        static float Round(float v) => MathF.Round(v, 2);
    }

    /// <summary>
    /// The list is 400 tall, so its top edge is at 200. Padding of 20 puts the first active row's
    /// top at 180, and a 50-unit row plus a gap of 5 puts the next at 125.
    /// </summary>
    [Fact]
    public void A_layout_skips_inactive_children_and_a_disabled_one_leaves_them_where_they_were()
    {
        var list = Element("list", Canvas.Transform, new(0.5f), new(200, 400));
        var layout = list.Object.Add<UiLayout>(l =>
        {
            l.Kind = UiLayoutKind.Vertical;
            l.Padding = new UiPadding(10, 20, 10, 0);
            l.Spacing = new Vector2(0, 5);
        });
        var rows = Enumerable.Range(0, 3).Select(i => Element($"row{i}", list.Transform, new(0.5f), new(100, 50))).ToArray();
        rows[1].Object.SetOn(false);
        Runtime.Ui.RefreshLayout();
        float Top(UiRect r) => r.Transform.LocalPosition.Y + r.Max.Y;
        Assert.Equal([200f - 20f, 200f - 20f - 50f - 5f], [Top(rows[0]), Top(rows[2])]);

        // The set of active rows changes while the layout is off. Row 2 is now the second of two
        // active rows only because row 1 has replaced row 0, so the later refresh must place row 1
        // at 180.
        layout.Enabled = false;
        rows[1].Object.SetOn(true);
        rows[0].Object.SetOn(false);
        Runtime.Ui.RefreshLayout();
        Assert.Equal(200f - 20f - 55f, Top(rows[2]));

        layout.Enabled = true;
        Runtime.Ui.RefreshLayout();
        Assert.Equal([180f, 125f], [Top(rows[1]), Top(rows[2])]);
    }

    /// <summary>A row that sizes its children to their content, a label among them, beside a free panel.</summary>
    public sealed record PlacedTree(UiRect Panel, UiRect List, UiLayout Layout, UiRect[] Cells, UiText Label)
    {
        public static PlacedTree On(UiCanvas canvas)
        {
            var panel = Element("panel", canvas.Transform, new(0.2f), new(120, 80));
            var list = Element("list", canvas.Transform, new(0.5f), new(600, 100));
            var layout = list.Object.Add<UiLayout>(l => (l.Kind, l.Spacing, l.ControlWidth, l.UseChildScale) = (UiLayoutKind.Horizontal, new Vector2(10, 0), true, true));
            var cells = Enumerable.Range(0, 3).Select(i => Element($"cell{i}", list.Transform, new(0.5f), new(50 + 10 * i, 60))).ToArray();
            // The label sits in the middle cell, so a change in its words can alter that cell's
            // width and push the last cell along.
            var label = cells[1].Object.Add<UiText>(t => (t.Text, t.Size) = ("Ahoy", 24f));
            return new PlacedTree(panel, list, layout, cells, label);
        }

        /// <summary>The rectangles a placing puts: a switched-off cell stays wherever it was.</summary>
        public IEnumerable<UiRect> Rects => [Panel, List, .. List.Transform.Children.Where(t => t.Object.IsOn).Select(t => t.Object.Get<UiRect>()!)];
    }

    /// <summary>
    /// Each change must work on a tree that was never placed as well as on a settled one, because
    /// the test applies it to both. The text is shown when the comparison fails.
    /// </summary>
    public static TheoryData<string, Action<PlacedTree>> PlacingChanges => new()
    {
        { "a panel's offset", t => t.Panel.Offset = new Vector2(7, -3) },
        { "a panel moved by hand", t => t.Panel.Transform.LocalPosition = new Vector3(300, 200, 0) },
        { "a list resized", t => t.List.Size = new Vector2(500, 120) },
        { "a cell switched off", t => t.Cells[0].Object.SetOn(false) },
        { "a cell added", t => Element("cell3", t.List.Transform, new(0.5f), new(40, 40)) },
        { "a cell scaled", t => t.Cells[2].Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f) },
        { "the row's spacing", t => t.Layout.Spacing = new Vector2(25, 0) },
        { "a label's words", t => t.Label.Text = "Ahoy there, shipmates" },
    };

    [Theory]
    [MemberData(nameof(PlacingChanges))]
    public void A_canvas_that_has_settled_places_again_after_any_change_its_placing_reads(string change, Action<PlacedTree> make)
    {
        // The same tree with the change made before it was ever placed is where the settled one should be.
        var freshCanvas = new SceneObject("Fresh").Add<UiCanvas>(c => c.Camera = Camera);
        var fresh = PlacedTree.On(freshCanvas);
        make(fresh);
        var settled = PlacedTree.On(Canvas);
        Canvas.Refresh();
        // The second refresh finds nothing changed since the first. The change that follows must
        // therefore be noticed by itself, not picked up by a placing that was still due.
        Canvas.Refresh();
        make(settled);
        Canvas.Refresh();
        freshCanvas.Refresh();
        // Positions and sizes must match exactly and in order, so both trees have to list their
        // rectangles the same way.
        Assert.True(settled.Rects.Select(r => (r.Transform.LocalPosition, r.Size)).SequenceEqual(fresh.Rects.Select(r => (r.Transform.LocalPosition, r.Size))), change);
    }

    /// <summary>
    /// Unheeded, two cells of 100 and a gap of 50 take 250 of 400 and start at 75; at half scale
    /// each shrinks about its middle, so they are seen from 100 and 250. Heeded, they count as 50
    /// each, take 150, and start at 125 and 225, a true 50 apart.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 250f)]
    [InlineData(true, 125f, 225f)]
    public void A_row_that_heeds_its_childrens_scale_keeps_scaled_children_a_gap_apart(bool heed, float firstLeft, float secondLeft)
    {
        var list = Element("list", Canvas.Transform, new(0.5f), new(400, 100));
        list.Object.Add<UiLayout>(l => (l.Kind, l.Spacing, l.HorizontalAlign, l.UseChildScale) = (UiLayoutKind.Horizontal, new Vector2(50, 0), HorizontalAlign.Center, heed));
        var cells = Enumerable.Range(0, 2).Select(i => Element($"cell{i}", list.Transform, new(0.5f), new(100, 60))).ToArray();
        foreach (var cell in cells) cell.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Runtime.Ui.RefreshLayout();
        // Where each cell is seen from the list's left edge: half its width about its middle.
        float SeenLeft(UiRect r) => r.Transform.LocalPosition.X + r.Min.X * 0.5f + 200f;
        Assert.Equal([firstLeft, secondLeft], [SeenLeft(cells[0]), SeenLeft(cells[1])]);
        // Heeding the scale affects only the spacing; the cell's own size is left alone.
        Assert.Equal(new Vector2(100, 60), cells[1].Size);
    }

    /// <summary>
    /// The toggles are 100 wide and 200 apart, so a click meets just one. Clicking the second turns
    /// the first off, and clicking it again must leave it on, or the group would have none.
    /// </summary>
    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var group = Canvas.Object.Add<UiToggleGroup>();
        var toggles = Enumerable.Range(0, 2).Select(i =>
            Panel($"t{i}", Canvas.Transform, new(0.5f), new(100, 60), new(i * 200, 0)).Object.Add<UiToggle>(t => t.Group = group)).ToArray();
        toggles[0].IsOn = true;
        Send(s => s.Click(ScreenOf(toggles[1].Object.Get<UiRect>()!)));
        Settle();
        Assert.Equal([false, true], toggles.Select(t => t.IsOn));
        Send(s => s.Click(ScreenOf(toggles[1].Object.Get<UiRect>()!)));
        Settle();
        Assert.True(toggles[1].IsOn);
    }

    sealed class PointerLog : Component, IUiPointerDown, IUiPointerUp, IUiClick
    {
        public readonly List<string> Heard = [];

        public void OnPointerDown(UiPointer pointer) => Heard.Add("down");

        public void OnPointerUp(UiPointer pointer) => Heard.Add("up");

        public void OnClick(UiPointer pointer) => Heard.Add("click");
    }

    [Fact]
    public void Every_handler_beside_the_one_that_takes_a_press_hears_it_too_and_a_disabled_one_does_not()
    {
        var button = MakeButton(out var clicks);
        var beside = button.Object.Add<PointerLog>();
        // Same object and same type as the log beside it, so being disabled is the only reason for
        // it to hear nothing.
        var off = button.Object.Add<PointerLog>(l => l.Enabled = false);
        Send(s => s.Click(ScreenOf(button.Object.Get<UiRect>()!)));
        Settle();
        Assert.Single(clicks);
        Assert.Equal(["down", "up", "click"], beside.Heard);
        Assert.Empty(off.Heard);
    }
}
