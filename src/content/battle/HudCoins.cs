/*
 * Builds the coin label as a template: a shared clip moves and fades the child text, while the
 * root's FloatingText holds that text and the same lifetime.
 */
using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>The "+amount" that rises from the wallet and fades as the battle pays coins.</summary>
public static class HudCoins
{
    const float Life = 1f;
    const string Words = "words";

    /// <summary>
    /// Alpha stays 1 until 0.6, then reaches 0 at 1, just as the offset reaches -70.
    /// </summary>
    static readonly Clip rise = new Clip("hud-coins-rise", Life)
        .Float<UiRect>(Words, static (r, y) => r.Offset = new Vector2(0f, y), (0f, 0f), (Life, -70f))
        .Float<UiText>(Words, static (t, a) => t.Color = t.Color.WithAlpha(a), (0f, 1f), (0.6f * Life, 1f), (Life, 0f));

    /// <summary>
    /// Must stay below the clip: static fields initialise in textual order, so above it this would
    /// receive null.
    /// </summary>
    static readonly StateController controller = new StateController("hud-coins").State("rise", rise);

    public static readonly Template<FloatingText> Template = new("hud-coins", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>().Size = new Vector2(200f, 60f);
        var words = Kit.Label(o.Transform, "+0", Theme.Text.Amount.Sized(40f), new Vector2(200f, 60f));
        // The clip's tracks target this name, so both use one constant.
        words.Object.Name = Words;
        o.Add<StateAnimator>(a => a.Controller = controller);
        return o.Add<FloatingText>(f =>
        {
            f.label = words;
            f.life_time = Life;
        });
    });
}
