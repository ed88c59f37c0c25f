using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class PaintPlanTests : UiFixture
{
    // Two panels side by side, the first with a badge and a label on it.
    static UiCanvas Build(Camera camera)
    {
        var canvas = new SceneObject("board").Add<UiCanvas>(c => c.Camera = camera);
        var left = Panel("left", canvas.Transform, new Vector2(0.3f, 0.5f), new Vector2(400f, 300f));
        left.Color = Palette.Oak;
        Panel("badge", left.Transform, new Vector2(1f), new Vector2(80f, 80f)).Color = Palette.Red;
        Element("label", left.Transform, new Vector2(0.5f), new Vector2(300f, 60f)).Object.Add<UiText>(t => t.Text = "Ahoy");
        Panel("right", canvas.Transform, new Vector2(0.7f, 0.5f), new Vector2(400f, 300f)).Color = Palette.Blue;
        return canvas;
    }

    static SceneObject At(UiCanvas canvas, string path) => canvas.Object.Find(path)!;

    /// <summary>When clicked, swaps one page for another as a tab does: in the click, in a Start or at the frame's end.</summary>
    sealed class Swaps : Component, IUiClick
    {
        public string When = "";
        public Func<UiRect>? Swap;
        public UiRect? Shown;
        public long SwappedIn;

        public void OnClick(UiPointer pointer)
        {
            switch (When)
            {
                case "click": Run(); break;
                case "start": Object.Add<Begins>(b => b.Run = Run); break;
                default: StartRoutine(AtFrameEnd()); break;
            }
        }

        IEnumerator<Wait?> AtFrameEnd()
        {
            yield return Wait.EndOfFrame;
            Run();
        }

        void Run() => (Shown, SwappedIn) = (Swap!(), Runtime.Require.Clock.Frame);
    }

    sealed class Begins : Component
    {
        public Action? Run;

        protected internal override void OnBegin() => Run!();
    }

    // The picture a frame fills beside its step shows the elements as the frame's events left them, and
    // one switched on or made at a frame's end (a Start, an end-of-frame routine) as the next frame
    // begins: the page that comes in is painted, where it is placed, in the very picture that no
    // longer paints the page it replaces, so no picture shows neither.
    [Fact]
    public void A_page_swapped_for_another_in_a_click_a_start_or_at_the_frames_end_is_replaced_in_the_next_picture()
    {
        var board = Panel("board", Canvas.Transform, new Vector2(0.5f), new Vector2(400f, 300f));
        var swaps = board.Object.Add<Swaps>();
        foreach (var when in new[] { "click", "start", "frame end" })
        {
            foreach (var made in new[] { false, true })
            {
                var name = $"{when}, {(made ? "made" : "switched on")}";
                var old = Panel("old page", board.Transform, new Vector2(1f), new Vector2(80f, 80f)).Rect;
                var waiting = made ? null : Panel("new page", board.Transform, new Vector2(0f, 1f), new Vector2(60f, 40f)).Rect;
                waiting?.Object.SetOn(false);
                Drawn();
                var before = Camera.View.List.Vertices.Length;
                (swaps.When, swaps.Shown) = (when, null);
                swaps.Swap = () =>
                {
                    old.Object.SetOn(false);
                    if (waiting is null) return Panel("new page", board.Transform, new Vector2(0f, 1f), new Vector2(60f, 40f)).Rect;
                    waiting.Object.SetOn(true);
                    return waiting;
                };
                Send(s => s.Click(ScreenOf(board.Rect)));
                for (var frames = 0; frames < 4; frames++)
                {
                    Frames(1);
                    var shown = swaps.Shown is { } page && Runtime.Clock.Frame >= swaps.SwappedIn + (when == "click" ? 0 : 1) ? page : old;
                    var quad = Camera.View.List.Vertices[(before - 4)..].ToArray();
                    Assert.True(Camera.View.List.Vertices.Length == before, $"{name}: {Camera.View.List.Vertices.Length - before} vertices more after {frames + 1} frames");
                    var middle = quad.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / 4f;
                    Assert.True(Vector2.Distance(middle, shown.WorldCenter) < 1e-3f,
                        $"{name}: after {frames + 1} frames painted at {middle}, the {(shown == old ? "old" : "new")} page placed at {shown.WorldCenter}");
                }
                Assert.NotNull(swaps.Shown);
                swaps.Shown.Object.DestroyNow();
                old.Object.DestroyNow();
            }
        }
    }

    [Fact]
    public void A_canvas_painted_again_after_any_change_paints_what_one_built_with_the_change_does()
    {
        var kept = Build(Camera);
        // Each change is made to the kept canvas, painted every frame since it was built, and to a new
        // canvas before its first paint, after all the changes before it: a frame later, when what was
        // destroyed is gone from both, the two drawn one after the other must give the same vertices,
        // and the pointer must land on the same element of each over every element's middle.
        Action<UiCanvas>[] steps =
        [
            _ => { },
            c => Panel("flag", At(c, "left").Transform, new Vector2(0f, 1f), new Vector2(60f, 40f)).Color = Palette.Gold,
            c => At(c, "right").Transform.SiblingIndex = 0,
            c => At(c, "left/badge").SetOn(false),
            c => At(c, "left/label").Get<UiText>()!.Enabled = false,
            c => At(c, "left").Add<UiGroup>().Alpha = 0.5f,
            c => At(c, "left/badge").SetOn(true),
            c => At(c, "left").Get<UiGroup>()!.Alpha = 0f,
            c => At(c, "left").Get<UiGroup>()!.Destroy(),
            c => At(c, "left").Add<UiClip>(),
            c => At(c, "left/badge").Get<UiRect>()!.Offset = new Vector2(-30f, -30f),
            c => At(c, "left").Get<UiClip>()!.Enabled = false,
            c => At(c, "left/label").Get<UiText>()!.Enabled = true,
            // A nested canvas is painted by its parent until it takes an order of its own.
            c => At(c, "right").Add<UiCanvas>(),
            c => At(c, "right").Get<UiCanvas>()!.OverrideSort = true,
            c => At(c, "left/flag").DestroyNow(),
        ];
        var done = new List<Action<UiCanvas>>();
        foreach (var change in steps)
        {
            change(kept);
            done.Add(change);
            var fresh = Build(Camera);
            foreach (var d in done) d(fresh);
            Frames(2);
            var drawn = Camera.View.List.Vertices.ToArray();
            Assert.True(drawn.Length > 0 && drawn.Length % 2 == 0, $"{drawn.Length} vertices after {done.Count} changes");
            var half = drawn.Length / 2;
            Assert.True(drawn[..half].SequenceEqual(drawn[half..]), $"after {done.Count} changes");
            foreach (var path in (string[])["left", "left/badge", "left/label", "left/flag", "right"])
            {
                if (kept.Object.Find(path)?.Get<UiRect>() is not { } rect) continue;
                var at = rect.WorldCenter;
                Assert.True(UiTree.Hit(kept, at)?.Name == UiTree.Hit(fresh, at)?.Name, $"{path} after {done.Count} changes");
            }
            fresh.Object.DestroyNow();
        }
    }
}
