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

    /// <summary>Shows an element when clicked, as a tab shows its page.</summary>
    sealed class Shows : Component, IUiClick
    {
        public Func<UiRect>? Show;
        public UiRect? Shown;

        public void OnClick(UiPointer pointer) => Shown = Show!();
    }

    [Fact]
    public void An_element_switched_on_or_made_since_its_canvas_was_placed_is_painted_once_it_is_placed()
    {
        var board = Panel("board", Canvas.Transform, new Vector2(0.5f), new Vector2(400f, 300f));
        var badge = Panel("badge", board.Transform, new Vector2(1f), new Vector2(80f, 80f));
        badge.Object.SetOn(false);
        var shows = board.Object.Add<Shows>();
        Drawn();
        // Shown by a click, after the frame placed its canvas and before the frame's step: the picture
        // that step paints has no place for it, the one after paints it where the frame's end placed it.
        (string Name, Func<UiRect> Show)[] cases =
        [
            ("switched on", () => { badge.Object.SetOn(true); return badge.Rect; }),
            ("made", () => Panel("flag", board.Transform, new Vector2(0f, 1f), new Vector2(60f, 40f)).Rect),
        ];
        foreach (var (name, show) in cases)
        {
            var before = Camera.View.List.Vertices.Length;
            (shows.Show, shows.Shown) = (show, null);
            Send(s => s.Click(ScreenOf(board.Rect)));
            do Frames(1); while (shows.Shown is null);
            Assert.True(Camera.View.List.Vertices.Length == before, $"{name}: painted before it was placed");
            Frames(1);
            var quad = Camera.View.List.Vertices[before..].ToArray();
            Assert.True(quad.Length == 4, $"{name}: {quad.Length} vertices once placed");
            var middle = quad.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / 4f;
            Assert.True(Vector2.Distance(middle, shows.Shown.WorldCenter) < 1e-3f, $"{name}: painted at {middle}, placed at {shows.Shown.WorldCenter}");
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
