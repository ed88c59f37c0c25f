using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// The answers under a reward: the green Collect and the video's Double, sealed ×2, on the
    /// panel's lower edge. Once the video has doubled the coins that button rests, and its seal goes
    /// with the promise.
    /// </summary>
    public static (KitButton Collect, KitButton Double) CollectOrDouble(KitPanel panel, float width)
    {
        var answers = Row(panel.Transform, name: "answers");
        answers.Rect().Place(Anchor.Bottom, new Vector2(width, Theme.Size.Button.Y), new Vector2(0f, -10f), Anchor.Center);
        // Collect and Double grow in where they will stand; Double is switched off when no video is ready, so Collect stands alone in the middle.
        var collect = Button(answers.Transform, "Collect", static () => { }, Role.Green);
        var twice = VideoButton(answers.Transform, "Double", static () => { });
        var seal = AlertBadge(twice.Transform, "×2", 58f);
        // Inside the button's right end, so it stands on the parchment and not on the panel's gilt corner.
        seal.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.TopRight, new Vector2(58f), new Vector2(-40f, 24f), Anchor.Center);
        twice.Object.Get<ButtonFeel>()!.UsableMark = seal.Transform.Parent!.Object;
        return (collect, twice);
    }

    /// <summary>
    /// Makes <paramref name="veil"/> darken as <paramref name="panel"/> swells in and lift as it shrinks
    /// away, for a window that scales its panel rather than fading as a pop-up does; clear until then.
    /// </summary>
    public static void DimsWith(this UiImage veil, KitPanel panel)
    {
        var dark = veil.Color.A;
        veil.Color = veil.Color.WithAlpha(0f);
        veil.Object.Add<DimsWithPanel>(d => (d.Panel, d.Dark) = (panel.Transform, dark));
    }

    static UiRect Rect(this Component c) => c.Object.Get<UiRect>()!;
}
