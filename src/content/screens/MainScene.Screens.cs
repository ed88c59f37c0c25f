using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using View;

namespace Brinehold.Content.Screens;

// The main menu's own screens: the settings (with the info and privacy screens they lead to), the
// statistics and the question before leaving, and the two buttons in the main screen's top-left
// corner that open the first two.
public static partial class MainScene
{
    static readonly Vector2 CornerButtonSize = new(124f, 130f);
    static readonly Vector2 CornerAt = new(40f, -30f);
    const float CornerGap = 24f;

    /// <summary>The screens over the shore, switched off until the menu opens them.</summary>
    static void Screens(UiCanvas canvas, GUIControl_MainMenu menu)
    {
        SettingsScreen.Build(canvas.Transform, menu);
        InfoScreen.Build(canvas.Transform, menu);
        Privacy(canvas.Transform, menu);
        StatisticsScreen.Build(canvas.Transform, menu);
        ExitScreen.Build(canvas.Transform, menu);
    }

    /// <summary>The privacy screen the settings lead to: what the game keeps, the event-log choice again and both pages; back (or Escape) returns to the settings.</summary>
    static void Privacy(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = MenuScreen.Layer(canvas, "privacy screen", veiled: false);
        ConsentScreen.Build(screen.Transform);
        // In the window's corner, as on the settings and info screens it is reached from.
        MenuScreen.Back(screen.Transform, menu.GDPR_SettingsSubmitButton_Click);
        menu.GDPRControl = screen;
        screen.SetOn(false);
    }

    /// <summary>Settings and statistics, side by side in the top-left corner.</summary>
    static void CornerButtons(Transform screen, GUIControl_MainMenu menu)
    {
        var settings = Kit.SquareButton(screen, "settings", menu.SettingsButton_Click, Role.Blue, CornerButtonSize);
        settings.Rect.Place(Anchor.TopLeft, CornerButtonSize, CornerAt, Anchor.TopLeft);
        var statistics = Kit.SquareButton(screen, "statistics", menu.StatisticsButton_Click, Role.Blue, CornerButtonSize);
        statistics.Rect.Place(Anchor.TopLeft, CornerButtonSize, CornerAt + new Vector2(CornerButtonSize.X + CornerGap, 0f), Anchor.TopLeft);
    }
}
