using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class KeptTextTests : UiFixture
{
    sealed record Look(Vector2 Offset, string Words, float Size, Color Color, Color Outline);

    [Fact]
    public void A_text_kept_from_the_frame_before_paints_what_a_new_one_would_after_any_change()
    {
        var holder = Element("holder", Canvas.Transform, new Vector2(0.5f), new Vector2(800f, 600f));
        var group = holder.Object.Add<UiGroup>();
        var look = new Look(Vector2.Zero, "Ahoy", 32f, Palette.Cream, Palette.Ink);
        UiText Make() =>
            Element("label", holder.Transform, new Vector2(0.5f), new Vector2(400f, 120f), look.Offset).Object.Add<UiText>(t =>
            {
                (t.Text, t.Size, t.Color, t.OutlineColor) = (look.Words, look.Size, look.Color, look.Outline);
            });
        var kept = Make();
        // Each change is made to the kept text and to the look a new text is made with: the two, drawn
        // one after the other, must give the same vertices, whether the change was seen or not.
        Action[] steps =
        [
            () => { },
            () => { look = look with { Offset = new Vector2(30f, -12f) }; kept.Rect.Offset = look.Offset; },
            () => { look = look with { Words = "Ahoy, shipmates" }; kept.Text = look.Words; },
            () => { look = look with { Size = 20f }; kept.Size = look.Size; },
            () => { look = look with { Color = new Color(0.4f, 0.8f, 1f, 0.75f) }; kept.Color = look.Color; },
            () => { look = look with { Outline = Palette.Cream }; kept.OutlineColor = look.Outline; },
            () => group.Alpha = 0.5f,
            () => Camera.Transform.Position += new Vector3(3f, -1f, 0f),
            () => holder.Object.Add<UiClip>(),
            () => holder.ExtraSize = new Vector2(120f, 40f),
            () => holder.Object.Get<UiClip>()!.Enabled = false,
            // Two sizes are drawn from two strikes.
            () => { look = look with { Words = "Big <size=48>and</size> small" }; kept.Text = look.Words; },
        ];
        // The canvas is seen at the end of the first frame and painted in the next.
        Frames(1);
        foreach (var change in steps)
        {
            change();
            var fresh = Make();
            Frames(1);
            var drawn = Camera.View.List.Vertices.ToArray();
            Assert.True(drawn.Length > 0 && drawn.Length % 2 == 0, $"{drawn.Length} vertices");
            var half = drawn.Length / 2;
            Assert.Equal(drawn[half..], drawn[..half]);
            fresh.Object.DestroyNow();
        }
    }
}
