using System.Numerics;
using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The rate-us box of the won day's panel: the main menu's rate-us dialog, its words and answers, on a
/// panel of its own in the free band right of the day's panel, so that the ways on below stay clear.
/// It swells in a moment after the panel on the days it is asked on; both answers shrink it away.
/// </summary>
static class RateUsBox
{
    static readonly Vector2 BoxSize = new(520f, 380f);

    /// <summary>
    /// Places the box beside the won day's <paramref name="panel"/>, in the band right of it, as the panel
    /// first shows, so that the battle under way carries none of it.
    /// </summary>
    public static void Beside(SceneObject panel) =>
        panel.Add<OnEnableDisableEvents>().OnEnableEvent.AddAuthored(() =>
        {
            if (panel.GetInChildren<RateUsPanel>(includeInactive: true) is not null) return;
            Template.Spawn(panel.Transform).Object.Get<UiRect>()!.Offset = new Vector2(EndPanel.RightBand, 0f);
        });

    /// <summary>The box, hidden until its day: the rate-us dialog's words and answers on a panel of its own.</summary>
    static readonly Template<RateUsPanel> Template = new("rate us", static holder =>
    {
        holder.Layer = Layers.Ui;
        holder.Add<UiRect>().Place(Anchor.Center, BoxSize, Vector2.Zero);
        var box = Kit.Panel(holder.Transform, BoxSize, Popups.RateUsTitle, "rate us box");
        box.Rect.Fill();
        var swell = box.PopsIn(PopupFrame.OpenSeconds);
        var (_, answers) = PopupFrame.Sheet(box, BoxSize.X, Popups.RateUsQuestion);
        var rateUs = holder.Add<RateUsPanel>(p => (p._root, p._popUpEffect) = (box.Object, swell));
        Kit.Button(answers.Transform, "Later", rateUs.RateLater, Role.Parchment, size: Theme.Size.SmallButton);
        var rate = Kit.Button(answers.Transform, "Rate", rateUs.Rate, Role.Gold, size: Theme.Size.SmallButton);
        Popups.RateUsReport(rate, FirebaseEvents.RateUsButtonType.StaticButton);
        box.Object.SetOn(false);
        return rateUs;
    });
}
