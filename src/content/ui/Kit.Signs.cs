using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    public const string MenuArt = "menu/";

    static readonly Vector2 MainSign = new(588f, 160f);
    static readonly Vector2 Sign = new(488f, 128f);
    static readonly UiPadding SignInset = new(64f, 22f, 64f, 34f);

    /// <summary>
    /// A sign of the main menu, the big blue sign of the main road or a parchment one, to hang on the
    /// menu's ropes (<see cref="HangRopes"/>). It behaves as every kit button does.
    /// </summary>
    public static KitButton HangingSign(Transform parent, string caption, Action click, bool main = false, string? icon = null)
    {
        var part = main ? "sign-main" : "sign";
        var size = main ? MainSign : Sign;
        var holder = Element(caption + " sign", parent);
        holder.Get<UiRect>()!.Size = size;
        var face = Element(caption, holder.Transform).Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(MenuArt + part); i.Kind = ImageKind.Framed; });
        face.Rect.Place(Anchor.Center, size);
        var look = main ? Theme.Text.Title : Theme.Text.DarkCaption;
        return Controls(face, part, caption, look, icon, null, click, SignInset);
    }

    /// <summary>Reference pixels from the top of a sign's box down to its plate's upper rim, and from the bottom up to its lower rim: the plate's shadow room.</summary>
    const float SignRimRoom = 4f, SignShadowRoom = 16f;
    /// <summary>Reference pixels from the middle of the signs out to each rope.</summary>
    const float RopeSpread = 160f;
    /// <summary>Where the ropes begin, in reference pixels above the screen's top.</summary>
    const float RopeTop = 40f;

    /// <summary>
    /// The menu's one pair of ropes, from above the screen down past the logo's board and the signs
    /// hung on them (top to bottom, each placed on the screen's top edge by its centre), to the knotted
    /// ends under the lowest. A board fades as its pieces do, so a rope drawn behind its face would show
    /// through it while the menu fades: each rope is drawn, behind the rest of the screen, only in the
    /// gaps between the boards. <paramref name="board"/> gives where the logo's board meets the ropes,
    /// as offsets from the screen's top edge.
    /// </summary>
    public static void HangRopes(Transform screen, float x, (float Top, float Bottom) board, params KitButton[] signs)
    {
        var gaps = new List<(float Top, float Bottom)> { (RopeTop, board.Top) };
        var above = board.Bottom;
        foreach (var sign in signs)
        {
            var rect = sign.Transform.Parent!.Object.Get<UiRect>()!;
            gaps.Add((above, rect.Offset.Y + rect.Size.Y * 0.5f - SignRimRoom));
            above = rect.Offset.Y - rect.Size.Y * 0.5f + SignShadowRoom;
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var at = x + side * RopeSpread;
            foreach (var (top, bottom) in gaps)
            {
                var gap = Element("rope", screen);
                gap.Transform.MoveToFirst();
                gap.Add<UiClip>();
                var rope = Picture(gap.Transform, MenuArt + "rope-cord");
                gap.Get<UiRect>()!.Place(Anchor.Top, new Vector2(rope.Rect.Size.X, top - bottom), new Vector2(at, top), Anchor.Top);
                rope.Rect.Place(Anchor.Top, rope.Rect.Size, new Vector2(0f, RopeTop - top), Anchor.Top);
            }
            var tail = Picture(screen, MenuArt + "rope-tail", name: "tassel");
            tail.Rect.Place(Anchor.Top, tail.Rect.Size, new Vector2(at, above), Anchor.Top);
            tail.Transform.MoveToFirst();
        }
    }
}
