/*
 * Checks which element the interface reports under a screen point, given sibling order, nesting,
 * canvas order, scale, sprite alpha and a mirrored camera. Tests stack panels over one point, ask
 * HitAt for the topmost, then change one property at a time and ask again. The steps within a test
 * build on each other, so their order matters.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class HitTestTests : UiFixture
{
    /// <summary>
    /// Layout is refreshed and a frame run before each query, so a change made just before the call
    /// is taken into account. Null means that nothing was hit.
    /// </summary>
    SceneObject? HitAt(Vector2 screen)
    {
        Runtime.Ui.RefreshLayout();
        Frames(1);
        return Runtime.Ui.HitTest(screen, out _);
    }

    /// <summary>
    /// The panels share one centre, so a single point lies in all of them. Moving front to first
    /// puts back and its badge on top; the badge then stops being a target, and the group lets the
    /// pointer through back, which uncovers front.
    /// </summary>
    [Fact]
    public void The_last_sibling_is_on_top_and_a_child_over_its_parent()
    {
        var center = new Vector2(0.5f);
        var back = Panel("back", Canvas.Transform, center, new(400, 400));
        var front = Panel("front", Canvas.Transform, center, new(200, 200));
        var badge = Panel("badge", back.Transform, center, new(50, 50));
        var at = ScreenOf(front.Rect);

        Assert.Same(front.Object, HitAt(at));
        front.Transform.MoveToFirst();
        Assert.Same(badge.Object, HitAt(at));
        badge.HitTarget = false;
        Assert.Same(back.Object, HitAt(at));
        back.Object.Add<UiGroup>(g => g.BlocksPointer = false);
        Assert.Same(front.Object, HitAt(at));
    }

    [Fact]
    public void Canvases_are_hit_in_sort_order_and_a_nested_canvas_may_sort_on_its_own()
    {
        var center = new Vector2(0.5f);
        var lower = Panel("lower", Canvas.Transform, center, new(300, 300));
        var second = new SceneObject("Second").Add<UiCanvas>(c => { c.Order = -1; c.Camera = Camera; });
        var upper = Panel("upper", second.Transform, center, new(300, 300));
        var at = ScreenOf(lower.Rect);

        Assert.Same(lower.Object, HitAt(at));
        second.Order = 1;
        Assert.Same(upper.Object, HitAt(at));

        // A nested canvas drawn above everything wins although its parent canvas sorts lower.
        var popup = new SceneObject("popup", Canvas.Transform).Add<UiCanvas>(c => { c.OverrideSort = true; c.Order = 5; });
        // Being the first sibling would put it underneath, so only its own order of 5, against 1
        // for the second canvas, can bring it to the top.
        popup.Transform.MoveToFirst();
        popup.Rect.Place(center, new(100, 100));
        var popupImage = popup.Object.Add<UiImage>();
        Assert.Same(popupImage.Object, HitAt(at));
    }

    /// <summary>
    /// The price's middle is 90 below the button's and it is 54 tall, so it spans 63 to 117 below,
    /// wholly outside the button, which ends at 60. A child can thus be hit where its parent is
    /// not.
    /// </summary>
    [Fact]
    public void A_panel_scaled_to_nothing_is_hit_nowhere_and_its_parent_is_hit_again()
    {
        var center = new Vector2(0.5f);
        var button = Panel("button", Canvas.Transform, center, new(120, 120));
        var price = Panel("price", button.Transform, center, new(118, 54), new Vector2(0f, -90f));
        var far = ScreenOf(button.Rect) + new Vector2(500f, 200f);
        Assert.Same(price.Object, HitAt(ScreenOf(price.Rect)));

        price.Transform.LocalScale = Vector3.Zero;
        Assert.Same(button.Object, HitAt(ScreenOf(button.Rect)));
        // This point is 70 below the button's middle: inside the price at full size, but 10 past
        // the button's edge. The far point checks that a zero scale, which has no inverse, does
        // not match everywhere.
        Assert.Null(HitAt(ScreenOf(price.Rect) + new Vector2(0f, -20f)));
        Assert.Null(HitAt(far));
    }

    /// <summary>
    /// x and y are screen offsets from the image's middle. The image shows 100 pixels across 200
    /// units, so x of -50 falls on column 25 and 50 on column 75, while y of -99 falls in row 0. A
    /// threshold of 0 lets even clear pixels be hit.
    /// </summary>
    [Theory]
    [InlineData(0f, -50f, 0f, "image", false)]
    [InlineData(0.5f, -50f, 0f, "back", false)]
    [InlineData(0.5f, 50f, 0f, "image", false)]
    [InlineData(0.5f, -50f, -99f, "image", false)] // the top row, opaque: page rows run top to bottom
    // A page whose colour went to the graphics card keeps its alpha for this.
    [InlineData(0.5f, -50f, 0f, "back", true)]
    [InlineData(0.5f, -50f, -99f, "image", true)]
    // Its alpha separated ahead, off the game's thread, as a start does; pixels replaced since then count, not the stale alpha.
    [InlineData(0.5f, -50f, 0f, "back", true, "ahead")]
    [InlineData(0.5f, -50f, -99f, "image", true, "ahead")]
    [InlineData(0.5f, 50f, 0f, "back", true, "ahead, then replaced")]
    public void With_an_alpha_threshold_the_pointer_passes_through_the_clear_part_of_a_sprite(float threshold, float x, float y, string hit, bool taken, string separated = "")
    {
        // The left half is clear but for its top row; the right half is opaque.
        var rgba = new byte[100 * 100 * 4];
        for (var row = 0; row < 100; row++)
            for (var column = 0; column < 100; column++)
                rgba[(row * 100 + column) * 4 + 3] = column >= 50 || row == 0 ? (byte)255 : (byte)0;
        var page = new TexturePage(9, "half", 100, 100, rgba);
        if (separated != "") page.SeparateAlphaAhead();
        if (separated.EndsWith("replaced", StringComparison.Ordinal))
        {
            // Now all clear.
            rgba = new byte[rgba.Length];
            // The alpha separated above now describes the old pixels. At x of 50 those were
            // opaque, so a hit on "back" proves that the new ones are used.
            page.Replace(rgba);
        }
        // Taking hands over the very array the page held and leaves its Pixels null, so the hit
        // test has to rely on alpha kept elsewhere.
        if (taken) Assert.Same(rgba, page.TakePixels());
        Assert.Equal(taken, page.Pixels is null);
        var sprite = new Sprite("half", page, 0, 0, 100, 100, new Vector2(50f), 1f);
        Panel("back", Canvas.Transform, new(0.5f), new(400, 400));
        var image = Panel("image", Canvas.Transform, new(0.5f), new(200, 200));
        image.Sprite = sprite;
        image.HitAlphaThreshold = threshold;
        Assert.Equal(hit, HitAt(ScreenOf(image.Rect) + new Vector2(x, y))!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Elements_are_hit_where_they_appear_on_screen_under_a_mirrored_camera_too(bool mirrored)
    {
        // Half a turn about the vertical axis shows the world from behind, which would swap left
        // and right if the canvas did not mirror itself to match.
        if (mirrored) Camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var left = Panel("left", Canvas.Transform, new(0f, 0.5f), new(200, 200), new(100, 0));
        var right = Panel("right", Canvas.Transform, new(1f, 0.5f), new(200, 200), new(-100, 0));
        Frames(1);

        // Left stays on the left of the screen whichever way the world is shown.
        Assert.Same(left.Object, HitAt(new Vector2(100, 540)));
        Assert.Same(right.Object, HitAt(new Vector2(1820, 540)));
        Assert.Equal(mirrored, Canvas.Transform.IsMirrored);
        // Half a turn in floating point is not exact, so the positions are compared with a small
        // tolerance.
        Assert.Equal(new Vector2(100, 540), Camera.WorldToScreen(left.Rect.WorldCenter), new Vector2Comparer());

        // Pointer-over-UI follows the same test, by finger.
        Send(s => s.TouchDown(4, new Vector2(1820, 540)));
        Frames(1);
        Assert.True(Runtime.Ui.IsPointerOverUi(4));
        Assert.False(Runtime.Ui.IsPointerOverUi(5));
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values that count as equal must share a hash, and near-equality cannot promise that for
        /// computed hashes, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
