using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The lifetime statistics over the shore: a panel of eight bands in two columns (ships sunk, deaths,
/// towers lost and ravens shot on the left; shots, accuracy and the coins spent and earned on the
/// right) that slides up into the middle, with Share under them and the cross (or Escape) that puts
/// it away. While a picture is being shared, a caption over the panel names the game.
/// </summary>
public static class StatisticsScreen
{
    static readonly Vector2 PanelSize = new(1340f, 640f);
    static readonly Vector2 RowSize = new(560f, 78f);
    const float RowGap = 14f;
    const float ColumnGap = 44f;

    public static StatisticsUI Build(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = MenuScreen.Layer(canvas, "statistics");
        var panel = Kit.Panel(screen.Transform, PanelSize, "Statistics");
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, -30f));

        var left = Column(panel.Body, "battles", -1f);
        var right = Column(panel.Body, "shots and coins", 1f);

        var share = Kit.Button(panel.Body, "Share", menu.ShareStatistics, Role.Blue, size: Theme.Size.Button);
        share.Rect.Place(Anchor.Bottom, Theme.Size.Button, new Vector2(0f, -8f), Anchor.Bottom);
        var close = Kit.CloseButton(panel.Transform, menu.StatisticsExit_Click).AnswersEscape();
        close.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(20f, 20f), Anchor.Center);

        // Over the panel's ribbon, so that a shared picture says whose numbers these are.
        var caption = Kit.Label(screen.Transform, "My Brinehold record", Theme.Text.Headline.Colored(Palette.Gold), new Vector2(1200f, 120f));
        caption.Rect.Place(Anchor.Top, caption.Rect.Size, new Vector2(0f, -24f), Anchor.Top);
        caption.Object.SetOn(false);

        var statistics = screen.Add<StatisticsUI>(s =>
        {
            s.panelTransform = panel.Rect;
            s.killedShips = Row(left, "icons/ship");
            s.playerDeaths = Row(left, "dialogs/crewman-dazed");
            s.towerDestoyed = Row(left, "products/tower-1");
            s.crowKills = Row(left, "bird/body");
            s.totalShots = Row(right, "hud/icon-stone");
            s.accuracy = Row(right, "icons/target");
            s.spendedMoney = Row(right, "icons/purse");
            s.earnedMoney = Row(right, Theme.Art.Coin);
            s.shareButton = share.Button;
            s.shareTextOverlay = caption.Object;
            s.basePosition = new Vector3(0f, -1300f, 0f);
        });
        menu.statisticsUI = statistics;
        screen.SetOn(false);
        return statistics;
    }

    // One of the two columns of four bands, left (-1) or right (1) of the panel's middle.
    static Transform Column(Transform body, string name, float side)
    {
        var column = Kit.Column(body, RowGap, name);
        var size = new Vector2(RowSize.X, 4f * RowSize.Y + 3f * RowGap);
        column.Object.Get<UiRect>()!.Place(Anchor.Top, size, new Vector2(side * (RowSize.X + ColumnGap) / 2f, -30f), Anchor.Top);
        return column.Transform;
    }

    static StatisticsUI_Item Row(Transform column, string icon)
    {
        var (band, label, value) = Kit.StatisticRow(column, "", "0", size: RowSize);
        var picture = Kit.Picture(band.Transform, icon, new Vector2(RowSize.Y - 16f));
        picture.Rect.Place(Anchor.Left, picture.Rect.Size, new Vector2(14f, 0f), Anchor.Left);
        label.Rect.Fill(RowSize.Y + 14f, 6f, RowSize.X * 0.34f, 6f);
        value.Rect.Fill(RowSize.X * 0.68f, 6f, 24f, 6f);
        return band.Object.Add<StatisticsUI_Item>(i =>
        {
            i.infoText = label;
            i.countText = value;
        });
    }
}
