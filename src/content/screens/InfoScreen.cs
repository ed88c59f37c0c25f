/*
 * Builds the info page as a layer under the given canvas and leaves it switched off. One pass
 * stacks the logo, two paragraphs and the divider between them down from the panel's top edge, and
 * sets the version label on its bottom edge. The menu object passed in supplies the back handler
 * and receives the layer in its `infoControl`, so it must exist before the build.
 */
using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>The game's info, reached from the settings: the logo, how the shore is held, where progress is kept, and the version.</summary>
public static class InfoScreen
{
    static readonly Vector2 PanelSize = new(1000f, 740f);
    static readonly Vector2 LogoSize = new(560f, 190f);
    static readonly Vector2 TextBox = new(840f, 170f);

    const string HowToPlay =
        "Press anywhere over the battle, pull back to aim and let go to throw. Sink every ship, airship and submarine before it breaks your tower.";

    const string WhereProgressIs =
        "Your progress, settings and event log stay on this device. The game makes no network calls.";

    public static SceneObject Build(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = MenuScreen.Layer(canvas, "info");
        var panel = Kit.Panel(screen.Transform, PanelSize, "Info");
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, -30f));
        var logo = Kit.Picture(panel.Body, Kit.MenuArt + "logo", LogoSize);
        logo.Rect.Place(Anchor.Top, LogoSize, new Vector2(0f, -20f), Anchor.Top);
        var how = Kit.Paragraph(panel.Body, HowToPlay, Theme.Text.OnParchment, TextBox);
        // Offsets below the logo are summed from the heights above, so resizing `LogoSize` or
        // `TextBox` moves what follows. Here the top edge is at -190 - 40 = -230, and the 170-high
        // box ends at -400.
        how.Rect.Place(Anchor.Top, TextBox, new Vector2(0f, -LogoSize.Y - 40f), Anchor.Top);
        // Starts at -190 - 170 - 44 = -404 and ends at -434, 10 units above the next paragraph.
        Kit.Divider(panel.Body, TextBox.X).Rect.Place(Anchor.Top, new Vector2(TextBox.X, 30f), new Vector2(0f, -LogoSize.Y - TextBox.Y - 44f), Anchor.Top);
        var where = Kit.Paragraph(panel.Body, WhereProgressIs, Theme.Text.Quiet.Sized(Theme.Type.Small), new Vector2(TextBox.X, 90f));
        where.Rect.Place(Anchor.Top, new Vector2(TextBox.X, 90f), new Vector2(0f, -LogoSize.Y - TextBox.Y - 84f), Anchor.Top);
        var version = Kit.Label(panel.Body, "", Theme.Text.Small, new Vector2(TextBox.X, 40f));
        version.Rect.Place(Anchor.Bottom, new Vector2(TextBox.X, 40f), new Vector2(0f, 0f), Anchor.Bottom);
        version.Object.Add<GetApplicationVersion>();
        MenuScreen.Back(screen.Transform, menu.InfoBack_Click);
        menu.infoControl = screen;
        screen.SetOn(false);
        return screen;
    }
}
