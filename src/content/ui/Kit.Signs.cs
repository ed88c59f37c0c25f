using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    public const string MenuArt = "menu/";

    static readonly Vector2 MainSign = new(588f, 160f);
    static readonly Vector2 Sign = new(488f, 128f);
    const float RopeSink = 10f;
    static readonly UiPadding SignInset = new(64f, 22f, 64f, 34f);

    /// <summary>
    /// A sign of the main menu, hung from two ropes that run up off the screen: the big blue sign of the
    /// main road or a parchment one. It behaves as every kit button does.
    /// </summary>
    public static KitButton HangingSign(Transform parent, string caption, Action click, bool main = false, string? icon = null)
    {
        var part = main ? "sign-main" : "sign";
        var size = main ? MainSign : Sign;
        var holder = Element(caption + " sign", parent);
        holder.Get<UiRect>()!.Size = size;
        // The ropes end just under the sign's upper rim, with no tassel behind it: a sign fades as its
        // pieces do, so whatever lay behind its face would show through while it fades.
        foreach (var side in new[] { -1f, 1f })
        {
            var rope = Picture(holder.Transform, MenuArt + "rope-cord", name: "rope");
            rope.Rect.Place(Anchor.Top, rope.Rect.Size, new Vector2(side * (size.X * 0.5f - 60f), -RopeSink), Anchor.Bottom);
        }
        var face = Element(caption, holder.Transform).Add<UiImage>(i => { i.Sprite = Runtime.Require.Art.Sprite(MenuArt + part); i.Kind = ImageKind.Framed; });
        face.Rect.Place(Anchor.Center, size);
        var look = main ? Theme.Text.Title : Theme.Text.DarkCaption;
        return Controls(face, part, caption, look, icon, null, click, SignInset);
    }

    /// <summary>Reference pixels from the bottom of a sign's box up to its plate's lower rim: the plate's shadow room.</summary>
    const float SignShadowRoom = 16f;

    /// <summary>
    /// The ropes' knotted ends under the lowest sign, in line with its ropes: they come out from behind
    /// its lower rim as the ropes go in behind its upper one.
    /// </summary>
    public static void HangTassels(KitButton sign)
    {
        var holder = sign.Transform.Parent!;
        var width = holder.Object.Get<UiRect>()!.Size.X;
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = Picture(holder, MenuArt + "rope-tail", name: "tassel");
            tail.Rect.Place(Anchor.Bottom, tail.Rect.Size, new Vector2(side * (width * 0.5f - 60f), SignShadowRoom + RopeSink), Anchor.Top);
            tail.Transform.MoveToFirst();
        }
    }
}
