using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// "Revive?" over the lost battle: the dazed crewman beside the dial whose gold ring sweeps away as it
/// counts the ten seconds down,
/// the video that buys one more life, and the no that comes with eight seconds left. Its countdown
/// starts once the panel has swelled in.
/// </summary>
public static class ReviveOffer
{
    static readonly Vector2 PanelSize = new(720f, 460f);
    static readonly Vector2 DialSize = new(200f, 200f);
    static readonly Vector2 CrewmanSize = new(220f, 200f);

    public static void Build(UiCanvas canvas, GameMenuControl menu)
    {
        var dialog = Kit.Dialog(canvas.Transform, "revive", PanelSize, "Revive?");
        var layer = dialog.Object.Parent!;
        BattleMenu.Appearing(layer);
        var show = BattleMenu.Popping(dialog.Object);

        var crewman = Kit.Picture(dialog.Body, "dialogs/crewman-dazed", CrewmanSize);
        // Each stands centred on its quarter of the sheet, a clear gap between them.
        crewman.Rect.Place(new Vector2(0.27f, 0.56f), CrewmanSize, default, Anchor.Center);
        var dial = Kit.Countdown(dialog.Body, 10, DialSize.X);
        dial.Rect.Place(new Vector2(0.73f, 0.56f), DialSize, default, Anchor.Center);

        var answers = Kit.Row(dialog.Transform, name: "answers");
        answers.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(PanelSize.X, Theme.Size.Button.Y), new Vector2(0f, -10f), Anchor.Center);
        var no = Kit.Button(answers.Transform, "No", () => { }, Role.Parchment, size: Theme.Size.SmallButton);
        var revive = Kit.VideoButton(answers.Transform, "Revive", () => { });

        var panel = layer.Add<RevivePanel>(p =>
        {
            p.mainPanel = dialog.Transform;
            p.adsButton = revive.Button;
            p.noButton = no.Button;
            p.countDownText = dial.Seconds;
            p.ring = dial.Ring;
        });
        no.Button.Clicked.AddAuthored(panel.OnNoButton_Click);
        revive.Button.Clicked.AddAuthored(panel.OnWatchAds_Click);
        show.onComplete.AddAuthored(panel.StartCountdown);
        menu.revivePanel = panel;
        layer.SetOn(false);
    }
}
