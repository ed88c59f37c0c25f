using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Effects;

/// <summary>
/// The "+amount" that pops up where coins are won: it swells in, rises and fades over its life. The
/// words are on a child, so the rise starts wherever the text is placed.
/// </summary>
public static class MoneyPopup
{
    /// <summary>Seconds the text is seen.</summary>
    const float Life = 1.2f;
    const string Label = "label";

    static readonly Clip rise = new Clip("money-rise", Life)
        .Position(Label, (0f, Vector2.Zero), (Life, new Vector2(0f, 1.6f)))
        .Scale(Label, (0f, new Vector2(0.5f)), (0.12f, new Vector2(1.15f)), (0.25f, Vector2.One), (Life, Vector2.One))
        .Float<TextVisual>(Label, static (t, a) => t.Color = t.Color.WithAlpha(a), (0f, 1f), (0.55f * Life, 1f), (Life, 0f))
        .Event(0f, nameof(FloatingText.Star));

    static readonly StateController controller = new StateController("money-popup").State("rise", rise);

    public static readonly Template<FloatingText> Template = new("money-popup", o =>
    {
        var text = new SceneObject(Label, o.Transform).Add<TextVisual>(t =>
        {
            t.Size = 1.1f;
            t.Color = Palette.Gold;
            t.Order = Sprays.EffectOrder + 10;
        });
        o.Add<StateAnimator>(a => a.Controller = controller);
        return o.Add<FloatingText>(f =>
        {
            f.damageText = text;
            f.life_time = Life;
        });
    });
}
