using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class FramedImageTests : UiFixture
{
    sealed record Look(Vector2 Offset, Vector2 Size, Color Color, Sprite Sprite);

    [Fact]
    public void A_frame_kept_from_the_frame_before_paints_what_a_new_one_would_after_any_change()
    {
        var page = new TexturePage(1, "frames", 256, 256, null);
        var plain = new Sprite("plain", page, 0, 0, 64, 64, new Vector2(32f), 1f, new SliceInsets(8, 8, 8, 8));
        var wide = new Sprite("wide", page, 64, 0, 96, 48, new Vector2(48f, 24f), 2f, new SliceInsets(20, 4, 12, 6));
        var holder = Element("holder", Canvas.Transform, new Vector2(0.5f), new Vector2(800f, 600f));
        var group = holder.Object.Add<UiGroup>();
        var look = new Look(Vector2.Zero, new Vector2(200f, 120f), Color.White, plain);
        UiImage Make() =>
            Element("frame", holder.Transform, new Vector2(0.5f), look.Size, look.Offset).Object.Add<UiImage>(i =>
            {
                i.Kind = ImageKind.Framed;
                i.Sprite = look.Sprite;
                i.Color = look.Color;
            });
        var kept = Make();
        // Each change is made to the kept frame and to the look a new frame is made with: the two,
        // drawn one after the other, must give the same vertices, whether the change was seen or not.
        (Action Change, bool Clipped)[] steps =
        [
            (() => { }, false),
            (() => { look = look with { Offset = new Vector2(30f, -12f) }; kept.Rect.Offset = look.Offset; }, false),
            (() => { look = look with { Size = new Vector2(260f, 90f) }; kept.Rect.Size = look.Size; }, false),
            // Smaller than its corners: they shrink together.
            (() => { look = look with { Size = new Vector2(10f, 6f) }; kept.Rect.Size = look.Size; }, false),
            (() => { look = look with { Color = new Color(0.4f, 0.8f, 1f, 0.75f) }; kept.Color = look.Color; }, false),
            (() => { look = look with { Sprite = wide }; kept.Sprite = wide; }, false),
            (() => group.Alpha = 0.5f, false),
            (() => Camera.Transform.Position += new Vector3(3f, -1f, 0f), false),
            (() => holder.Object.Add<UiClip>(), true),
            (() => holder.ExtraSize = new Vector2(120f, 40f), true),
            (() => holder.Object.Get<UiClip>()!.Enabled = false, false),
        ];
        // The canvas is seen at the end of the first frame and painted in the next.
        Frames(1);
        foreach (var (change, clipped) in steps)
        {
            change();
            var fresh = Make();
            Frames(1);
            var drawn = Camera.View.List.Vertices.ToArray();
            Assert.True(drawn.Length > 0 && drawn.Length % 2 == 0, $"{drawn.Length} vertices");
            var half = drawn.Length / 2;
            // Unclipped, a frame is nine quads, fewer where a side has shrunk to nothing.
            if (!clipped) Assert.True(half % 4 == 0 && half <= 36, $"{half} vertices a frame");
            Assert.Equal(drawn[half..], drawn[..half]);
            fresh.Object.DestroyNow();
        }
    }
}
